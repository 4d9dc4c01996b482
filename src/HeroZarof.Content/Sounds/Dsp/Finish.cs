namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>The last pass of every clip: no DC, no clicks at the edges, a fixed peak level.</summary>
internal static class Finish
{
    public static readonly float EffectPeak = Synth.Db(-1f);
    public static readonly float MusicPeak = Synth.Db(-3f);

    /// <summary>For one-shots: high-pass out any drift, fade the edges, then set the peak.</summary>
    public static float[] OneShot(float[] samples, float peak, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.02f)
    {
        BlockDc(samples);
        RemoveMeanKeepingEdges(samples);
        Fade(samples, Synth.Samples(fadeInSeconds), Synth.Samples(fadeOutSeconds));
        Normalize(samples, peak);
        return samples;
    }

    /// <summary>For loops: the seam is already continuous, so only a constant shift and a gain are safe.</summary>
    public static float[] Loop(float[] samples, float peak)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s;
        }

        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }

        Normalize(samples, peak);
        return samples;
    }

    /// <summary>Folds the part written past the loop end back onto its start, so tails ring across the seam.</summary>
    public static float[] FoldTail(float[] buffer, int loopLength)
    {
        var loop = new float[loopLength];
        Array.Copy(buffer, loop, Math.Min(loopLength, buffer.Length));
        for (var i = loopLength; i < buffer.Length; i++)
        {
            loop[(i - loopLength) % loopLength] += buffer[i];
        }

        return loop;
    }

    public static void Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0f)
        {
            return;
        }

        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private static void BlockDc(float[] samples)
    {
        // One-pole high-pass near 15 Hz: inaudible, but keeps thuds from leaving the speaker cone offset.
        const float r = 0.9979f;
        float x1 = 0f, y1 = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            y1 = x - x1 + r * y1;
            x1 = x;
            samples[i] = y1;
        }
    }

    private static void RemoveMeanKeepingEdges(float[] samples)
    {
        // Subtract the mean shaped by a raised-cosine window: the total is exact and the edges stay put.
        var n = samples.Length;
        if (n < 2)
        {
            return;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s;
        }

        var perWeight = (float)(sum / (n * 0.5));
        for (var i = 0; i < n; i++)
        {
            var w = 0.5f - 0.5f * MathF.Cos(Synth.TwoPi * i / (n - 1));
            samples[i] -= perWeight * w;
        }
    }

    private static void Fade(float[] samples, int fadeIn, int fadeOut)
    {
        var n = samples.Length;
        fadeIn = Math.Min(fadeIn, n / 2);
        fadeOut = Math.Min(fadeOut, n / 2);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[n - 1 - i] *= (float)i / fadeOut;
        }
    }
}
