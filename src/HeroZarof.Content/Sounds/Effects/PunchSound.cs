/*
 * Builds the hit in one loop from a falling sine, low-passed noise and a very short high-passed
 * click, saturated together and passed to Finish.OneShot.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A meaty body hit: a pitched thump under a noise burst closing through a resonant low-pass.</summary>
internal static class PunchSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.34f)];
        var random = new SynthRandom(11);
        var body = new Filter(3000f, 2.2f);
        var slap = new Filter(2500f, 0.7f);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            if ((i & 15) == 0)
            {
                // The cutoff closes from 3160 Hz towards 260 Hz and has reached about 1330 Hz
                // after 28 ms, so the thud starts bright and turns dull.
                body.Tune(260f + 2900f * MathF.Exp(-t / 0.028f), 2.2f);
            }

            Wave.Advance(ref phase, (52f + 150f * MathF.Exp(-t / 0.022f)) * Synth.Dt);
            var thump = Wave.Sine(phase) * MathF.Exp(-t / 0.085f);
            // One noise value feeds both filters, so thud and crack are parts of the same burst.
            var noise = random.Noise();
            var thud = body.Process(noise) * MathF.Exp(-t / 0.05f) * 1.3f;
            slap.Process(noise);
            var crack = slap.High * MathF.Exp(-t / 0.006f) * 0.45f;

            var attack = MathF.Min(1f, t / 0.0015f);
            buffer[i] = Synth.Saturate(1.7f * attack * (thump + thud + crack)) * 0.6f;
        }

        return Finish.OneShot(buffer, Finish.EffectPeak);
    }
}
