using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A fist on a vehicle: a dented panel's clang, its inharmonic ring, and the rattle of loose parts.</summary>
internal static class VehicleImpactSound
{
    // A struck panel's modes stand apart from any chord: that is what makes it sound like metal.
    private static readonly (float Hz, float Decay, float Gain)[] Modes =
    [
        (187f, 0.35f, 0.9f), (431f, 0.28f, 0.6f), (779f, 0.22f, 0.45f), (1253f, 0.16f, 0.32f), (1912f, 0.1f, 0.2f),
    ];

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.6f)];
        var random = new SynthRandom(67);
        new BodyBlow(70f, 90f, 0.015f, 0.05f, 0.04f, 0.6f).AddTo(buffer, 0, 0.6f, ref random);
        Span<Resonator> ring = stackalloc Resonator[Modes.Length];
        for (var m = 0; m < Modes.Length; m++)
        {
            ring[m] = new Resonator(Modes[m].Hz, Modes[m].Decay);
        }

        var rattle = new Filter(3200f, 1.2f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            var strike = i < 90 ? random.Noise() * (1f - i / 90f) : 0f;
            var y = 0f;
            for (var m = 0; m < ring.Length; m++)
            {
                y += ring[m].Process(strike) * Modes[m].Gain;
            }

            rattle.Process(random.Noise());
            // Loose parts rattle in a few bursts after the hit.
            var bursts = MathF.Max(0f, Wave.Sine(t * 23f)) * MathF.Exp(-t / 0.09f);
            buffer[i] += y * 0.5f + rattle.Band * bursts * 0.5f;
        }
        return Finish.OneShot(buffer, Finish.EffectPeak, 0.002f, 0.06f);
    }
}
