namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>A two-pole resonator: one ringing mode of a struck bell or plate. Strikes add up linearly.</summary>
internal struct Resonator
{
    private readonly float c1, c2, gain;
    private float y1, y2;

    /// <param name="frequency">Mode frequency in Hz.</param>
    /// <param name="decaySeconds">Time to fall by 60 dB.</param>
    public Resonator(float frequency, float decaySeconds)
    {
        var r = MathF.Exp(-6.9078f / (decaySeconds * Synth.SampleRate));
        var w = 2f * MathF.PI * frequency / Synth.SampleRate;
        c1 = 2f * r * MathF.Cos(w);
        c2 = -r * r;
        gain = MathF.Sin(w); // unit-amplitude ringing for a unit impulse
        y1 = y2 = 0f;
    }

    public float Process(float x)
    {
        var y = gain * x + c1 * y1 + c2 * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
