/*
 * Places two steps half a buffer apart, the second softer and higher so that the pair sounds like
 * two feet. Each step adds its heel, thump and delayed scuff to the shared buffer, which
 * Finish.OneShot then completes.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>Two running footsteps, heel then scuff, that loop into a steady patter.</summary>
internal static class RunSound
{
    public const float Seconds = 0.5f;

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(Seconds)];
        var random = new SynthRandom(83);
        Step(buffer, 0, 1f, 1f, ref random);
        Step(buffer, buffer.Length / 2, 0.85f, 1.15f, ref random);
        // Each step dies out long before the seam, so the loop joins on silence.
        return Finish.OneShot(buffer, Finish.EffectPeak, 0.0005f, 0.01f);
    }

    private static void Step(float[] buffer, int start, float gain, float tone, ref SynthRandom random)
    {
        var heel = new Filter(650f * tone, 1.1f);
        var scuff = new Filter(2600f * tone, 1.6f);
        var scuffAt = Synth.Samples(0.028f);
        var phase = 0f;
        // Step does no bounds check: the second starts at 0.25 s and ends at 0.41 s, so the step
        // length must stay under 0.25 s.
        var n = Synth.Samples(0.16f);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var noise = random.Noise();
            var impact = heel.Process(noise) * MathF.Exp(-t / 0.018f) * 1.5f;
            Wave.Advance(ref phase, (80f + 60f * MathF.Exp(-t / 0.01f)) * tone * Synth.Dt);
            var thump = Wave.Sine(phase) * MathF.Exp(-t / 0.025f) * 0.8f;
            // Runs from the first sample though it is heard only later, so the filter is already
            // in motion when the scuff opens.
            scuff.Process(noise);
            var ts = (i - scuffAt) * Synth.Dt;
            // Before scuffAt, ts is negative and would give a growing, inverted envelope, so the
            // scuff is held at 0 until 28 ms.
            var grit = i >= scuffAt ? scuff.Band * MathF.Min(1f, ts / 0.004f) * MathF.Exp(-ts / 0.022f) * 0.6f : 0f;
            var attack = MathF.Min(1f, t / 0.001f);
            buffer[start + i] += (impact + thump + grit) * attack * gain * Synth.EndFade(i, n);
        }
    }
}
