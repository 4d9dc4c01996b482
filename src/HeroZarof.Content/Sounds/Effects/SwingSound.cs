using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>
/// The air a limb cuts: noise through a band that sweeps up while the limb speeds and down as it
/// slows, swelling and dying with it. A punch is short and high, a kick lower and longer, an
/// enemy's wind-up a drawn-back rising breath that breaks off where the blow would begin.
/// </summary>
internal static class SwingSound
{
    public static float[] Punch() => Render(seed: 51, seconds: 0.28f, lowHz: 700f, highHz: 2400f, peakAt: 0.075f, q: 2.4f);

    public static float[] Kick() => Render(seed: 53, seconds: 0.36f, lowHz: 380f, highHz: 1500f, peakAt: 0.11f, q: 2f);

    /// <summary>The enemy draws back: a rising hiss with a low grunt of effort under it.</summary>
    public static float[] WindUp()
    {
        var buffer = new float[Synth.Samples(0.3f)];
        var random = new SynthRandom(57);
        var band = new Filter(400f, 3f);
        var f1 = new Filter(480f, 5f);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            var u = t / 0.3f;
            if ((i & 15) == 0)
            {
                band.Tune(400f + 1700f * u * u, 3f);
            }

            band.Process(random.Noise());
            var hiss = band.Band * MathF.Pow(u, 1.5f) * MathF.Min(1f, (1f - u) * 12f);
            Wave.Advance(ref phase, (92f + 30f * u) * Synth.Dt);
            var grunt = f1.Process(Wave.Brass(phase)) * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.4f)) * 0.7f;
            buffer[i] = hiss * 1.4f + grunt;
        }
        return Finish.OneShot(buffer, Finish.EffectPeak);
    }

    private static float[] Render(uint seed, float seconds, float lowHz, float highHz, float peakAt, float q)
    {
        var buffer = new float[Synth.Samples(seconds)];
        var random = new SynthRandom(seed);
        var band = new Filter(lowHz, q);
        var air = new Filter(lowHz * 0.5f, 0.7f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            // Speed of the limb: up to the peak, then an easing fall.
            var speed = t < peakAt ? t / peakAt : MathF.Exp(-(t - peakAt) / (seconds * 0.22f));
            if ((i & 15) == 0)
            {
                band.Tune(lowHz + (highHz - lowHz) * speed, q);
            }

            var noise = random.Noise();
            band.Process(noise);
            air.Process(noise);
            buffer[i] = (band.Band + air.Low * 0.3f) * speed * speed;
        }
        return Finish.OneShot(buffer, Finish.EffectPeak);
    }
}
