namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// What plays under the game-over panel: the story's flute low and slow in D minor over a drone and a
/// dark pad, no drums. Four bars that loop, quiet enough to think over whether to try again.
/// </summary>
internal static class GameOverLament
{
    public static float[] Render() => new QuietLoop
    {
        Bpm = 58f,
        Seed = 606,
        Chords =
        [
            Arranger.Chord("D3", "F3", "A3"), Arranger.Chord("Bb2", "D3", "F3"),
            Arranger.Chord("G2", "Bb2", "D3"), Arranger.Chord("A2", "C#3", "E3"),
        ],
        ChordGain = 0.08f,
        Flute = "A4/2 F4/1 G4/1  E4/3 r/1  D4/1.5 E4/0.5 F4/1 G4/1  ~E4/1 C#4/2 r/1",
        FluteGain = 0.22f,
        Drone = (50, 0.11f),
        MidDrone = (45, 0.08f),
        Roots = ["D2", "Bb1", "G1", "A1"],
        BassGain = 0.22f,
    }.Render();
}
