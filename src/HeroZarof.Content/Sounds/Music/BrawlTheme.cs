namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// A fight theme made of sections played in an order, so that a stage's music goes somewhere
/// (a verse, a break, the verse again with a new line over it) before it comes round. The places
/// differ only in their tempo, sections and order, given as data; the whole order loops.
/// </summary>
internal sealed class BrawlTheme
{
    public required float Bpm { get; init; }
    public required uint Seed { get; init; }
    public required ThemeSection[] Sections { get; init; }

    /// <summary>Which section plays when, by index into <see cref="Sections"/>; the last leads back to the first.</summary>
    public required int[] Order { get; init; }
    public float RoomSize { get; init; } = 0.6f;
    public float WetLevel { get; init; } = 0.25f;

    public int Bars => Order.Sum(i => Sections[i].Bars);

    public float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: Seed);
        var beat = 0f;
        foreach (var index in Order)
        {
            Lay(score, Sections[index], beat);
            beat += Sections[index].Bars * 4f;
        }
        return score.Render(RoomSize, WetLevel);
    }

    private static void Lay(Score score, ThemeSection section, float start)
    {
        if (section.Chords is { } chords)
        {
            Arranger.Chords(score, chords, 4f, start, section.ChordGain);
        }
        if (section.WashGain > 0f)
        {
            Drums.Wash(score.Wet, score.At(start), 2f, section.WashGain, ref score.Random);
        }
        for (var bar = 0; bar < section.Bars; bar++)
        {
            var beat = start + bar * 4f;
            var root = Notation.Midi(section.Roots[bar]);
            Arranger.BassLine(score, BassBar(section.Bass, root), beat, section.BassGain);
            if (section.Riff is { } riff)
            {
                Arranger.PluckDouble(score, riff, beat, section.RiffGain, root - Notation.Midi(section.RiffRoot));
            }
            var fill = bar % 4 == 3 && section.TablaFill is not null;
            Bar(score, fill ? section.TablaFill! : section.Tabla, beat, section.TablaMidi, section.TablaGain);
            if (section.Kick is { } kick)
            {
                Bar(score, kick, beat, section.TablaMidi, section.KickGain);
            }

            if (section.Clap is { } clap)
            {
                Bar(score, clap, beat, section.TablaMidi, section.ClapGain);
            }

            if (section.Shaker is { } shaker)
            {
                Bar(score, shaker, beat, section.TablaMidi, section.ShakerGain);
            }
        }
        if (section.Lead is { } lead)
        {
            Arranger.Melody(score, lead, start, section.LeadVoice, section.LeadGain);
            if (section.LeadPlucked)
            {
                Arranger.PluckDouble(score, lead, start, section.LeadGain * 0.9f, -12);
            }
        }
    }

    /// <summary>A bar's pattern, its steps spread evenly over the bar's four beats.</summary>
    private static void Bar(Score score, string pattern, float beat, int tablaMidi, float gain) =>
        Arranger.Drums(score, pattern, beat, 4f / pattern.Length, tablaMidi, gain);

    private static string BassBar(string pattern, int root)
    {
        var notes = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < notes.Length; i++)
        {
            var slash = notes[i].IndexOf('/');
            var midi = notes[i][..slash] switch
            {
                "R" => root,
                "U" => root + 12,
                "F" => root + 7,
                "L" => root - 12,
                "r" => -1,
                var other => throw new FormatException($"Unknown bass note '{other}'."),
            };
            notes[i] = (midi < 0 ? "r" : Notation.Name(midi)) + notes[i][slash..];
        }
        return string.Join(' ', notes);
    }
}
