using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>
/// A blow on a body, the pieces every impact is made of: a pitched thump that drops as the flesh
/// gives, a thud of noise closing through a resonant low-pass, and the crack of the first contact.
/// The blows differ only in these numbers.
/// </summary>
internal readonly record struct BodyBlow(
    float BaseHz, float SweepHz, float SweepSeconds, float ThumpSeconds, float ThudSeconds, float Crack, float Drive = 1.7f)
{
    /// <summary>Adds the blow to <paramref name="buffer"/> from <paramref name="start"/> at <paramref name="gain"/>.</summary>
    public void AddTo(float[] buffer, int start, float gain, ref SynthRandom random)
    {
        var body = new Filter(3000f, 2.2f);
        var slap = new Filter(2500f, 0.7f);
        var phase = 0f;
        var n = buffer.Length - start;
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            if ((i & 15) == 0)
            {
                body.Tune(220f + 2600f * MathF.Exp(-t / (ThudSeconds * 0.55f)), 2.2f);
            }

            Wave.Advance(ref phase, (BaseHz + SweepHz * MathF.Exp(-t / SweepSeconds)) * Synth.Dt);
            var thump = Wave.Sine(phase) * MathF.Exp(-t / ThumpSeconds);
            var noise = random.Noise();
            var thud = body.Process(noise) * MathF.Exp(-t / ThudSeconds) * 1.3f;
            slap.Process(noise);
            var crack = slap.High * MathF.Exp(-t / 0.006f) * Crack;

            var attack = MathF.Min(1f, t / 0.0015f);
            buffer[start + i] += Synth.Saturate(Drive * attack * (thump + thud + crack)) * 0.6f * gain * Synth.EndFade(i, n);
        }
    }
}
