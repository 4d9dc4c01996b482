namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>A sine that dies away exponentially, made by a two-term recursion: no table, no exp per sample.</summary>
internal struct DecayingSine
{
    private readonly float c1, c2;
    private float current, next;

    public DecayingSine(float frequency, float amplitude, float timeConstantSeconds)
    {
        var r = MathF.Exp(-1f / (timeConstantSeconds * Synth.SampleRate));
        var w = Synth.TwoPi * frequency / Synth.SampleRate;
        c1 = 2f * r * MathF.Cos(w);
        c2 = -r * r;
        current = 0f;
        next = amplitude * r * MathF.Sin(w);
    }

    public float Next()
    {
        var value = current;
        var following = c1 * next + c2 * current;
        current = next;
        next = following;
        return value;
    }
}
