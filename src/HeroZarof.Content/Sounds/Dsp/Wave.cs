using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>Single-cycle tables read by phase in [0, 1): cheaper than MathF.Sin in the inner loops.</summary>
internal static class Wave
{
    private const int Size = 4096;
    private const int Mask = Size - 1;

    private static readonly float[] SineTable = Build(1, 1, false);
    private static readonly float[] ReedTable = Build(10, 1, true);
    private static readonly float[] BrassTable = Build(14, 1, false);
    private static readonly float[] SoftTable = Build(4, 2, false);
    private static readonly float[] PadTable = Mix(SoftTable, BrassTable, 0.4f);

    public static float Sine(float phase) => Read(SineTable, phase);

    /// <summary>Odd-heavy, nasal: a shehnai-like reed.</summary>
    public static float Reed(float phase) => Read(ReedTable, phase);

    /// <summary>A band-limited sawtooth.</summary>
    public static float Brass(float phase) => Read(BrassTable, phase);

    /// <summary>A few quickly falling harmonics, for pads and flutes.</summary>
    public static float Soft(float phase) => Read(SoftTable, phase);

    /// <summary>The pad's voice: soft tone with a little saw edge.</summary>
    public static float Pad(float phase) => Read(PadTable, phase);

    /// <summary>Moves a phase on and keeps it in [0, 1): an unbounded float phase loses pitch accuracy.</summary>
    public static void Advance(ref float phase, float cycles)
    {
        phase += cycles;
        if (phase >= 1f)
        {
            phase -= MathF.Floor(phase);
        }
    }

    /// <summary>Wraps a phase into [0, 1).</summary>
    public static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Read(float[] table, float phase)
    {
        // Phases are never negative, so truncation and the mask do the wrapping; the table carries one
        // guard sample past its end, so the pair read needs no bounds checks.
        var x = phase * Size;
        var i = (int)x & Mask;
        var f = x - MathF.Floor(x);
        ref var start = ref MemoryMarshal.GetArrayDataReference(table);
        var a = Unsafe.Add(ref start, i);
        return a + (Unsafe.Add(ref start, i + 1) - a) * f;
    }

    private static float[] Mix(float[] a, float[] b, float bGain)
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = (a[i] + b[i] * bGain) / (1f + bGain);
        }

        return table;
    }

    private static float[] Build(int harmonics, float rolloffPower, bool oddHeavy)
    {
        var table = new float[Size + 1];
        for (var h = 1; h <= harmonics; h++)
        {
            var amp = 1f / MathF.Pow(h, rolloffPower);
            if (oddHeavy && h % 2 == 0)
            {
                amp *= 0.35f;
            }

            for (var i = 0; i <= Size; i++)
            {
                table[i] += amp * MathF.Sin(2f * MathF.PI * h * i / Size);
            }
        }

        var peak = 0f;
        foreach (var v in table)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        for (var i = 0; i <= Size; i++)
        {
            table[i] /= peak;
        }

        return table;
    }
}
