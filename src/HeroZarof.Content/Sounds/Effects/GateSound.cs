/*
 * Sums three layers in one buffer: the struck plate, a burst of filtered noise and scattered
 * knocks. Saturation comes after the sum, so the layers squash one another where they are loud
 * together. The layers draw in turn from one generator passed by reference, so their order affects
 * the noise and the knock times.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A car rams a heavy iron gate: a deep clang of inharmonic plate modes, a crash and rattling bars.</summary>
internal static class GateSound
{
    private const float Fundamental = 132f;
    // Ratios of a thick clamped plate: nothing lines up, which is what makes metal sound like metal.
    private static readonly float[] Ratios = [1f, 1.47f, 2.09f, 2.56f, 3.91f, 5.37f, 6.81f, 9.23f, 11.7f, 14.9f];
    /// <summary>
    /// Ring time for the mode at the same index in Ratios; Clang reads both arrays with one index,
    /// so a ratio added there needs a decay here. Higher modes die sooner.
    /// </summary>
    private static readonly float[] Decays = [1.4f, 1.1f, 0.9f, 0.8f, 0.6f, 0.45f, 0.35f, 0.28f, 0.2f, 0.15f];

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.7f)];
        var random = new SynthRandom(71);
        Clang(buffer, ref random);
        Crash(buffer, ref random);
        Rattle(buffer, ref random);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Synth.Saturate(buffer[i] * 1.5f);
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.0025f, 0.2f);
    }

    private static void Clang(float[] buffer, ref SynthRandom random)
    {
        var modes = new Resonator[Ratios.Length];
        for (var m = 0; m < modes.Length; m++)
        {
            modes[m] = new Resonator(Fundamental * Ratios[m], Decays[m]);
        }

        // A second, weaker contact 85 ms after the first, struck into the same modes while they
        // still ring.
        var rebound = Synth.Samples(0.085f);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            var strike = 0f;
            if (i < 60)
            {
                // The plate is excited only by a 60-sample burst of noise fading to nothing;
                // everything heard after it is the resonators' own decay.
                strike = random.Noise() * (1f - i / 60f);
            }
            else if (i >= rebound && i < rebound + 40)
            {
                strike = random.Noise() * 0.5f * (1f - (i - rebound) / 40f);
            }

            var ring = 0f;
            for (var m = 0; m < modes.Length; m++)
            {
                // The resonators must run on every sample, also when strike is 0, or the ringing
                // would stop. The divisor tames the upper modes: 1 for the first, 2 for the fifth,
                // 3.25 for the tenth.
                ring += modes[m].Process(strike * 4f) / (1f + m * 0.25f);
            }

            Wave.Advance(ref phase, (40f + 45f * MathF.Exp(-t / 0.04f)) * Synth.Dt);
            var thump = Wave.Sine(phase) * MathF.Exp(-t / 0.16f) * MathF.Min(1f, t / 0.002f);
            buffer[i] += ring * 3f + thump * 0.6f;
        }
    }

    private static void Crash(float[] buffer, ref SynthRandom random)
    {
        var bright = new Filter(1800f, 0.7f);
        var body = new Filter(4200f, 1.5f);
        // The loop has no bounds check, so this length must stay within the 1.7 s buffer.
        var n = Synth.Samples(1.1f);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var noise = random.Noise();
            bright.Process(noise);
            body.Process(noise);
            var env = MathF.Min(1f, t / 0.001f) * MathF.Exp(-t / 0.13f);
            buffer[i] += (bright.High * 0.3f + body.Band * 0.3f) * env * Synth.EndFade(i, n);
        }
    }

    private static void Rattle(float[] buffer, ref SynthRandom random)
    {
        // Loose bars and the latch knock a few times as the gate shudders.
        var bar = new Resonator(880f, 0.08f);
        var latch = new Resonator(1720f, 0.05f);
        int start = Synth.Samples(0.15f), end = Synth.Samples(0.95f);
        for (var i = start; i < end; i++)
        {
            var u = (i - start) / (float)(end - start);
            // A knock is a one-sample chance event. Both its probability and its strength shrink
            // with 1 - u, so knocks grow rarer and softer until 0.95 s.
            var hit = random.Next01() < 0.0009f * (1f - u) ? random.Range(0.3f, 1f) * (1f - u) : 0f;
            buffer[i] += (bar.Process(hit * 3f) + latch.Process(hit * 2f)) * 0.25f;
        }
    }
}
