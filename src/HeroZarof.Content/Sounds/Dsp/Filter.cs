namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>A trapezoidal state-variable filter: stays stable while its cutoff sweeps every sample.</summary>
internal struct Filter
{
    private float ic1, ic2;
    private float g, k, a1, a2, a3;

    public Filter(float cutoff, float q) => Tune(cutoff, q);

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Tune(float cutoff, float q)
    {
        var fc = Math.Clamp(cutoff, 10f, Synth.SampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * fc / Synth.SampleRate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Runs one sample and returns the low-pass output (band and high are kept too).</summary>
    public float Process(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}
