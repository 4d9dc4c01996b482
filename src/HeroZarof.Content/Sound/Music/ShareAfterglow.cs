namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// What plays under the share screen once the fanfare has rung out: a hushed night in D major, a
/// tanpura drone, a slow pad and a few soft plucks, with a far-off flute answering the fanfare's call
/// once a round. Four slow bars that loop; meant to sit well under the player typing a name.
/// </summary>
internal static class ShareAfterglow
{
    private const float Bpm = 64f;
    private const int Bars = 4;

    private const string Flute = "r/4  r/2 F#5/1 A5/1  ~B5/1.5 A5/0.5 F#5/2  r/4";

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: 505);
        int[][] chords =
        [
            Arranger.Chord("D4", "F#4", "A4"), Arranger.Chord("B3", "D4", "F#4"),
            Arranger.Chord("G3", "B3", "D4"), Arranger.Chord("A3", "C#4", "E4"),
        ];
        Arranger.Chords(score, chords, 4f, 0f, 0.07f);
        Arranger.Melody(score, Flute, 0f, Arranger.Lead.Flute, 0.16f);
        string[] roots = ["D2", "B1", "G1", "A1"];
        for (int bar = 0; bar < Bars; bar++)
        {
            float beat = bar * 4f;
            Voices.Drone(score.Wet, score.At(beat), 50, 0.1f, ref score.Random);
            Voices.Drone(score.Wet, score.At(beat + 2f), 57, 0.07f, ref score.Random);
            int[] chord = chords[bar];
            for (int step = 0; step < 4; step++)
            {
                Voices.Pluck(score.Wet, score.At(beat + step + 0.5f), 1.6f, chord[(step + bar) % 3] + 12, 0.07f, ref score.Random, 0.3f, 0.2f);
            }
            Arranger.BassLine(score, $"{roots[bar]}/4", beat, 0.18f);
        }
        return score.Render(0.9f, 0.55f);
    }
}
