namespace HeroZarof.Engine.Audio;

/// <summary>
/// A clip's 16-bit samples as the clip keeps them: held in memory (<see cref="HeldSamples"/>), or
/// kept outside it (a file of the sound cache) and read a block at a time by the mixer as a voice
/// plays, so that a long theme costs a few kilobytes of memory instead of megabytes. A stream gives
/// the same samples on every read (the mix is deterministic) and may be read from any thread.
/// </summary>
public abstract class SampleStream
{
    protected SampleStream(int count, short first)
    {
        Count = count;
        First = first;
    }

    /// <summary>How many samples there are.</summary>
    public int Count { get; }

    /// <summary>The first sample (0 when there are none): where a loop goes on from its last.</summary>
    public short First { get; }

    /// <summary>Fills <paramref name="into"/> with the samples from <paramref name="start"/> on; the range lies within <see cref="Count"/>.</summary>
    public abstract void Read(int start, Span<short> into);

    /// <summary>All the samples in a fresh array, for tools and tests (it allocates the clip's size).</summary>
    public short[] ToArray()
    {
        var pcm = new short[Count];
        Read(0, pcm);
        return pcm;
    }
}

/// <summary>Samples held in memory, the way short clips (the sound effects) are kept.</summary>
public sealed class HeldSamples(short[] pcm) : SampleStream(pcm.Length, pcm.Length > 0 ? pcm[0] : (short)0)
{
    public short[] Pcm { get; } = pcm;

    public override void Read(int start, Span<short> into) => Pcm.AsSpan(start, into.Length).CopyTo(into);
}
