/*
 * Mixes band-passed noise and a gliding tone sample by sample in a single loop, then passes the
 * buffer to Finish.OneShot.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A short rising whoosh of air with a light upward blip on top.</summary>
internal static class JumpSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.3f)];
        var random = new SynthRandom(37);
        var air = new Filter(600f, 1.4f);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            if ((i & 15) == 0)
            {
                // Rises exponentially, so the sweep sounds even: 600 Hz at the start, about 1340
                // Hz at 0.15 s, nearing 3000 Hz at the end.
                air.Tune(600f * MathF.Pow(5f, t / 0.3f), 1.4f);
            }

            air.Process(random.Noise());
            // Peaks at 0.14 s and is held at zero from 0.28 s by the Min, so the air closes before
            // the buffer ends.
            var swell = MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.28f));
            var whoosh = air.Band * swell * swell * 0.9f;

            var glide = 1f - MathF.Exp(-t / 0.04f);
            Wave.Advance(ref phase, (480f + 520f * glide) * Synth.Dt);
            var blipEnv = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.06f);
            var blip = (Wave.Soft(phase) * 0.8f + Wave.Sine(phase * 2f) * 0.2f) * blipEnv * 0.45f;

            buffer[i] = whoosh + blip;
        }

        return Finish.OneShot(buffer, Finish.EffectPeak);
    }
}
