namespace HeroZarof.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in [-1, 1], made by the game's synthesizer. A clip may be given its
/// samples or a way to make them: then they are made on first use (or ahead of it by
/// <see cref="Build"/> on another thread), and a use that comes first waits for them, so a clip never
/// plays as silence because it was not ready.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes once, on first use or in <see cref="Build"/>.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; made now (or waited for, when another thread is making them) if they are not yet.</summary>
    public float[] Samples => samples.Value;

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Whether the samples are made already.</summary>
    public bool IsBuilt => samples.IsValueCreated;

    /// <summary>Makes the samples if they are not made yet; safe from any thread.</summary>
    public void Build() => _ = samples.Value;

    public override string ToString() => Name;
}
