/*
 * Renders the roar additively in one buffer: Voice and Rumble each add a layer, a reverb of their
 * sum is mixed on top, and Finish.OneShot produces the result. Both layers must be in the buffer
 * before the reverb runs, or the later one would stay dry. Oscillator phases and filters are local
 * to each call, so nothing carries over between renders.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>
/// The boss's rage: a deep, rasping "raaagh" through open vowel formants that swells, holds and
/// breaks down, over a sub-bass rumble, in a wide room.
/// </summary>
internal static class BossRoarSound
{
    private const float Length = 1.5f;

    public static float[] Render()
    {
        // The extra 0.7 s holds no direct sound; it leaves room for the reverb to ring after the
        // voice stops at 1.5 s.
        var buffer = new float[Synth.Samples(Length + 0.7f)];
        var random = new SynthRandom(61);
        Voice(buffer, ref random);
        Rumble(buffer);
        var wet = new float[buffer.Length];
        new Reverb(0.9f, 0.45f).Process(buffer, wet, 0.35f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i];
        }

        return Finish.OneShot(buffer, Finish.EffectPeak, 0.01f, 0.3f);
    }

    private static void Voice(float[] buffer, ref SynthRandom random)
    {
        var formants = new Formants((600f, 4f), (1000f, 6f), (2400f, 7f), 0.7f, 0.3f);
        var grit = new Filter(1800f, 1.2f);
        float phase = 0f, sub = 0f, wobble = 0f;
        var n = Synth.Samples(Length);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var u = t / Length;
            // Retuning on each 16th sample saves work, and since sample 0 is included the sweep
            // applies from the start. The first formant goes from 620 Hz to 420 Hz, the second
            // from 1050 Hz to 750 Hz.
            if ((i & 15) == 0)
            {
                // "aa" opening wider, then sinking toward "uh" as the breath gives out.
                formants.Tune(
                    620f + 180f * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.6f)) - 200f * u * u,
                    1050f + 150f * MathF.Sin(MathF.PI * u) - 300f * u * u);
            }
            // Moves 0.4% of the way to fresh noise per sample, which smooths the noise into a
            // slow, irregular pitch drift.
            wobble += (random.Noise() - wobble) * 0.004f;
            // Pitch climbs as the roar swells, then falls away.
            var pitch = (78f + 42f * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.3f)) - 20f * u) * (1f + 0.06f * wobble + 0.015f * Wave.Sine(t * 23f));
            Wave.Advance(ref phase, pitch * Synth.Dt);
            Wave.Advance(ref sub, pitch * 0.5f * Synth.Dt);
            var rasp = random.Noise() * (0.35f + 0.3f * u);
            var source = Wave.Brass(phase) * (0.7f + 0.3f * Wave.Sine(sub)) + rasp;
            var vowel = formants.Process(source);
            grit.Process(rasp);
            var voice = vowel + grit.Band * 0.25f;
            var env = MathF.Min(1f, t / 0.12f) * MathF.Pow(1f - u, 0.7f);
            buffer[i] += Synth.Saturate(voice * env * 3.2f) * 0.6f;
        }
    }

    private static void Rumble(float[] buffer)
    {
        var phase = 0f;
        var n = Synth.Samples(Length * 0.9f);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            Wave.Advance(ref phase, (44f - 8f * t) * Synth.Dt);
            // At 1.35 s the decay is still about 0.15, so EndFade is needed to avoid a step where
            // the layer stops.
            var env = MathF.Min(1f, t / 0.2f) * MathF.Exp(-t / 0.7f);
            buffer[i] += Wave.Sine(phase) * env * 0.35f * Synth.EndFade(i, n);
        }
    }
}
