namespace HeroZarof.Content.Sounds.Music;

/// <summary>A four-second fanfare: a tabla roll and a climbing reed call landing on a ringing D major chord.</summary>
internal static class VictoryJingle
{
    private const float Bpm = 120f;
    private const string Call = "D5/0.5 F#5/0.5 A5/0.5 B5/0.25 C#6/0.25 ~D6/3.5";

    public static float[] Render()
    {
        var score = new Score(Bpm, 7f, loop: false, seed: 404);
        Arranger.Melody(score, Call, 0f, Arranger.Lead.Reed, 0.35f);
        Arranger.PluckDouble(score, Call, 0f, 0.4f, -12);
        Arranger.Drums(score, "tntnTnTnNNNN", 0f, 1f / 6f, 62, 0.4f);
        Arranger.Drums(score, "D", 2f, 1f, 62, 0.6f);
        Arranger.Drums(score, "B", 2f, 1f, 62, 0.7f);
        Drums.Wash(score.Wet, score.At(2f), 2.5f, 0.25f, ref score.Random);
        Voices.Pad(score.Wet, score.At(2f), score.Seconds(3.5f), Arranger.Chord("D4", "F#4", "A4", "D5"), 0.07f);
        Voices.Bass(score.Dry, score.At(2f), score.Seconds(3.5f), Notation.Midi("D2"), 0.5f);

        // Falling sparkle of strings over the held chord.
        ReadOnlySpan<int> sparkle = [86, 81, 78, 74, 69, 66];
        for (var i = 0; i < sparkle.Length; i++)
        {
            Voices.Pluck(score.Wet, score.At(2.5f + i * 0.5f), 1.5f, sparkle[i], 0.18f, ref score.Random, 0.8f, 0.2f);
        }

        return score.Render(0.8f, 0.45f);
    }
}
