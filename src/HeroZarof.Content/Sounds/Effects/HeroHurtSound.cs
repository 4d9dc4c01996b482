using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Effects;

/// <summary>
/// Zarof is struck: a dull blow to the body and, a breath after it, his short grunt through
/// closed "uh" formants, lower and shorter than a falling thug's cry, so the ear knows who was hit.
/// </summary>
internal static class HeroHurtSound
{
    private const float GruntAt = 0.03f;
    private const float GruntLength = 0.24f;

    public static float[] Render()
    {
        var buffer = new float[Synth.Samples(0.44f)];
        var random = new SynthRandom(41);
        new BodyBlow(62f, 110f, 0.02f, 0.07f, 0.05f, 0.2f).AddTo(buffer, 0, 0.85f, ref random);
        Grunt(buffer, Synth.Samples(GruntAt), ref random);
        return Finish.OneShot(buffer, Finish.EffectPeak);
    }

    private static void Grunt(float[] buffer, int start, ref SynthRandom random)
    {
        var formants = new Formants((560f, 6f), (1100f, 8f), (2500f, 9f), 0.5f, 0.2f);
        var phase = 0f;
        var n = Math.Min(Synth.Samples(GruntLength), buffer.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            var u = t / GruntLength;
            // The breath is knocked out: a quick rise to the pitch, then a fall.
            var pitch = 128f + 38f * MathF.Sin(MathF.Min(1f, u * 3f) * MathF.PI * 0.5f) - 40f * u;
            Wave.Advance(ref phase, pitch * Synth.Dt);
            var source = Wave.Brass(phase) + 0.25f * random.Noise();
            var voice = formants.Process(source);
            var env = MathF.Min(1f, t / 0.012f) * MathF.Pow(1f - u, 2f);
            buffer[start + i] += Synth.Saturate(voice * env * 2.6f) * 0.6f * Synth.EndFade(i, n);
        }
    }
}
