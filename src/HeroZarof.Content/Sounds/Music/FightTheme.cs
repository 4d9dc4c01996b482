/*
 * Builds an eight-bar loop (32 beats, 16 seconds at 120 beats a minute) by writing chords, riff,
 * bass, drums and a reed melody into one Score through Arranger. A pass over the bars derives the
 * riff's transposition and the bass notes from each bar's root. The closing score.Render call
 * mixes what the buses hold by then, so every part has to be written before it.
 */
namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The brawl loop: four-on-the-floor kick, claps and rolling tabla under a pulsing bass in D with a flat
/// second and a raised third, a sitar riff, and a reed line answering in the second half.
/// </summary>
internal static class FightTheme
{
    private const float Bpm = 120f;
    private const int Bars = 8;

    private const string Riff = "D4/0.5 D4/0.25 Eb4/0.25 F#4/0.5 G4/0.5 A4/0.5 G4/0.25 F#4/0.25 Eb4/0.5 D4/0.5";
    private const string Answer =
        "A5/1 Bb5/0.5 A5/0.5 G5/1 F#5/1  G5/0.5 F#5/0.5 Eb5/1 ~D5/2  C6/1 Bb5/0.5 A5/0.5 G5/1 ~A5/1  " +
        "F#5/0.5 G5/0.5 F#5/0.5 Eb5/0.5 D5/2";

    private static readonly string[] Roots = ["D2", "D2", "Eb2", "D2", "D2", "G1", "C2", "D2"];

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: 303);
        int[] d = Arranger.Chord("D4", "F#4", "A4"), eb = Arranger.Chord("Eb4", "G4", "Bb4");
        int[] gm = Arranger.Chord("G3", "Bb3", "D4"), cm = Arranger.Chord("C4", "Eb4", "G4");
        Arranger.Chords(score, [d, d, eb, d, d, gm, cm, d], 4f, 0f, 0.035f);

        for (int bar = 0; bar < Bars; bar++)
        {
            float beat = bar * 4f;
            // Semitones from D2, the root the riff is written over: Eb2 gives 1, G1 gives 31 - 38
            // = -7.
            int shift = Notation.Midi(Roots[bar]) - Notation.Midi("D2");
            // The riff drops to 0.25 from bar 4, which starts on beat 16, where the reed answer
            // enters.
            Arranger.PluckDouble(score, Riff, beat, bar < 4 ? 0.4f : 0.25f, shift);

            string r = Roots[bar];
            string up = Name(Notation.Midi(r) + 12);
            Arranger.BassLine(score, $"{r}/0.5 {r}/0.5 {up}/0.5 {r}/0.5 {r}/0.5 {up}/0.5 {r}/0.5 {r}/0.5", beat, 0.5f);

            bool fill = bar % 4 == 3;
            Arranger.Drums(score, fill ? "NtNtNNNNDtDtDDDD" : "NtKtNNtkNtKtNtnn", beat, 0.25f, 62, 0.32f);
            Arranger.Drums(score, "B...B...B...B...", beat, 0.25f, 62, 0.7f);
            Arranger.Drums(score, "....C.......C...", beat, 0.25f, 62, 0.4f);
            Arranger.Drums(score, "..s...s...s...ss", beat, 0.25f, 62, 0.6f);
        }

        Arranger.Melody(score, Answer, 16f, Arranger.Lead.Reed, 0.3f);
        return score.Render(0.6f, 0.25f);
    }

    private static readonly string[] NoteNames = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    /// <summary>
    /// Reverses Notation.Midi: 43 gives index 7 and octave 43 / 12 - 1 = 2, so "G2".
    /// </summary>
    private static string Name(int midi) => NoteNames[midi % 12] + (midi / 12 - 1);
}
