namespace HeroZarof.Engine;

/// <summary>
/// The one random source of a run. Seeded once, so that the same seed and input replay exactly.
/// Uses its own xorshift generator: System.Random's seeded sequence is not promised across runtimes.
/// </summary>
public sealed class GameRandom
{
    private ulong state;

    public GameRandom(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // SplitMix64 spreads small seeds over the whole state; the state must never be zero.
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        state = (z ^ (z >> 31)) | 1UL;
    }

    /// <summary>Uniform real in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)NextUnit();

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>Uniform real in [0, 1].</summary>
    public float Value() => (float)NextUnit();

    private double NextUnit() => (NextULong() >> 11) * (1.0 / ((1UL << 53) - 1));

    private ulong NextULong()
    {
        // xorshift64*
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }
}
