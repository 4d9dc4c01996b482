namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// What plays under the share screen once the fanfare has rung out: a hushed night in D major, a
/// tanpura drone, a slow pad and a few soft plucks, with a far-off flute answering the fanfare's call
/// once a round. Four slow bars that loop; meant to sit well under the player typing a name.
/// </summary>
internal static class ShareAfterglow
{
    public static float[] Render() => new QuietLoop
    {
        Bpm = 64f,
        Seed = 505,
        Chords =
        [
            Arranger.Chord("D4", "F#4", "A4"), Arranger.Chord("B3", "D4", "F#4"),
            Arranger.Chord("G3", "B3", "D4"), Arranger.Chord("A3", "C#4", "E4"),
        ],
        ChordGain = 0.07f,
        Flute = "r/4  r/2 F#5/1 A5/1  ~B5/1.5 A5/0.5 F#5/2  r/4",
        FluteGain = 0.16f,
        Drone = (50, 0.1f),
        MidDrone = (57, 0.07f),
        PluckGain = 0.07f,
        Roots = ["D2", "B1", "G1", "A1"],
        BassGain = 0.18f,
    }.Render();
}
