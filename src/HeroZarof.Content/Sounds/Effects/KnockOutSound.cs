using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>
/// The blow that ends a fight: a hard crack, a crunch a beat later as the body folds, and a low
/// boom under both that rings on, heavier than any other blow of the game.
/// </summary>
internal static class KnockOutSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.75f)];
        var random = new SynthRandom(37);
        new BodyBlow(36f, 180f, 0.035f, 0.22f, 0.1f, 0.7f, 2.1f).AddTo(buffer, 0, 1f, ref random);
        new BodyBlow(58f, 90f, 0.02f, 0.08f, 0.05f, 0.35f).AddTo(buffer, Synth.Samples(0.028f), 0.55f, ref random);
        Boom(buffer, ref random);
        var wet = new float[buffer.Length];
        new Reverb(0.5f, 0.4f).Process(buffer, wet, 0.18f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i];
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.002f, 0.08f);
    }

    private static void Boom(float[] buffer, ref SynthRandom random)
    {
        var rumble = new Filter(140f, 0.8f);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            Wave.Advance(ref phase, (31f + 25f * MathF.Exp(-t / 0.08f)) * Synth.Dt);
            var env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.28f);
            buffer[i] += (Wave.Sine(phase) * 0.55f + rumble.Process(random.Noise()) * 0.5f) * env;
        }
    }
}
