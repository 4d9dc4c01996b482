namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The story theme: a bamboo flute in the five-note Bhupali mode over a tanpura drone, soft strings and
/// a gentle eight-beat tabla. Six slow bars that loop.
/// </summary>
internal static class CutsceneTheme
{
    private const float Bpm = 72f;
    private const int Bars = 6;

    private const string Tune =
        "r/1 F#5/1 A5/1.5 B5/0.5  A5/2 ~F#5/1 E5/1  D5/1.5 E5/0.5 F#5/1 A5/1  F#5/3 r/1 " +
        "E5/1 F#5/0.5 A5/0.5 B5/1 D6/1  ~B5/1 A5/1 E5/1.5 r/0.5";

    private static readonly string[] Roots = ["D2", "B1", "G1", "D2", "E2", "A1"];

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: 202);
        int[][] chords =
        [
            Arranger.Chord("D4", "F#4", "A4"), Arranger.Chord("B3", "D4", "F#4"), Arranger.Chord("G3", "B3", "D4"),
            Arranger.Chord("D4", "F#4", "A4"), Arranger.Chord("G3", "B3", "E4"), Arranger.Chord("A3", "C#4", "E4"),
        ];
        Arranger.Chords(score, chords, 4f, 0f, 0.06f);
        Arranger.Melody(score, Tune, 0f, Arranger.Lead.Flute, 0.4f);

        for (var bar = 0; bar < Bars; bar++)
        {
            var beat = bar * 4f;
            // Tanpura: Pa, then Sa three times, one string per beat.
            Voices.Drone(score.Wet, score.At(beat), 57, 0.1f, ref score.Random);
            Voices.Drone(score.Wet, score.At(beat + 1f), 62, 0.09f, ref score.Random);
            Voices.Drone(score.Wet, score.At(beat + 2f), 62, 0.09f, ref score.Random);
            Voices.Drone(score.Wet, score.At(beat + 3f), 50, 0.12f, ref score.Random);

            var chord = chords[bar];
            for (var step = 0; step < 8; step++)
            {
                var midi = chord[step % 3] + (step >= 3 && step < 6 ? 12 : 0);
                Voices.Pluck(score.Wet, score.At(beat + step * 0.5f), 1.2f, midi, 0.1f, ref score.Random, 0.35f, 0.3f);
            }

            Arranger.BassLine(score, $"{Roots[bar]}/4", beat, 0.3f);
            Arranger.Drums(score, "D.tngTn.", beat, 0.5f, 62, 0.22f);
        }

        return score.Render(0.85f, 0.5f);
    }
}
