namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The Kite Yard: heavy and dry among the warehouses, in C minor, a stamping kick and the bass drum's
/// flat slaps for the clank of the yard, a low riff and the reed grim in the verse's second half;
/// then a break of open bass strokes with the flute high over it.
/// </summary>
internal static class YardTheme
{
    private static readonly int[] Cm = Arranger.Chord("C4", "Eb4", "G4"), Ab = Arranger.Chord("Ab3", "C4", "Eb4");
    private static readonly int[] Bb = Arranger.Chord("Bb3", "D4", "F4"), Fm = Arranger.Chord("F3", "Ab3", "C4");
    private static readonly int[] G = Arranger.Chord("G3", "B3", "D4");

    private static readonly ThemeSection Works = new()
    {
        Roots = ["C2", "C2", "Ab1", "Bb1", "C2", "C2", "F1", "G1"],
        Chords = [Cm, Cm, Ab, Bb, Cm, Cm, Fm, G],
        ChordGain = 0.03f,
        Bass = "R/0.75 R/0.25 r/0.5 R/0.5 U/0.5 R/0.5 F/0.5 R/0.5",
        BassGain = 0.55f,
        Riff = "C4/0.5 C4/0.5 Eb4/0.5 C4/0.25 G4/0.75 F4/0.5 Eb4/0.5 D4/0.5",
        RiffRoot = "C2",
        RiffGain = 0.3f,
        Lead = "r/16 G4/2 Ab4/1 G4/1  F4/1 Eb4/1 D4/2  Eb4/1 F4/1 G4/1 C5/1  B4/4",
        LeadGain = 0.3f,
        Tabla = "K.k.K.kkK.k.KkKk",
        TablaFill = "K.k.KkKkGkGkGGGG",
        TablaGain = 0.36f,
        TablaMidi = 60,
        Kick = "B..B..B.B..B..B.",
        KickGain = 0.62f,
        Clap = "....C.......C..C",
        ClapGain = 0.42f,
    };

    private static readonly ThemeSection Break = new()
    {
        Roots = ["F1", "F1", "C2", "C2", "Ab1", "Bb1", "C2", "C2"],
        Chords = [Fm, Fm, Cm, Cm, Ab, Bb, Cm, G],
        ChordGain = 0.045f,
        Bass = "R/2 U/1 R/1",
        BassGain = 0.5f,
        Lead = "C5/2 Eb5/2  D5/1 C5/1 Bb4/2  Ab4/2 G4/2  F4/4  Eb5/1 D5/1 C5/1 Bb4/1  Ab4/2 G4/2  Bb4/1 C5/1 D5/1 Eb5/1  D5/2 ~B4/2",
        LeadVoice = Arranger.Lead.Flute,
        LeadGain = 0.34f,
        Tabla = "G...K...G.G.K...",
        TablaFill = "G...K...GkGkGGGG",
        TablaGain = 0.4f,
        TablaMidi = 60,
        Kick = "B.......B.......",
        KickGain = 0.6f,
        WashGain = 0.12f,
    };

    public static float[] Render() => new BrawlTheme
    {
        Bpm = 108f,
        Seed = 333,
        Sections = [Works, Break],
        Order = [0, 1],
        RoomSize = 0.5f,
        WetLevel = 0.2f,
    }.Render();
}
