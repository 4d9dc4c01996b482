namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// What plays under the game-over panel: the story's flute low and slow in D minor over a drone and a
/// dark pad, no drums. Four bars that loop, quiet enough to think over whether to try again.
/// </summary>
internal static class GameOverLament
{
    private const float Bpm = 58f;
    private const int Bars = 4;

    private const string Flute = "A4/2 F4/1 G4/1  E4/3 r/1  D4/1.5 E4/0.5 F4/1 G4/1  ~E4/1 C#4/2 r/1";

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: 606);
        int[][] chords =
        [
            Arranger.Chord("D3", "F3", "A3"), Arranger.Chord("Bb2", "D3", "F3"),
            Arranger.Chord("G2", "Bb2", "D3"), Arranger.Chord("A2", "C#3", "E3"),
        ];
        Arranger.Chords(score, chords, 4f, 0f, 0.08f);
        Arranger.Melody(score, Flute, 0f, Arranger.Lead.Flute, 0.22f);
        string[] roots = ["D2", "Bb1", "G1", "A1"];
        for (int bar = 0; bar < Bars; bar++)
        {
            float beat = bar * 4f;
            Voices.Drone(score.Wet, score.At(beat), 50, 0.11f, ref score.Random);
            Voices.Drone(score.Wet, score.At(beat + 2f), 45, 0.08f, ref score.Random);
            Arranger.BassLine(score, $"{roots[bar]}/4", beat, 0.22f);
        }
        return score.Render(0.9f, 0.55f);
    }
}
