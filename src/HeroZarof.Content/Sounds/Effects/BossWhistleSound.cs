using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>
/// The boss calling his gang: a two-finger whistle, a short rising "fweet" and a long "fweeeet"
/// that bends up and drops, breathy at the edges, ringing down the street.
/// </summary>
internal static class BossWhistleSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.6f)];
        var random = new SynthRandom(47);
        Blast(buffer, 0f, 0.2f, 2100f, 2700f, 2600f, ref random);
        Blast(buffer, 0.3f, 0.62f, 2300f, 3100f, 2500f, ref random);
        var wet = new float[buffer.Length];
        new Reverb(0.8f, 0.5f).Process(buffer, wet, 0.4f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i];
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.005f, 0.2f);
    }

    /// <summary>One blast: a glide from <paramref name="from"/> up to <paramref name="peak"/>, then down to <paramref name="to"/>.</summary>
    private static void Blast(float[] buffer, float at, float length, float from, float peak, float to, ref SynthRandom random)
    {
        var breath = new Filter(from, 8f);
        var phase = 0f;
        var start = Synth.Samples(at);
        var n = Math.Min(Synth.Samples(length), buffer.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var u = t / length;
            var hz = u < 0.35f
                ? from + (peak - from) * MathF.Sin(u / 0.35f * MathF.PI / 2f)
                : peak + (to - peak) * ((u - 0.35f) / 0.65f) * ((u - 0.35f) / 0.65f);
            hz *= 1f + 0.004f * Wave.Sine(t * 31f);
            if ((i & 15) == 0)
            {
                breath.Tune(hz, 8f);
            }
            Wave.Advance(ref phase, hz * Synth.Dt);
            var tone = Wave.Sine(phase);
            var air = breath.Process(random.Noise()) * 0.5f;
            var env = MathF.Min(1f, t / 0.015f) * MathF.Min(1f, (length - t) / 0.04f);
            buffer[start + i] += (tone * 0.55f + air * 0.45f) * env * 0.7f;
        }
    }
}
