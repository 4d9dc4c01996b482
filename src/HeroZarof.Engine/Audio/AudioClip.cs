namespace HeroZarof.Engine.Audio;

/// <summary>
/// A sound as mono PCM, made by the game's synthesizer and kept as 16-bit samples (<see cref="Pcm16"/>),
/// in memory or streamed from a file (<see cref="SampleStream"/>). A clip may be given its samples or
/// a way to make them: then they are made on first use (or ahead of it by <see cref="Build"/> on
/// another thread), and a use that comes first waits for them, so a clip never plays as silence
/// because it was not ready.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<SampleStream> samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        this.samples = new Lazy<SampleStream>(new HeldSamples(Pcm16.From(samples)));
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes once, on first use or in <see cref="Build"/>.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
        : this(name, () => Pcm16.From(render()), sampleRate)
    {
    }

    /// <summary>A clip whose 16-bit samples <paramref name="load"/> gives once (rendered and rounded).</summary>
    public AudioClip(string name, Func<short[]> load, int sampleRate = DefaultSampleRate)
        : this(name, () => new HeldSamples(load()), sampleRate)
    {
    }

    /// <summary>A clip whose samples <paramref name="load"/> gives once, held or streamed (read from the cache, or rendered).</summary>
    public AudioClip(string name, Func<SampleStream> load, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        samples = new Lazy<SampleStream>(load, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>
    /// The samples: the array held, or for a streamed clip a copy read whole (for tools and tests;
    /// it allocates). Made now (or waited for, when another thread is making them) if they are not yet.
    /// </summary>
    public short[] Pcm => Samples is HeldSamples held ? held.Pcm : Samples.ToArray();

    /// <summary>The samples as kept, made now (or waited for) if they are not yet.</summary>
    public SampleStream Samples => samples.Value;

    /// <summary>Whether the samples are read from a file as they play instead of held in memory.</summary>
    public bool IsStreamed => Samples is not HeldSamples;

    public int SampleCount => Samples.Count;

    public int SampleRate { get; }
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples are made already.</summary>
    public bool IsBuilt => samples.IsValueCreated;

    /// <summary>Makes the samples if they are not made yet; safe from any thread.</summary>
    public void Build() => _ = samples.Value;

    /// <summary>A copy of the samples as floats in [-1, 1], for tools and measurements (it allocates).</summary>
    public float[] ToSamples() => Pcm16.ToFloats(Pcm);

    public override string ToString() => Name;
}
