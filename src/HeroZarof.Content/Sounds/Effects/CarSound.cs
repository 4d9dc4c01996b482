/*
 * Layers an engine that runs the whole buffer with two horn toots, then passes the mix to
 * Finish.OneShot. Engine and Horn only add to the buffer, so they can overlap freely. Each toot
 * starts with its own filter and phases at rest.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>An idling four-stroke that revs a little while the driver gives two short toots of the horn.</summary>
internal static class CarSound
{
    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.1f)];
        var random = new SynthRandom(41);
        Engine(buffer, ref random);
        Horn(buffer, 0.18f, 0.16f);
        Horn(buffer, 0.42f, 0.30f);
        return Finish.OneShot(buffer, Finish.EffectPeak, 0.03f, 0.15f);
    }

    private static void Engine(float[] buffer, ref SynthRandom random)
    {
        var tone = new Filter(240f, 1.3f);
        var breath = new Filter(700f, 0.8f);
        float fire = 0f, half = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            // A bell curve centred on 0.55 s: 1 at the centre and about 0.37 at 0.22 s either
            // side. It lifts the firing rate from 30 to 42 per second and the level from 0.5 to
            // 0.75.
            var rev = MathF.Exp(-MathF.Pow((t - 0.55f) / 0.22f, 2f));
            var rate = 30f + 12f * rev;
            Wave.Advance(ref fire, rate * Synth.Dt);
            Wave.Advance(ref half, rate * 0.5f * Synth.Dt);
            // Decays as the firing phase grows, giving one sharp burst per firing that both drives
            // the tone and gates the exhaust noise.
            var pulse = MathF.Exp(-Wave.Wrap(fire) * 7f);
            var body = tone.Process(Wave.Brass(fire) + 0.6f * pulse);
            var exhaust = breath.Process(random.Noise() * pulse) * 1.4f;
            var sub = Wave.Sine(half) * 0.35f;
            buffer[i] += (body + exhaust + sub) * (0.5f + 0.25f * rev);
        }
    }

    private static void Horn(float[] buffer, float at, float seconds)
    {
        // Two reedy tones a third apart, shaped by the horn's bell.
        var bell = new Filter(1900f, 1.1f);
        var start = Synth.Samples(at);
        var n = Synth.Samples(seconds + 0.03f);
        float a = 0f, b = 0f;
        for (var i = 0; i < n && start + i < buffer.Length; i++)
        {
            var t = i * Synth.Dt;
            Wave.Advance(ref a, 405f * Synth.Dt);
            Wave.Advance(ref b, 510f * Synth.Dt);
            // Holds full level until t reaches seconds, then falls to zero over 30 ms; n is longer
            // than the toot by the same 30 ms to fit that release.
            var env = MathF.Min(1f, t / 0.008f) * Math.Clamp((seconds + 0.03f - t) / 0.03f, 0f, 1f);
            var raw = Wave.Reed(a) + Wave.Reed(b);
            bell.Process(raw);
            var horn = Synth.Saturate((bell.Band * 1.6f + raw * 0.25f) * 1.2f);
            buffer[start + i] += horn * env * 0.55f;
        }
    }
}
