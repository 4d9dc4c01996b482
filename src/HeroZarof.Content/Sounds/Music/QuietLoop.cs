namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// A quiet loop for a screen that waits on the player, no drums: four bars of pad chords, a flute
/// line, two drones a bar, an optional soft pluck on each beat's off-beat from the bar's chord, and
/// a held bass root. The screens differ only in their notes and levels, given here as data.
/// </summary>
internal sealed class QuietLoop
{
    private const int Bars = 4;

    public required float Bpm { get; init; }
    public required uint Seed { get; init; }
    public required int[][] Chords { get; init; }
    public required float ChordGain { get; init; }
    public required string Flute { get; init; }
    public required float FluteGain { get; init; }
    /// <summary>The two drones struck each bar, on beats one and three: their MIDI notes and levels.</summary>
    public required (int Note, float Gain) Drone { get; init; }
    public required (int Note, float Gain) MidDrone { get; init; }
    /// <summary>The level of the off-beat plucks; none where zero.</summary>
    public float PluckGain { get; init; }
    public required string[] Roots { get; init; }
    public required float BassGain { get; init; }

    public float[] Render()
    {
        var score = new Score(Bpm, Bars * 4, loop: true, seed: Seed);
        Arranger.Chords(score, Chords, 4f, 0f, ChordGain);
        Arranger.Melody(score, Flute, 0f, Arranger.Lead.Flute, FluteGain);
        for (var bar = 0; bar < Bars; bar++)
        {
            var beat = bar * 4f;
            Voices.Drone(score.Wet, score.At(beat), Drone.Note, Drone.Gain, ref score.Random);
            Voices.Drone(score.Wet, score.At(beat + 2f), MidDrone.Note, MidDrone.Gain, ref score.Random);
            if (PluckGain > 0f)
            {
                Plucks(score, beat, Chords[bar], bar);
            }
            Arranger.BassLine(score, $"{Roots[bar]}/4", beat, BassGain);
        }
        return score.Render(0.9f, 0.55f);
    }

    private void Plucks(Score score, float beat, int[] chord, int bar)
    {
        for (var step = 0; step < 4; step++)
        {
            Voices.Pluck(score.Wet, score.At(beat + step + 0.5f), 1.6f, chord[(step + bar) % 3] + 12, PluckGain, ref score.Random, 0.3f, 0.2f);
        }
    }
}
