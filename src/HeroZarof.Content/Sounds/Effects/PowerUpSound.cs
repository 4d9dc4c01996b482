/*
 * Adds overlapping notes to one buffer, then applies the echo and finally the reverb. The order
 * matters: Echo works in place on the finished notes, and the reverb then spreads notes and
 * repeats alike.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A bright arpeggio climbing two octaves, chorused and echoed into a sparkling tail.</summary>
internal static class PowerUpSound
{
    private static readonly float[] Notes = [74f, 78f, 81f, 86f, 90f, 93f, 98f];
    private const float Step = 0.052f;

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.95f)];
        for (var k = 0; k < Notes.Length; k++)
        {
            var last = k == Notes.Length - 1 ? 1f : 0f;
            // The last note decays over 0.41 s instead of 0.16 s to form the tail, and gain climbs
            // from 0.7 to about 0.96 along the run.
            Note(buffer, Synth.Samples(k * Step), Synth.Hz(Notes[k]), 0.16f + 0.25f * last, 0.7f + 0.3f * k / Notes.Length);
        }

        Echo(buffer, Synth.Samples(0.085f), 0.38f);
        var wet = new float[buffer.Length];
        new Reverb(0.6f, 0.4f).Process(buffer, wet, 0.6f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i];
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.002f, 0.1f);
    }

    private static void Note(float[] buffer, int start, float hz, float decay, float gain)
    {
        float a = 0f, b = 0f, c = 0f;
        // Five decay times bring a note below 1% of its level. The last note would need 2.05 s, so
        // it is cut at the buffer's end and relies on EndFade.
        var n = Math.Min(Synth.Samples(decay * 5f), buffer.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            Wave.Advance(ref a, hz * Synth.Dt);
            Wave.Advance(ref b, hz * 1.006f * Synth.Dt);
            Wave.Advance(ref c, hz * 2f * Synth.Dt);
            var env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / decay);
            var shimmer = Wave.Sine(c) * (0.3f + 0.3f * Wave.Sine(t * 14f));
            buffer[start + i] += (Wave.Soft(a) * 0.5f + Wave.Brass(b) * 0.2f + shimmer) * env * gain * 0.4f * Synth.EndFade(i, n);
        }
    }

    private static void Echo(float[] buffer, int delay, float feedback)
    {
        for (var i = delay; i < buffer.Length; i++)
        {
            // Reads samples that already hold echoes, so going forward makes repeats of repeats:
            // 0.38 after 85 ms, about 0.14 after 170 ms, 0.05 after 255 ms.
            buffer[i] += buffer[i - delay] * feedback;
        }
    }
}
