/*
 * Adds a voiced grunt and two thuds to one buffer, then hands it to Finish.OneShot. The three
 * calls share one random generator by reference, so reordering them changes the noise each
 * receives. The timing constants tie the layers together: the first thud starts 30 ms before the
 * grunt ends, so no gap opens between them.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>A falling "uuugh" through vocal formants, then the body hits the pavement and settles.</summary>
internal static class EnemyDieSound
{
    private const float GruntLength = 0.5f;
    private const float FallAt = 0.47f;

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(1.0f)];
        var random = new SynthRandom(23);
        Grunt(buffer, ref random);
        Thud(buffer, Synth.Samples(FallAt), 1f, 78f, ref random);
        // The settling bounce lands at 0.62 s, quieter and higher than the fall, and its 0.3 s fit
        // inside the 1 s buffer.
        Thud(buffer, Synth.Samples(FallAt + 0.15f), 0.35f, 95f, ref random);
        return Finish.OneShot(buffer, Finish.EffectPeak);
    }

    private static void Grunt(float[] buffer, ref SynthRandom random)
    {
        var formants = new Formants((650f, 5f), (1050f, 7f), (2450f, 8f), 0.6f, 0.25f);
        float phase = 0f, fry = 0f, jitter = 0f;
        var n = Synth.Samples(GruntLength);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var u = t / GruntLength;
            if ((i & 15) == 0)
            {
                // "ah" sinking to "oh" as the breath runs out.
                formants.Tune(700f - 230f * u, 1150f - 330f * u);
            }

            jitter += (random.Noise() - jitter) * 0.002f;
            // The fall is steep at first and then levels off: 175 Hz at the start, about 111 Hz
            // halfway and 90 Hz at the end, before vibrato and jitter.
            var pitch = (175f - 85f * u * (2f - u)) * (1f + 0.02f * Wave.Sine(t * 6.5f) + 0.05f * jitter);
            Wave.Advance(ref phase, pitch * Synth.Dt);
            Wave.Advance(ref fry, pitch * 0.5f * Synth.Dt);
            // A slower half-period pulse roughens the voice into a grunt (vocal fry).
            var source = Wave.Brass(phase) * (0.75f + 0.25f * Wave.Sine(fry)) + 0.15f * random.Noise();
            var voice = formants.Process(source);

            var env = MathF.Min(1f, t / 0.02f) * MathF.Pow(1f - u, 1.6f);
            // The envelope sits inside the saturation, so the loud opening is driven hard and the
            // fading breath comes out cleaner.
            buffer[i] += Synth.Saturate(voice * env * 2.2f) * 0.55f;
        }
    }

    private static void Thud(float[] buffer, int start, float gain, float pitch, ref SynthRandom random)
    {
        var low = new Filter(320f, 0.9f);
        var phase = 0f;
        // Clamped to the room left, so a thud placed near the end is cut short instead of writing
        // past the buffer.
        var n = Math.Min(Synth.Samples(0.3f), buffer.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            // Drops from 1.15 to 0.55 times the given pitch: for 78, from about 90 Hz to 43 Hz.
            Wave.Advance(ref phase, (pitch * 0.55f + pitch * 0.6f * MathF.Exp(-t / 0.03f)) * Synth.Dt);
            var boom = Wave.Sine(phase) * MathF.Exp(-t / 0.09f);
            var dust = low.Process(random.Noise()) * MathF.Exp(-t / 0.045f) * 1.6f;
            var attack = MathF.Min(1f, t / 0.002f);
            // Gain is applied after the saturation, so a quiet thud keeps the same tone as a loud
            // one.
            buffer[start + i] += gain * attack * Synth.Saturate(1.4f * (boom + dust)) * 0.7f * Synth.EndFade(i, n);
        }
    }
}
