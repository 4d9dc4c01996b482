using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A kick landing: deeper and longer than a punch, the shin's slap first, then the body's boom.</summary>
internal static class KickImpactSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.6f)];
        var random = new SynthRandom(31);
        new BodyBlow(40f, 120f, 0.03f, 0.13f, 0.075f, 0.3f, 1.9f).AddTo(buffer, 0, 1f, ref random);
        return Finish.OneShot(buffer, Finish.EffectPeak);
    }
}
