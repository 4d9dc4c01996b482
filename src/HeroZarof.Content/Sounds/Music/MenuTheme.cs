namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The title theme: a heroic reed tune in D with a flat sixth and seventh, over a marching tabla,
/// pluck-doubled so it cuts like a sitar. Twelve bars that loop: A, A answered, then the climb.
/// </summary>
internal static class MenuTheme
{
    private const float Bpm = 110f;
    private const int Bars = 12;

    private const string Tune =
        "A4/1 D5/1.5 E5/0.5 F#5/1  G5/1.5 E5/0.5 C5/1 E5/1  D5/1 Bb4/0.5 D5/0.5 G5/1.5 ~A5/0.5  F#5/3 r/1 " +
        "A4/1 D5/1.5 E5/0.5 F#5/1  G5/1 A5/0.5 G5/0.5 E5/1 C5/1  Bb4/1 D5/1 G5/1 Bb5/1  A5/2 ~G5/0.5 F#5/0.5 E5/1 " +
        "D6/1.5 C6/0.5 Bb5/1 A5/1  G5/1.5 A5/0.5 ~Bb5/1 A5/0.5 G5/0.5  F#5/1 A5/1 D6/1.5 C6/0.5  D6/2.5 r/1.5";

    // Root, fifth and octave of each bar's chord, for the bass.
    private static readonly string[] Roots = ["D2", "C2", "G2", "D2", "D2", "C2", "G2", "A2", "G2", "C2", "D2", "D2"];
    private static readonly string[] Fifths = ["A2", "G2", "D3", "A2", "A2", "G2", "D3", "E3", "D3", "G2", "A2", "A2"];
    private static readonly string[] Octaves = ["D3", "C3", "G3", "D3", "D3", "C3", "G3", "A3", "G3", "C3", "D3", "D3"];

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: 101);
        int[] d = Arranger.Chord("D4", "F#4", "A4"), c = Arranger.Chord("C4", "E4", "G4");
        int[] gm = Arranger.Chord("G3", "Bb3", "D4"), asus = Arranger.Chord("A3", "D4", "E4");
        Arranger.Chords(score, [d, c, gm, d, d, c, gm, asus, gm, c, d, d], 4f, 0f, 0.05f);

        Arranger.Melody(score, Tune, 0f, Arranger.Lead.Reed, 0.32f);
        Arranger.PluckDouble(score, Tune, 0f, 0.35f, -12);

        for (var bar = 0; bar < Bars; bar++)
        {
            var beat = bar * 4f;
            string r = Roots[bar], f = Fifths[bar], o = Octaves[bar];
            Arranger.BassLine(score, $"{r}/1 {r}/0.5 {f}/0.5 {r}/1 {o}/0.5 {f}/0.5", beat, 0.45f);

            var fill = bar == Bars - 1;
            Arranger.Drums(score, fill ? "D.nD.nD.nD.nDNNN" : "D.tnT.nkD.tnTtnn", beat, 0.25f, 62, 0.42f);
            Arranger.Drums(score, "B.......B..B....", beat, 0.25f, 62, 0.55f);
            Arranger.Drums(score, "....C.......C...", beat, 0.25f, 62, 0.3f);
            if (bar % 2 == 0)
            {
                Voices.Drone(score.Wet, score.At(beat), 50, 0.12f, ref score.Random);
                Voices.Drone(score.Wet, score.At(beat + 2f), 57, 0.08f, ref score.Random);
            }
        }

        return score.Render(0.75f, 0.35f);
    }
}
