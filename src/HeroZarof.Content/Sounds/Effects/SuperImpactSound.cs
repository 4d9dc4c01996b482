using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>The storm of the super move striking home: a blow, a split-second crackle of energy and a ringing boom.</summary>
internal static class SuperImpactSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.8f)];
        var random = new SynthRandom(61);
        new BodyBlow(46f, 160f, 0.04f, 0.18f, 0.08f, 0.5f, 2f).AddTo(buffer, 0, 0.8f, ref random);
        var sizzle = new Filter(5200f, 1.5f);
        float r1 = 0f, r2 = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            sizzle.Process(random.Noise());
            // Crackle: the noise gated by its own jumps, brighter the newer the strike.
            var crackle = MathF.Abs(sizzle.Band) > 0.25f ? sizzle.Band * 1.8f : 0f;
            Wave.Advance(ref r1, 523.3f * Synth.Dt);
            Wave.Advance(ref r2, 784.9f * Synth.Dt);
            var ring = (Wave.Sine(r1) + 0.6f * Wave.Sine(r2)) * MathF.Exp(-t / 0.3f) * 0.16f;
            var attack = MathF.Min(1f, t / 0.003f);
            buffer[i] += (crackle * MathF.Exp(-t / 0.12f) + ring) * attack;
        }
        var wet = new float[buffer.Length];
        new Reverb(0.75f, 0.35f).Process(buffer, wet, 0.35f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i];
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.002f, 0.1f);
    }
}
