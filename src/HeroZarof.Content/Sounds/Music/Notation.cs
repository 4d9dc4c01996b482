namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// Reads melodies written as "A4/1 D5/1.5 ~E5/0.5 r/1": note name and octave, slash, length in beats;
/// "r" rests, a leading "~" slides into the note from the one before (a meend).
/// </summary>
internal static class Notation
{
    public readonly record struct Note(float Beat, float Beats, int Midi, bool Slide);

    public static List<Note> Parse(string line)
    {
        var notes = new List<Note>();
        var beat = 0f;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/');
            if (slash < 0)
            {
                throw new FormatException($"Note '{token}' has no length.");
            }

            var beats = float.Parse(token.AsSpan(slash + 1), System.Globalization.CultureInfo.InvariantCulture);
            var name = token[..slash];
            var slide = name.StartsWith('~');
            if (slide)
            {
                name = name[1..];
            }

            if (name != "r")
            {
                notes.Add(new Note(beat, beats, Midi(name), slide));
            }

            beat += beats;
        }

        return notes;
    }

    private static readonly string[] Names = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    /// <summary>The name <see cref="Midi"/> reads back: 60 is "C4", sharps and flats as a player names them in D.</summary>
    public static string Name(int midi) => Names[midi % 12] + (midi / 12 - 1);

    /// <summary>"C4" is 60; sharps with '#', flats with 'b'.</summary>
    public static int Midi(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Unknown note '{name}'."),
        };
        var i = 1;
        if (name[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (name[i] == 'b')
        {
            semitone--;
            i++;
        }
        return 12 * (name[i] - '0' + 1) + semitone;
    }
}
