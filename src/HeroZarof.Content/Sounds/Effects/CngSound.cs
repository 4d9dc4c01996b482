/*
 * Steps a firing phase through the buffer and, each time it passes 1, picks the next strength and
 * strikes three resonators with a single-sample impulse. Between firings the resonators ring on
 * while a decaying burst shapes hiss and buzz. The layers are saturated together so that they
 * distort as one sound.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>The buzzy putter of a two-stroke three-wheeler: uneven firings ringing a tinny exhaust.</summary>
internal static class CngSound
{
    // Idle two-strokes skip and stumble: the strength of successive firings.
    private static readonly float[] Firing = [1f, 0.65f, 0.9f, 0.35f, 1f, 0.8f, 0.55f, 0.95f, 0.4f, 0.85f];

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.0f)];
        var random = new SynthRandom(53);
        var pipe = new Resonator(165f, 0.045f);
        var can = new Resonator(460f, 0.03f);
        var tin = new Resonator(1230f, 0.02f);
        var hiss = new Filter(1700f, 1.2f);
        var fire = 0f;
        var count = 0;
        // The first cycle has a burst but no impulse, so the resonators stay silent until the
        // phase first wraps, about 27 ms in.
        var strength = Firing[0];
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            var rate = 37f + 9f * MathF.Exp(-MathF.Pow((t - 0.5f) / 0.2f, 2f));
            fire += rate * Synth.Dt;
            var impulse = 0f;
            if (fire >= 1f)
            {
                // Subtracting 1 instead of resetting to zero keeps the overshoot, so the firing
                // rate does not drift with rounding to whole samples.
                fire -= 1f;
                count++;
                strength = Firing[count % Firing.Length] * random.Range(0.85f, 1f);
                impulse = strength;
            }

            var burst = MathF.Exp(-fire * 14f) * strength;
            var pop = pipe.Process(impulse * 2f) + 0.6f * can.Process(impulse * 2f) + 0.35f * tin.Process(impulse * 2f);
            hiss.Process(random.Noise() * burst);
            var buzz = Wave.Brass(fire * 3f) * burst * 0.35f;
            var x = Synth.Saturate((pop * 1.4f + hiss.Band * 0.8f + buzz) * 1.6f);
            buffer[i] = x * 0.6f;
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.02f, 0.12f);
    }
}
