using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>Shared constants and small conversions of the synthesizer.</summary>
internal static class Synth
{
    public const int SampleRate = AudioClip.DefaultSampleRate;
    public const float Dt = 1f / SampleRate;
    public const float TwoPi = 2f * MathF.PI;

    public static int Samples(float seconds) => (int)(seconds * SampleRate + 0.5f);

    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    public static float Db(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Per-sample multiplier that falls by 60 dB over the given time.</summary>
    public static float DecayPerSample(float seconds) => MathF.Exp(-6.9078f / (seconds * SampleRate));

    /// <summary>Gain that closes over the last few milliseconds of an n-sample note, so a cut tail never clicks.</summary>
    public static float EndFade(int i, int n) => MathF.Min(1f, (n - i) * (1f / 256f));

    /// <summary>Soft clipper: adds weight to hits without hard edges.</summary>
    public static float Saturate(float x) => x * (27f + x * x) / (27f + 9f * x * x);
}
