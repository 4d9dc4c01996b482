namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>Karplus-Strong string: a noise burst circulating in a tuned, softly damped delay line.</summary>
internal static class PluckedString
{
    [ThreadStatic] private static float[]? line;

    /// <param name="brightness">0..1, how much of the pluck's noise survives the first pass.</param>
    /// <param name="buzz">0..1, a sitar-like jawari rasp from a bent reflection.</param>
    public static void Render(float[] buffer, int start, float frequency, float seconds, float gain,
        float brightness, float buzz, ref SynthRandom random)
    {
        var period = Synth.SampleRate / frequency;
        var length = (int)period;
        var frac = period - length;
        line ??= new float[4096];
        if (length < 2 || length >= line.Length)
        {
            return;
        }

        // Low-passed noise for the excitation: a felt pick rather than a wire brush.
        var lp = 0f;
        for (var i = 0; i < length; i++)
        {
            lp += (random.Noise() - lp) * (0.15f + 0.85f * brightness);
            line[i] = lp;
        }

        var mean = 0f;
        for (var i = 0; i < length; i++)
        {
            mean += line[i];
        }

        mean /= length;
        for (var i = 0; i < length; i++)
        {
            line[i] -= mean;
        }

        // Loss per round trip sets the ring time; the fractional all-pass keeps high notes in tune.
        var loss = MathF.Pow(0.001f, 1f / (seconds * frequency));
        var apCoef = (1f - frac) / (1f + frac);
        float apX1 = 0f, apY1 = 0f;
        var n = Math.Min(Synth.Samples(seconds), buffer.Length - start);
        var idx = 0;
        var prev = line[length - 1];
        var attack = 40;
        var sheen = 0.3f * buzz;
        for (var s = 0; s < n; s++)
        {
            var cur = line[idx];
            // The bridge's buzz keeps high partials alive: less smoothing per round trip, never gain.
            var avg = ((0.5f - sheen) * prev + (0.5f + sheen) * cur) * loss;
            prev = cur;
            var ap = apCoef * avg + apX1 - apCoef * apY1;
            apX1 = avg;
            apY1 = ap;
            line[idx] = ap;
            idx = idx + 1 == length ? 0 : idx + 1;
            var env = s < attack ? (float)s / attack : 1f;
            if (s > n - 400)
            {
                env *= (n - s) / 400f;
            }

            buffer[start + s] += cur * gain * env;
        }
    }
}
