namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>A tiny seeded LCG so every build of the sound bank gives the same samples.</summary>
internal struct SynthRandom
{
    private uint state;

    public SynthRandom(uint seed) => state = seed * 2654435761u + 1013904223u;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Noise()
    {
        state = state * 1664525u + 1013904223u;
        return (int)state * (1f / 2147483648f);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next01()
    {
        state = state * 1664525u + 1013904223u;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next01();
}
