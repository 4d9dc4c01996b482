/*
 * Turns written music into calls on Voices and Drums, which mix sound into the score's buses.
 * Positions and lengths arrive in beats; Score converts them to a place in the bus and to seconds,
 * so the same line works at another tempo. Melodies, chords, claps and plucks go to the wet bus,
 * bass and the other drum strokes to the dry one. The class keeps no state, but the plucks and
 * noisy strokes draw from the score's shared Random, so the order of calls affects their noise.
 */
namespace HeroZarof.Content.Sounds.Music;

/// <summary>Lays written parts onto a score: melodies from notation, chords per bar, drum patterns per step.</summary>
internal static class Arranger
{
    /// <summary>
    /// Melody tests only for Reed, so a value added here would be played by the flute until Melody
    /// gains a branch for it.
    /// </summary>
    public enum Lead { Reed, Flute }

    /// <summary>Plays a melody line; slides start from the pitch of the note before.</summary>
    public static void Melody(Score score, string line, float startBeat, Lead lead, float gain, int transpose = 0)
    {
        List<Notation.Note> notes = Notation.Parse(line);
        var previous = float.NaN;
        foreach (Notation.Note note in notes)
        {
            var midi = note.Midi + transpose;
            // NaN tells the voice there is no pitch to slide from. A slide on the very first note
            // also gets NaN, because nothing has been played before it.
            var from = note.Slide ? previous : float.NaN;
            var at = score.At(startBeat + note.Beat);
            // Sounding 94 percent of the written length leaves a small gap, so repeated notes stay
            // separate.
            var seconds = score.Seconds(note.Beats) * 0.94f;
            if (lead == Lead.Reed)
            {
                Voices.Reed(score.Wet, at, seconds, midi, from, gain);
            }
            else
            {
                Voices.Flute(score.Wet, at, seconds, midi, from, gain);
            }

            // Stored after transposing, so the next slide starts from the pitch that was heard,
            // not the written one.
            previous = midi;
        }
    }

    /// <summary>Doubles a melody with plucked strings, which gives the reed a sitar-like attack.</summary>
    public static void PluckDouble(Score score, string line, float startBeat, float gain, int transpose)
    {
        foreach (Notation.Note note in Notation.Parse(line))
        {
            // A slid note is reached by gliding from the one before; a fresh pluck would give it
            // an attack of its own.
            if (note.Slide)
            {
                continue;
            }

            // The string rings half as long again as the note, and at least 0.6 seconds, so quick
            // notes overlap rather than being choked.
            Voices.Pluck(score.Wet, score.At(startBeat + note.Beat), MathF.Max(0.6f, score.Seconds(note.Beats) * 1.5f),
                note.Midi + transpose, gain, ref score.Random, 0.7f, 0.6f);
        }
    }

    /// <summary>
    /// A drum pattern, one character per step: N na, T tin, G ge, K ke, D dha, B kick, C clap, s shaker,
    /// upper case loud, '.' rest.
    /// </summary>
    public static void Drums(Score score, string pattern, float startBeat, float stepBeats, int tablaMidi, float gain)
    {
        // Step i falls at startBeat + i * stepBeats: sixteen characters at 0.25 beats fill a
        // four-beat bar.
        for (var i = 0; i < pattern.Length; i++)
        {
            var at = score.At(startBeat + i * stepBeats);
            var g = gain;
            switch (pattern[i])
            {
                case 'N':
                    // Inside this class the bare name Drums means this method, so the class of
                    // that name needs its namespace prefix.
                    Music.Drums.Na(score.Dry, at, tablaMidi, g, ref score.Random);
                    break;
                case 'n':
                    Music.Drums.Na(score.Dry, at, tablaMidi, g * 0.55f, ref score.Random);
                    break;
                case 'T':
                    Music.Drums.Tin(score.Dry, at, tablaMidi, g, ref score.Random);
                    break;
                case 't':
                    Music.Drums.Tin(score.Dry, at, tablaMidi, g * 0.55f, ref score.Random);
                    break;
                case 'G':
                    Music.Drums.Ge(score.Dry, at, g);
                    break;
                case 'g':
                    Music.Drums.Ge(score.Dry, at, g * 0.55f, 0.15f);
                    break;
                case 'K':
                    Music.Drums.Ke(score.Dry, at, g, ref score.Random);
                    break;
                case 'k':
                    Music.Drums.Ke(score.Dry, at, g * 0.5f, ref score.Random);
                    break;
                case 'D':
                    Music.Drums.Dha(score.Dry, at, tablaMidi, g, ref score.Random);
                    break;
                case 'B':
                    Music.Drums.Kick(score.Dry, at, g);
                    break;
                case 'C':
                    Music.Drums.Clap(score.Wet, at, g * 0.7f, ref score.Random);
                    break;
                case 's':
                    Music.Drums.Shaker(score.Dry, at, g * 0.35f, ref score.Random);
                    break;
                case '.':
                    break;
                default:
                    // D, B, C and s exist in one case only, so 'd' or a space ends up here too.
                    // Strokes before the bad character are already in the buses.
                    throw new FormatException($"Unknown drum stroke '{pattern[i]}'.");
            }
        }
    }

    /// <summary>
    /// Chord c starts at startBeat + c * beatsPerChord, so with four beats each the third enters
    /// eight beats in. Pads hold for 90 percent of their slot, which leaves a breath before the
    /// next.
    /// </summary>
    public static void Chords(Score score, int[][] chords, float beatsPerChord, float startBeat, float gain)
    {
        for (var c = 0; c < chords.Length; c++)
        {
            Voices.Pad(score.Wet, score.At(startBeat + c * beatsPerChord), score.Seconds(beatsPerChord) * 0.9f, chords[c], gain);
        }
    }

    /// <summary>A bass line in notation on the dry bus.</summary>
    public static void BassLine(Score score, string line, float startBeat, float gain)
    {
        foreach (Notation.Note note in Notation.Parse(line))
        {
            Voices.Bass(score.Dry, score.At(startBeat + note.Beat), score.Seconds(note.Beats) * 0.85f, note.Midi, gain);
        }
    }

    /// <summary>
    /// Keeps the order of the names, so callers that index the result, as an arpeggio does, depend
    /// on how the chord was spelled.
    /// </summary>
    public static int[] Chord(params string[] names)
    {
        var chord = new int[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            chord[i] = Notation.Midi(names[i]);
        }

        return chord;
    }
}
