using System.Runtime.InteropServices;
using HeroZarof.Engine;

namespace HeroZarof.Content.Sounds;

/// <summary>
/// Rendered clips kept in the game's cache folder (never the data directory), so that a start reads in a few
/// milliseconds what an earlier start of the same build spent a third of a second of processor
/// time making. Each file carries the build it was rendered by and a checksum of its samples: a file
/// of another build, a damaged or a foreign one is ignored and rendered again over. Failing to read or
/// write the folder only costs the rendering; the cache is never needed for anything to sound.
/// </summary>
public sealed class SoundCache
{
    private const uint Magic = 0x315A4853;
    private const int HeaderBytes = 4 + 16 + 4 + 8;
    private const long MaxFileBytes = 64L << 20;

    private readonly string folder;
    private readonly Guid build;
    private int sweptTemporaries;

    public SoundCache(string folder)
    {
        this.folder = folder;
        // Any change to the code that makes the sounds is a new build of this assembly.
        build = typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId;
    }

    public string Folder => folder;

    /// <summary>The clip's samples from the cache, or rendered (and kept for the next start).</summary>
    public float[] Load(string name, Func<float[]> render)
    {
        var path = Path.Combine(folder, name + ".pcm");
        try
        {
            if (TryRead(SafeFile.ReadRegular(path, MaxFileBytes), out var cached))
            {
                return cached;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        var samples = render();
        try
        {
            Directory.CreateDirectory(folder);
            SweepTemporaries();
            // A fresh temporary file created exclusively, then renamed over: a start that reads the clip
            // meanwhile (another copy of the game, a parallel test) sees no file or a whole one. Not
            // flushed to disk: a file a power cut spoils fails its checksum and is rendered again.
            SafeFile.WriteAtomically(path, Encode(samples), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return samples;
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

    private byte[] Encode(float[] samples)
    {
        var body = MemoryMarshal.AsBytes(samples.AsSpan());
        var bytes = new byte[HeaderBytes + body.Length];
        var span = bytes.AsSpan();
        BitConverter.TryWriteBytes(span, Magic);
        build.TryWriteBytes(span[4..20]);
        BitConverter.TryWriteBytes(span[20..24], samples.Length);
        BitConverter.TryWriteBytes(span[24..32], Checksum(body));
        body.CopyTo(span[HeaderBytes..]);
        return bytes;
    }

    private bool TryRead(byte[] bytes, out float[] samples)
    {
        samples = [];
        var span = bytes.AsSpan();
        if (span.Length < HeaderBytes || BitConverter.ToUInt32(span) != Magic || new Guid(span[4..20]) != build)
        {
            return false;
        }
        var count = BitConverter.ToInt32(span[20..24]);
        var body = span[HeaderBytes..];
        if (count < 0 || body.Length != (long)count * sizeof(float) || BitConverter.ToUInt64(span[24..32]) != Checksum(body))
        {
            return false;
        }
        samples = new float[count];
        body.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
        return true;
    }

    /// <summary>FNV-1a over 64-bit words: enough to tell a damaged file, and a few milliseconds for the longest theme.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var w in words)
        {
            hash = (hash ^ w) * 1099511628211UL;
        }
        for (var i = words.Length * sizeof(ulong); i < bytes.Length; i++)
        {
            hash = (hash ^ bytes[i]) * 1099511628211UL;
        }
        return hash;
    }
}
