namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// Kite Street's fight: four-on-the-floor kick, claps and rolling tabla under a pulsing bass in D with
/// a flat second and a raised third and a sitar riff, the reed answering in the verse's second half;
/// then a half-time break with a flute over it, and the verse again with a new reed line and fills.
/// </summary>
internal static class StreetTheme
{
    private static readonly int[] D = Arranger.Chord("D4", "F#4", "A4"), Eb = Arranger.Chord("Eb4", "G4", "Bb4");
    private static readonly int[] Gm = Arranger.Chord("G3", "Bb3", "D4"), Cm = Arranger.Chord("C4", "Eb4", "G4");

    private static readonly ThemeSection Verse = new()
    {
        Roots = ["D2", "D2", "Eb2", "D2", "D2", "G1", "C2", "D2"],
        Chords = [D, D, Eb, D, D, Gm, Cm, D],
        Riff = "D4/0.5 D4/0.25 Eb4/0.25 F#4/0.5 G4/0.5 A4/0.5 G4/0.25 F#4/0.25 Eb4/0.5 D4/0.5",
        RiffGain = 0.34f,
        Lead = "r/16 A5/1 Bb5/0.5 A5/0.5 G5/1 F#5/1  G5/0.5 F#5/0.5 Eb5/1 ~D5/2  C6/1 Bb5/0.5 A5/0.5 G5/1 ~A5/1  " +
            "F#5/0.5 G5/0.5 F#5/0.5 Eb5/0.5 D5/2",
        Tabla = "NtKtNNtkNtKtNtnn",
        TablaFill = "NtNtNNNNDtDtDDDD",
        Kick = "B...B...B...B...",
        Clap = "....C.......C...",
        Shaker = "..s...s...s...ss",
    };

    private static readonly ThemeSection Break = new()
    {
        Roots = ["G1", "G1", "D2", "D2", "C2", "C2", "Eb2", "D2"],
        Chords = [Gm, Gm, D, D, Cm, Cm, Eb, D],
        ChordGain = 0.05f,
        Bass = "R/1.5 F/0.5 U/1 R/1",
        BassGain = 0.45f,
        Lead = "G5/1.5 A5/0.5 Bb5/1 A5/1  G5/2 ~F#5/2  D5/1 Eb5/1 F#5/1 G5/1  A5/4  " +
            "C6/1.5 Bb5/0.5 A5/1 G5/1  Eb5/2 ~D5/2  F#5/1 G5/1 A5/1 Bb5/1  A5/3 r/1",
        LeadVoice = Arranger.Lead.Flute,
        LeadGain = 0.34f,
        Tabla = "D...t...N...t.n.",
        TablaFill = "D...t...NtNtNNNN",
        Kick = "B.......B.......",
        Shaker = "s.s.s.s.s.s.s.s.",
        ShakerGain = 0.4f,
    };

    private static readonly ThemeSection VerseAgain = Verse with
    {
        RiffGain = 0.26f,
        Lead = "D5/1 F#5/1 G5/1 A5/1  Bb5/2 A5/1 G5/1  F#5/1 G5/0.5 F#5/0.5 Eb5/1 D5/1  D5/4  " +
            "A5/1 Bb5/0.5 A5/0.5 G5/1 F#5/1  G5/2 ~A5/2  C6/1 Bb5/1 A5/1 G5/1  F#5/2 ~D5/2",
        LeadPlucked = true,
        LeadGain = 0.27f,
        WashGain = 0.14f,
    };

    public static float[] Render() => new BrawlTheme
    {
        Bpm = 120f,
        Seed = 303,
        Sections = [Verse, Break, VerseAgain],
        Order = [0, 1, 2],
    }.Render();
}
