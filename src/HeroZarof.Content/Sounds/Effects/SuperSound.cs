/*
 * Builds one effect in a 1.9 second buffer that both stages add to: Charge fills the front and
 * Blast takes over after a short gap, running to the end. One random generator is passed by
 * reference through both, so the blast's noise depends on how many values the charge drew, and
 * swapping the calls changes the sound. Only then is the reverb computed from the dry mix into its
 * own buffer, added back and handed to Finish.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>Energy gathering in a rising, quickening swell, a breath of silence, then a huge ringing blast.</summary>
internal static class SuperSound
{
    /// <summary>
    /// With the gap, this puts the blast at 0.99 seconds and leaves it 0.91 of the 1.9. A longer
    /// charge shortens the blast, and the sum must stay below the buffer's length.
    /// </summary>
    private const float ChargeSeconds = 0.95f;
    private const float Gap = 0.04f;

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.9f)];
        var random = new SynthRandom(97);
        Charge(buffer, ref random);
        Blast(buffer, Synth.Samples(ChargeSeconds + Gap), ref random);
        var wet = new float[buffer.Length];
        new Reverb(0.85f, 0.35f).Process(buffer, wet, 0.5f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i];
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.01f, 0.25f);
    }

    private static void Charge(float[] buffer, ref SynthRandom random)
    {
        var tone = new Filter(300f, 2.5f);
        var air = new Filter(400f, 2f);
        float a = 0f, b = 0f, c = 0f, trem = 0f;
        var n = Synth.Samples(ChargeSeconds);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var u = t / ChargeSeconds;
            // Retuning on one sample in sixteen spares most of the filter work. Sample 0
            // qualifies, so the first tuning replaces the constructor's before any sound passes.
            if ((i & 15) == 0)
            {
                tone.Tune(300f * MathF.Pow(16f, u), 2.5f);
                air.Tune(500f * MathF.Pow(12f, u), 2f);
            }

            var hz = 82f * MathF.Pow(4f, u);
            // The pitch climbs from 82 to 328 Hz, so phase is accumulated step by step; computing
            // it as hz times t would overshoot the intended glide.
            Wave.Advance(ref a, hz * Synth.Dt);
            Wave.Advance(ref b, hz * 1.008f * Synth.Dt);
            Wave.Advance(ref c, hz * 1.5f * Synth.Dt);
            Wave.Advance(ref trem, (6f + 26f * u) * Synth.Dt);
            var saw = Wave.Brass(a) + Wave.Brass(b) + 0.6f * Wave.Brass(c);
            var body = tone.Process(saw * 0.4f);
            air.Process(random.Noise());
            var pulse = 0.7f + 0.3f * Wave.Sine(trem);
            // The square keeps the start faint, 0.25 at halfway, and the last 600 samples ramp
            // down so the swell stops without a click.
            var env = u * u * MathF.Min(1f, (n - i) / 600f);
            buffer[i] += (body + air.Band * 0.5f) * pulse * env * 0.7f;
        }
    }

    private static void Blast(float[] buffer, int start, ref SynthRandom random)
    {
        var smoke = new Filter(8000f, 0.9f);
        float boom = 0f, r1 = 0f, r2 = 0f, r3 = 0f;
        var n = buffer.Length - start;
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            if ((i & 15) == 0)
            {
                smoke.Tune(300f + 7500f * MathF.Exp(-t / 0.12f), 0.9f);
            }

            Wave.Advance(ref boom, (36f + 110f * MathF.Exp(-t / 0.05f)) * Synth.Dt);
            Wave.Advance(ref r1, 440f * Synth.Dt);
            Wave.Advance(ref r2, 660.8f * Synth.Dt);
            Wave.Advance(ref r3, 881.5f * Synth.Dt);
            var attack = MathF.Min(1f, t / 0.002f);
            var low = Wave.Sine(boom) * MathF.Exp(-t / 0.35f);
            var crack = smoke.Process(random.Noise()) * MathF.Exp(-t / 0.3f) * 1.2f;
            var ring = (Wave.Sine(r1) + Wave.Sine(r2) * 0.7f + Wave.Sine(r3) * 0.5f) * MathF.Exp(-t / 0.45f) * 0.18f;
            // Only the boom and crack are saturated together. The ring is added afterwards, so it
            // stays clear of their distortion.
            buffer[start + i] += Synth.Saturate((low + crack) * 1.6f) * attack + ring * attack;
        }
    }
}
