/*
 * Lays the chain's clatter down first, then adds the bell, both drawing from one random generator.
 * Bell plans its hammer strikes as a time-ordered list and walks it with a single cursor while a
 * bank of resonators rings. Chain needs no plan: chance sets off its clicks, and a slow pedal
 * cycle governs how often and how loudly they come.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A bicycle-rickshaw bell, "tring-tring", over the rattle of its slack chain.</summary>
internal static class RickshawSound
{
    // Modes of a small steel dome: a close pair that beats, then sparse upper partials.
    private static readonly float[] ModeHz = [2280f, 2297f, 3960f, 5610f, 7280f];
    /// <summary>
    /// Matched by index with ModeHz, as is ModeGain, so the three arrays must stay the same length.
    /// </summary>
    private static readonly float[] ModeDecay = [1.0f, 0.9f, 0.5f, 0.35f, 0.2f];
    private static readonly float[] ModeGain = [1f, 0.8f, 0.55f, 0.35f, 0.2f];

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.35f)];
        var random = new SynthRandom(61);
        Chain(buffer, ref random);
        Bell(buffer, ref random);
        return Finish.OneShot(buffer, Finish.EffectPeak, 0.002f, 0.08f);
    }

    private static void Bell(float[] buffer, ref SynthRandom random)
    {
        var modes = new Resonator[ModeHz.Length];
        for (var m = 0; m < modes.Length; m++)
        {
            modes[m] = new Resonator(ModeHz[m], ModeDecay[m]);
        }

        // Each "tring" is the thumb lever's hammer striking the dome several times in a quick trill.
        var strikes = new List<(int At, float Gain)>();
        foreach (var ring in (ReadOnlySpan<float>)[0f, 0.42f])
        {
            for (var k = 0; k < 6; k++)
            {
                // Alternate strikes are weaker and the whole trill fades: 1, 0.64, 0.84 and so on
                // down to 0.42. The first trill's last strike falls at 0.21 s, before the second
                // begins at 0.42 s, which keeps the list in time order.
                strikes.Add((Synth.Samples(ring + k * 0.042f), (k % 2 == 0 ? 1f : 0.7f) * (1f - k * 0.08f)));
            }
        }

        var next = 0;
        var clickLeft = 0;
        var clickGain = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = 0f;
            // Only the next strike is compared, and by exact sample, so a strike out of order or
            // sharing a sample with another would block all later ones.
            if (next < strikes.Count && strikes[next].At == i)
            {
                clickLeft = 24;
                clickGain = strikes[next].Gain;
                next++;
            }

            if (clickLeft > 0)
            {
                // Each strike is a 24-sample noise burst fading out, far shorter than the 42 ms
                // between strikes.
                x = random.Noise() * clickGain * (clickLeft / 24f);
                clickLeft--;
            }

            var y = 0f;
            for (var m = 0; m < modes.Length; m++)
            {
                y += modes[m].Process(x) * ModeGain[m];
            }

            buffer[i] += y * 0.5f + x * 0.05f;
        }
    }

    private static void Chain(float[] buffer, ref SynthRandom random)
    {
        var links = new Filter(3800f, 2.5f);
        var click = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            // The chain clatters harder on each push of the pedal.
            var push = 0.55f + 0.45f * Wave.Sine(t * 1.8f);
            // Push swings between 0.1 and 1 at 1.8 cycles per second; it scales the chance of a
            // click here and the loudness below.
            if (random.Next01() < 0.0016f * push)
            {
                click = random.Range(0.4f, 1f);
            }

            // Applied per sample, this halves the click in about 46 samples, so each stays a tick.
            click *= 0.985f;
            links.Process(random.Noise() * click);
            buffer[i] += links.Band * 0.25f * push;
        }
    }
}
