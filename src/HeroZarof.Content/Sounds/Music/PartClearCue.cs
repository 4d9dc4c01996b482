using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// The short cue of a cleared part: a rising run of plucked strings to the octave, a tabla "dha" on
/// its landing and a bright chord ringing out, over before the walk to the next place is.
/// Played as an effect, over the fight music, at an effect's level.
/// </summary>
internal static class PartClearCue
{
    private const float Bpm = 150f;
    private const string Run = "D5/0.25 F#5/0.25 A5/0.25 D6/1.75";

    public static float[] Render()
    {
        var score = new Score(Bpm, 3f, loop: false, seed: 707);
        Arranger.PluckDouble(score, Run, 0f, 0.5f, 0);
        Arranger.Melody(score, Run, 0f, Arranger.Lead.Flute, 0.2f, 12);
        Arranger.Drums(score, "tnD", 0f, 0.25f, 62, 0.45f);
        Voices.Pad(score.Wet, score.At(0.75f), score.Seconds(1.5f), Arranger.Chord("D5", "F#5", "A5"), 0.06f);
        Drums.Wash(score.Wet, score.At(0.75f), 1f, 0.12f, ref score.Random);
        var samples = score.Render(0.6f, 0.3f);
        Finish.Normalize(samples, Finish.EffectPeak);
        return samples;
    }
}
