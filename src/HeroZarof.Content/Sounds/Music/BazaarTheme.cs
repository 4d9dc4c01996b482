namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The night bazaar: slower and swaying, in E with a flat second and a raised third, the tabla's
/// full strokes over a marching kick and a sitar riff, the reed answering late in the verse;
/// then a lantern-lit second half where the flute sings over the market's chords.
/// </summary>
internal static class BazaarTheme
{
    private static readonly int[] E = Arranger.Chord("E4", "G#4", "B4"), F = Arranger.Chord("F4", "A4", "C5");
    private static readonly int[] Am = Arranger.Chord("A3", "C4", "E4"), Dm = Arranger.Chord("D4", "F4", "A4");

    private static readonly ThemeSection Market = new()
    {
        Roots = ["E2", "E2", "F2", "E2", "E2", "A1", "F2", "E2"],
        Chords = [E, E, F, E, E, Am, F, E],
        Bass = "R/1 R/0.5 F/0.5 R/1 U/0.5 F/0.5",
        BassGain = 0.45f,
        Riff = "E4/0.5 F4/0.25 G#4/0.25 A4/0.5 B4/0.5 C5/0.5 B4/0.25 A4/0.25 G#4/0.5 F4/0.5",
        RiffRoot = "E2",
        RiffGain = 0.36f,
        Lead = "r/16 B4/1 C5/0.5 B4/0.5 A4/1 G#4/1  A4/0.5 G#4/0.5 F4/1 ~E4/2  E5/1 D5/0.5 C5/0.5 B4/1 ~C5/1  " +
            "B4/0.5 C5/0.5 B4/0.5 A4/0.5 G#4/2",
        LeadGain = 0.32f,
        Tabla = "D.tnT.nkD.tnTtnn",
        TablaFill = "D.nD.nD.nD.nDNNN",
        TablaGain = 0.4f,
        TablaMidi = 64,
        Kick = "B.......B..B....",
        KickGain = 0.55f,
        Shaker = "..s...s...s...s.",
        ShakerGain = 0.5f,
    };

    private static readonly ThemeSection Lanterns = new()
    {
        Roots = ["A1", "A1", "D2", "D2", "E2", "E2", "F2", "E2"],
        Chords = [Am, Am, Dm, Dm, E, E, F, E],
        ChordGain = 0.05f,
        Bass = "R/1.5 F/0.5 R/1 U/1",
        BassGain = 0.42f,
        Lead = "A4/2 C5/1 B4/1  A4/1 G#4/1 ~A4/2  D5/2 F5/1 E5/1  D5/1 C5/1 ~D5/2  " +
            "E5/1.5 F5/0.5 E5/1 D5/1  C5/1 B4/1 A4/2  F5/1 E5/1 D5/1 C5/1  B4/2 ~G#4/2",
        LeadVoice = Arranger.Lead.Flute,
        LeadGain = 0.36f,
        Tabla = "Dt.tNt.tDtNtNtnn",
        TablaFill = "DtDtNtNtDDNNDDNN",
        TablaGain = 0.34f,
        TablaMidi = 64,
        Kick = "B.......B.......",
        KickGain = 0.5f,
        Shaker = "s.s.s.s.s.s.s.s.",
        ShakerGain = 0.4f,
        WashGain = 0.12f,
    };

    public static float[] Render() => new BrawlTheme
    {
        Bpm = 96f,
        Seed = 323,
        Sections = [Market, Lanterns],
        Order = [0, 1],
        RoomSize = 0.75f,
        WetLevel = 0.32f,
    }.Render();
}
