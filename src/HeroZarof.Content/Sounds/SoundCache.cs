using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using Microsoft.Win32.SafeHandles;

namespace HeroZarof.Content.Sounds;

/// <summary>
/// Rendered clips kept in the game's cache folder (never the data directory), so that a start reads in a few
/// milliseconds what an earlier start of the same build spent a third of a second of processor
/// time making. Each file holds the clip's 16-bit samples as the game holds them, after a header
/// naming the build that rendered it, the clip and its sample rate, and a checksum over all of it:
/// a file of another build, of another clip (copied over this one's name), a damaged or a foreign
/// one is ignored and rendered again over. Failing to read or write the folder only costs the
/// rendering; the cache is never needed for anything to sound. A long clip (the music) is not held:
/// once its file is checked it is streamed from it as it plays, through a handle kept open, so a
/// file another copy of the game writes over it later never changes what this one plays.
/// </summary>
public sealed class SoundCache
{
    // "SHZ2": 16-bit samples, the clip named in the header.
    private const uint Magic = 0x325A4853;
    // Magic, build, sample rate, sample count, checksum, name length; then the name, then the samples.
    private const int FixedBytes = 4 + 16 + 4 + 4 + 8 + 4;
    private const int ChecksumAt = 28;
    private const int MaxNameBytes = 256;
    private const long MaxFileBytes = 64L << 20;

    /// <summary>Clips of at least this many samples (8 s) are streamed from their file rather than held.</summary>
    public const int StreamedFrom = 8 * AudioClip.DefaultSampleRate;

    // The file of a streamed clip is checked this much at a time.
    private const int CheckBlockBytes = 64 << 10;

    // A clip being written when the process ends would leave its temporary file behind: Close waits
    // for those under way, this long at most (a local write of a few megabytes), and refuses new ones.
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(10);

    private readonly string folder;
    private readonly Guid build;
    private readonly object writes = new();
    private int writing;
    private bool closed;
    private int sweptTemporaries;

    public SoundCache(string folder)
    {
        this.folder = folder;
        // Any change to the code that makes the sounds is a new build of this assembly.
        build = typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId;
    }

    public string Folder => folder;

    /// <summary>
    /// The clip's samples from the cache, or rendered, rounded to 16 bits and kept for the next start:
    /// held, or for a clip of <see cref="StreamedFrom"/> samples or more, streamed from its file
    /// (held after all when the file cannot be written or read back).
    /// </summary>
    public SampleStream Load(string name, Func<float[]> render, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var path = Path.Combine(folder, name + ".pcm");
        if (TryOpen(path, name, sampleRate) is { } cached)
        {
            return cached;
        }
        var samples = Pcm16.From(render());
        if (!BeginWrite())
        {
            return new HeldSamples(samples);
        }
        try
        {
            Directory.CreateDirectory(folder);
            SweepTemporaries();
            // A fresh temporary file created exclusively, then renamed over: a start that reads the clip
            // meanwhile (another copy of the game, a parallel test) sees no file or a whole one. Not
            // flushed to disk: a file a power cut spoils fails its checksum and is rendered again.
            SafeFile.WriteAtomically(path, Encode(name, sampleRate, samples), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        finally
        {
            EndWrite();
        }
        // The rendering is let go once the clip plays from the file just written.
        return samples.Length >= StreamedFrom && TryOpen(path, name, sampleRate) is CachedSamples streamed
            ? streamed
            : new HeldSamples(samples);
    }

    private SampleStream? TryOpen(string path, string name, int sampleRate)
    {
        try
        {
            return TryRead(path, name, sampleRate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Called as the game ends, while clips may still be rendering on worker threads (a short run ends
    /// before the bank is built): writes under way finish, later ones are skipped, so that the
    /// process's end cuts no write off halfway and leaves no temporary file in the folder.
    /// </summary>
    public void Close()
    {
        var until = DateTime.UtcNow + CloseWait;
        lock (writes)
        {
            closed = true;
            while (writing > 0 && until - DateTime.UtcNow is { Ticks: > 0 } left)
            {
                Monitor.Wait(writes, left);
            }
        }
    }

    private bool BeginWrite()
    {
        lock (writes)
        {
            if (closed)
            {
                return false;
            }
            writing++;
            return true;
        }
    }

    private void EndWrite()
    {
        lock (writes)
        {
            writing--;
            Monitor.PulseAll(writes);
        }
    }

    /// <summary>
    /// A start that ends while a clip is being written leaves its temporary file behind: the first
    /// write of a later start removes those of the game's own naming, more than a minute old.
    /// </summary>
    private void SweepTemporaries()
    {
        if (Interlocked.Exchange(ref sweptTemporaries, 1) == 0)
        {
            TemporaryFiles.SweepStale(folder);
        }
    }

    private byte[] Encode(string name, int sampleRate, short[] samples)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var body = MemoryMarshal.AsBytes(samples.AsSpan());
        var head = FixedBytes + nameBytes.Length;
        var bytes = new byte[head + body.Length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        build.TryWriteBytes(span[4..20]);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], samples.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[36..], nameBytes.Length);
        nameBytes.CopyTo(span[FixedBytes..]);
        body.CopyTo(span[head..]);
        BinaryPrimitives.WriteUInt64LittleEndian(span[ChecksumAt..], Checksum(span[..head], body));
        return bytes;
    }

    /// <summary>
    /// The samples, read straight into the array the clip keeps (no second copy of the file in
    /// memory) or, for a long clip, checked and streamed from the file; null when the file is not
    /// this build's rendering of this clip, whole.
    /// </summary>
    private SampleStream? TryRead(string path, string name, int sampleRate)
    {
        var handle = SafeFile.OpenRegular(path, MaxFileBytes);
        try
        {
            var samples = TryRead(handle, name, sampleRate);
            // Only a streamed clip keeps its file open (a file that fails its check is written over next).
            if (samples is not CachedSamples)
            {
                handle.Dispose();
            }
            return samples;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private SampleStream? TryRead(SafeFileHandle handle, string name, int sampleRate)
    {
        var length = RandomAccess.GetLength(handle);
        var expectedName = Encoding.UTF8.GetBytes(name);
        Span<byte> head = stackalloc byte[FixedBytes + MaxNameBytes];
        if (length < FixedBytes || expectedName.Length > MaxNameBytes)
        {
            return null;
        }
        head = head[..(FixedBytes + expectedName.Length)];
        if (RandomAccess.Read(handle, head, 0) != head.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic
            || new Guid(head[4..20]) != build
            || BinaryPrimitives.ReadInt32LittleEndian(head[20..]) != sampleRate
            || BinaryPrimitives.ReadInt32LittleEndian(head[36..]) != expectedName.Length
            || !head[FixedBytes..].SequenceEqual(expectedName))
        {
            return null;
        }
        var count = BinaryPrimitives.ReadInt32LittleEndian(head[24..]);
        if (count < 0 || length != head.Length + (long)count * sizeof(short))
        {
            return null;
        }
        if (count >= StreamedFrom)
        {
            return Checks(handle, head, count) is { } first ? new CachedSamples(handle, head.Length, count, first) : null;
        }
        var samples = new short[count];
        var body = MemoryMarshal.AsBytes(samples.AsSpan());
        for (var filled = 0; filled < body.Length;)
        {
            var read = RandomAccess.Read(handle, body[filled..], head.Length + filled);
            if (read <= 0)
            {
                return null;
            }
            filled += read;
        }
        return BinaryPrimitives.ReadUInt64LittleEndian(head[ChecksumAt..]) == Checksum(head, body) ? new HeldSamples(samples) : null;
    }

    /// <summary>
    /// Whether the samples after <paramref name="head"/> match its checksum, read a block at a time
    /// (nothing the size of the clip is made); gives the clip's first sample, or null.
    /// </summary>
    private static short? Checks(SafeFileHandle handle, ReadOnlySpan<byte> head, int count)
    {
        var block = new byte[CheckBlockBytes];
        var hash = HashHead(head);
        var bodyBytes = (long)count * sizeof(short);
        var first = (short)0;
        for (long done = 0; done < bodyBytes;)
        {
            var want = (int)Math.Min(block.Length, bodyBytes - done);
            var span = block.AsSpan(0, want);
            for (var filled = 0; filled < want;)
            {
                var read = RandomAccess.Read(handle, span[filled..], head.Length + done + filled);
                if (read <= 0)
                {
                    return null;
                }
                filled += read;
            }
            if (done == 0)
            {
                first = BinaryPrimitives.ReadInt16LittleEndian(span);
            }
            // Blocks are a whole number of 64-bit words, so hashing them one after another is hashing the body.
            hash = HashBody(hash, span);
            done += want;
        }
        return BinaryPrimitives.ReadUInt64LittleEndian(head[ChecksumAt..]) == hash ? first : null;
    }

    /// <summary>
    /// FNV-1a over the header (its checksum field taken as zero) and then the samples in 64-bit words:
    /// enough to tell a damaged or altered file, and a few milliseconds for the longest theme.
    /// </summary>
    private static ulong Checksum(ReadOnlySpan<byte> head, ReadOnlySpan<byte> body) => HashBody(HashHead(head), body);

    private static ulong HashHead(ReadOnlySpan<byte> head)
    {
        var hash = 14695981039346656037UL;
        for (var i = 0; i < head.Length; i++)
        {
            var b = i >= ChecksumAt && i < ChecksumAt + 8 ? (byte)0 : head[i];
            hash = (hash ^ b) * 1099511628211UL;
        }
        return hash;
    }

    private static ulong HashBody(ulong hash, ReadOnlySpan<byte> body)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(body);
        foreach (var w in words)
        {
            hash = (hash ^ w) * 1099511628211UL;
        }
        for (var i = words.Length * sizeof(ulong); i < body.Length; i++)
        {
            hash = (hash ^ body[i]) * 1099511628211UL;
        }
        return hash;
    }
}
