/*
 * Describes a three-section theme as data and hands it to BrawlTheme to render. Each section is
 * eight bars long, as set by its Roots, so its Chords need eight entries and its Lead 32 beats,
 * while the bass, riff and drum strings each fill one bar.
 */
namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The harbour road's chase: quicker than the street, in A minor, eighth-note octave bass, a shaker
/// running sixteenths and a bright flute over a plucked arpeggio; a middle in D minor where the reed
/// takes the tune, then the chase again.
/// </summary>
internal static class RoadTheme
{
    /// <summary>
    /// Static fields initialise in textual order, so these chords must stay above the sections;
    /// below them, the sections would capture null.
    /// </summary>
    private static readonly int[] Am = Arranger.Chord("A3", "C4", "E4"), F = Arranger.Chord("F3", "A3", "C4");
    private static readonly int[] G = Arranger.Chord("G3", "B3", "D4"), Dm = Arranger.Chord("D4", "F4", "A4");

    /// <summary>
    /// The riff is written over A1, so an F1 bar moves it 4 semitones down.
    /// </summary>
    private static readonly ThemeSection Chase = new()
    {
        Roots = ["A1", "A1", "F1", "G1", "A1", "A1", "F1", "G1"],
        Chords = [Am, Am, F, G, Am, Am, F, G],
        Bass = "R/0.5 U/0.5 R/0.5 U/0.5 R/0.5 U/0.5 F/0.5 U/0.5",
        BassGain = 0.46f,
        Riff = "A4/0.5 C5/0.5 E5/0.5 A5/0.5 G5/0.5 E5/0.5 D5/0.5 E5/0.5",
        RiffRoot = "A1",
        RiffGain = 0.22f,
        Lead = "E5/2 D5/1 C5/1  B4/2 A4/2  C5/1 D5/1 E5/1 G5/1  E5/4  A4/1 C5/1 D5/2  E5/1 D5/1 C5/1 B4/1  A4/2 C5/2  A4/4",
        LeadVoice = Arranger.Lead.Flute,
        LeadGain = 0.32f,
        Tabla = "NtNtNtNtNtNtNtNt",
        TablaFill = "NtNtNNNNDtDtDDDD",
        TablaGain = 0.24f,
        TablaMidi = 64,
        Kick = "B...B...B...B...",
        Clap = "....C.......C...",
        Shaker = "ssssssssssssssss",
        ShakerGain = 0.4f,
    };

    /// <summary>
    /// Riff and Clap are left null, so neither plays, and LeadVoice keeps its default, the reed.
    /// </summary>
    private static readonly ThemeSection Middle = new()
    {
        Roots = ["D2", "D2", "A1", "A1", "F1", "G1", "A1", "A1"],
        Chords = [Dm, Dm, Am, Am, F, G, Am, Am],
        ChordGain = 0.045f,
        Bass = "R/1 U/0.5 R/0.5 R/1 F/0.5 U/0.5",
        BassGain = 0.46f,
        Lead = "A4/1.5 C5/0.5 D5/1 F5/1  E5/2 ~D5/2  C5/1 D5/1 E5/1 C5/1  A4/4  " +
            "F4/1 A4/1 C5/1 D5/1  E5/1.5 D5/0.5 ~B4/2  C5/1 B4/1 A4/1 G4/1  A4/3 r/1",
        LeadGain = 0.28f,
        LeadPlucked = true,
        Tabla = "D.tnT.nkD.tnTtnn",
        TablaFill = "D.nD.nD.nD.nDNNN",
        TablaGain = 0.3f,
        TablaMidi = 64,
        Kick = "B.....B...B.....",
        Shaker = "s.s.s.s.s.s.s.s.",
        ShakerGain = 0.4f,
        WashGain = 0.12f,
    };

    /// <summary>
    /// The with expression copies the record, so the opening chase keeps its flute lead and quieter
    /// riff.
    /// </summary>
    public static float[] Render() => new BrawlTheme
    {
        Bpm = 138f,
        Seed = 313,
        Sections = [Chase, Middle, Chase with { Lead = null, RiffGain = 0.32f }],
        Order = [0, 1, 2],
    }.Render();
}
