/*
 * Holds the boss's two pieces as data and lets BrawlTheme lay them out. Render plays Threat then
 * Taunt; RenderEnraged plays Fury then Climb, faster. The sections list eight roots and eight
 * chords, one per four-beat bar, and their leads are written to fill the same 32 beats. Static
 * initializers run from top to bottom, so the chords must stay above the sections that use them.
 */
namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The Black Kite's music, in G with a flat second and a raised third: a stalking riff and a heavy
/// tabla under the reed's threat; and his rage, the same key driven faster, the kick in eighths, the
/// riff doubled and the reed shrieking high, opened by a crash.
/// </summary>
internal static class BossTheme
{
    private static readonly int[] G = Arranger.Chord("G3", "B3", "D4"), Ab = Arranger.Chord("Ab3", "C4", "Eb4");
    private static readonly int[] Cm = Arranger.Chord("C4", "Eb4", "G4"), Eb = Arranger.Chord("Eb4", "G4", "Bb4");
    private static readonly int[] D = Arranger.Chord("D4", "F#4", "A4");

    /// <summary>
    /// One bar long, its lengths adding up to four beats, because BrawlTheme plays the riff again
    /// in each bar.
    /// </summary>
    private const string Stalk = "G3/0.5 Ab3/0.5 B3/0.5 C4/0.5 D4/1 Eb4/0.5 D4/0.5";

    /// <summary>
    /// The riff is written over G1 and shifted by the distance from RiffRoot to the bar's root: up
    /// one semitone on Ab1, up five on C2. The lead rests for 16 beats, so the reed enters in the
    /// fifth bar.
    /// </summary>
    private static readonly ThemeSection Threat = new()
    {
        Roots = ["G1", "G1", "Ab1", "G1", "G1", "C2", "Eb2", "D2"],
        Chords = [G, G, Ab, G, G, Cm, Eb, D],
        ChordGain = 0.035f,
        Bass = "R/0.5 R/0.25 R/0.25 U/0.5 R/0.5 R/0.5 U/0.5 F/0.5 R/0.5",
        BassGain = 0.55f,
        Riff = Stalk,
        RiffRoot = "G1",
        RiffGain = 0.34f,
        Lead = "r/16 D5/1 Eb5/1 D5/1 C5/1  B4/2 ~C5/1 B4/1  Ab4/1 B4/1 C5/1 D5/1  G4/4",
        LeadGain = 0.32f,
        Tabla = "DtKtNtKtDtKtNtnn",
        TablaFill = "DDDDDtDtDDDDNNNN",
        TablaGain = 0.34f,
        TablaMidi = 55,
        Kick = "B...B...B...B.B.",
        KickGain = 0.72f,
        Clap = "....C.......C...",
    };

    /// <summary>
    /// With no Riff, the plucked strings come from LeadPlucked instead, which doubles the melody an
    /// octave lower at 0.9 of its gain.
    /// </summary>
    private static readonly ThemeSection Taunt = new()
    {
        Roots = ["C2", "C2", "G1", "G1", "Eb2", "D2", "G1", "G1"],
        Chords = [Cm, Cm, G, G, Eb, D, G, G],
        ChordGain = 0.045f,
        Bass = "R/1 R/0.5 U/0.5 R/1 F/1",
        BassGain = 0.5f,
        Lead = "G5/2 F5/1 Eb5/1  D5/2 C5/2  Eb5/1 D5/1 C5/1 B4/1  C5/4  G5/1 Ab5/1 G5/1 F5/1  Eb5/2 D5/2  C5/1 B4/1 Ab4/1 B4/1  G4/3 r/1",
        LeadGain = 0.3f,
        LeadPlucked = true,
        Tabla = "D.tnT.nkD.tnTtnn",
        TablaFill = "DDNNDDNNDtDtDDDD",
        TablaGain = 0.34f,
        TablaMidi = 55,
        Kick = "B.......B.B.....",
        KickGain = 0.7f,
        WashGain = 0.14f,
    };

    /// <summary>
    /// WashGain above zero makes BrawlTheme strike the opening crash once, on the section's first
    /// beat. TablaFill replaces the Tabla pattern in bars four and eight.
    /// </summary>
    private static readonly ThemeSection Fury = new()
    {
        Roots = ["G1", "G1", "Ab1", "G1", "Eb2", "D2", "Ab1", "G1"],
        Chords = [G, G, Ab, G, Eb, D, Ab, G],
        ChordGain = 0.03f,
        Bass = "R/0.5 U/0.5 R/0.5 U/0.5 R/0.5 U/0.5 R/0.5 U/0.5",
        BassGain = 0.55f,
        Riff = Stalk,
        RiffRoot = "G1",
        RiffGain = 0.4f,
        Lead = "G5/0.5 Ab5/0.5 G5/0.5 F5/0.5 Eb5/1 D5/1  Eb5/0.5 D5/0.5 C5/1 ~B4/2  r/8  " +
            "D5/0.5 Eb5/0.5 F5/0.5 G5/0.5 Ab5/2  G5/1 F5/1 Eb5/1 D5/1  C5/1 B4/1 Ab4/1 B4/1  G4/2 r/2",
        LeadGain = 0.3f,
        Tabla = "DtDtNtKtDtDtNtKt",
        TablaFill = "DDDDNNNNDDDDNNNN",
        TablaGain = 0.3f,
        TablaMidi = 55,
        Kick = "B.B.B.B.B.B.B.B.",
        KickGain = 0.62f,
        Clap = "..C...C...C...C.",
        ClapGain = 0.36f,
        Shaker = "ssssssssssssssss",
        ShakerGain = 0.35f,
        WashGain = 0.22f,
    };

    /// <summary>
    /// Copies Fury, so it must be declared after it, and a change to Fury's riff, bass, kick, clap
    /// or shaker carries over here. The null Lead drops the melody and the zero WashGain skips the
    /// crash, which then marks only Fury's entry.
    /// </summary>
    private static readonly ThemeSection Climb = Fury with
    {
        Roots = ["C2", "C2", "D2", "D2", "C2", "C2", "D2", "D2"],
        Chords = [Cm, Cm, D, D, Cm, Cm, D, D],
        Lead = null,
        Tabla = "DDDDNNNNDDDDNNNN",
        TablaFill = "DDDDDDDDNNNNNNNN",
        WashGain = 0f,
    };

    /// <summary>
    /// Order holds indexes into Sections, so rearranging that array changes what plays. Room and
    /// wet level stay at BrawlTheme's defaults.
    /// </summary>
    public static float[] Render() => new BrawlTheme
    {
        Bpm = 126f,
        Seed = 343,
        Sections = [Threat, Taunt],
        Order = [0, 1],
    }.Render();

    /// <summary>
    /// At 144 beats a minute a beat lasts 0.42 seconds against 0.48 in the calmer piece. The wet
    /// level is set below the 0.25 default.
    /// </summary>
    public static float[] RenderEnraged() => new BrawlTheme
    {
        Bpm = 144f,
        Seed = 353,
        Sections = [Fury, Climb],
        Order = [0, 1],
        WetLevel = 0.2f,
    }.Render();
}
