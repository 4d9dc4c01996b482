namespace HeroZarof.Engine.Audio;

/// <summary>
/// Samples as 16-bit integers, the way clips are held and cached: half the memory of floats, and
/// the rounding lies about 96 dB under full scale, below anything a player can hear over the game.
/// </summary>
public static class Pcm16
{
    /// <summary>Full scale: a sample of 1 is stored as this.</summary>
    public const float FullScale = 32767f;

    /// <summary>What one step of a stored sample is worth as a float.</summary>
    public const float Step = 1f / FullScale;

    /// <summary>The samples rounded to 16 bits; out of range values are clipped and non-numbers are silence.</summary>
    public static short[] From(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        Write(samples, pcm);
        return pcm;
    }

    /// <summary>As <see cref="From"/>, into <paramref name="pcm"/> (as long as the samples): no allocation.</summary>
    public static void Write(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            pcm[i] = float.IsFinite(x) ? (short)MathF.Round(Math.Clamp(x, -1f, 1f) * FullScale) : (short)0;
        }
    }

    /// <summary>A copy of the samples as floats in [-1, 1].</summary>
    public static float[] ToFloats(ReadOnlySpan<short> pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            samples[i] = pcm[i] * Step;
        }
        return samples;
    }
}
