using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Desktop.Headless;

/// <summary>
/// Pulls one frame's worth of the mix after every headless frame, as a sound device would, and
/// streams it to the --audio-out file as a 16-bit mono WAV: memory stays the same however long the
/// run. The file fills under a temporary name and replaces the target only when the run ends
/// (<see cref="Commit"/>), whole. A WAV's sizes are 32-bit: once the next frame would pass them,
/// capture stops and the run ends there, the file whole up to that frame.
/// </summary>
public sealed class SoundCapture : IDisposable
{
    public const int SamplesPerFrame = AudioMixer.SampleRate / 60;

    private const int HeaderBytes = 44;
    private const int FrameBytes = SamplesPerFrame * 2;

    /// <summary>The most sample bytes a WAV can say it holds (its RIFF size is 36 more, in 32 bits), in whole frames.</summary>
    public const long WavDataLimit = (uint.MaxValue - 36L) / FrameBytes * FrameBytes;

    private readonly ReplacingFile file;
    private readonly long dataLimit;
    private readonly float[] block = new float[SamplesPerFrame];
    private readonly short[] pcm = new short[SamplesPerFrame];

    /// <summary>Starts the file; <paramref name="dataLimit"/> is lowered only by tests, which cannot run for seven hours.</summary>
    /// <exception cref="IOException">The file cannot be started (the folder takes none, the disk is full, a link stands there).</exception>
    public SoundCapture(string path, long dataLimit = WavDataLimit)
    {
        this.dataLimit = Math.Min(dataLimit, WavDataLimit);
        file = new ReplacingFile(path, bufferBytes: 64 * 1024);
        try
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            WriteHeader(header, 0);
            file.Write(header);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Sample frames captured so far.</summary>
    public long DataBytes { get; private set; }

    /// <summary>The capture stopped at the WAV's size limit; the run ends there.</summary>
    public bool Full { get; private set; }

    /// <summary>What stopped the capture for the run's end to say: the limit, or null.</summary>
    public string? Notice => Full
        ? $"--audio-out: the WAV is at its size limit ({SafeFile.Size(DataBytes)}, {(DataBytes / FrameBytes).ToString(CultureInfo.InvariantCulture)} frames of sound); the run ends there, the file whole"
        : null;

    /// <summary>The file takes another frame; once it does not (the limit), <see cref="Full"/> is set and the run should end before that frame.</summary>
    public bool HasRoom
    {
        get
        {
            Full |= DataBytes + FrameBytes > dataLimit;
            return !Full;
        }
    }

    /// <summary>One frame of the mix into the file (which <see cref="HasRoom"/> said it takes).</summary>
    /// <exception cref="IOException">A write failed (a full disk): the run should end, the file is given up.</exception>
    public void Pull(AudioMixer mixer)
    {
        mixer.Render(block);
        Pcm16.Write(block, pcm);
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(pcm, pcm);
        }
        file.Write(MemoryMarshal.AsBytes(pcm.AsSpan()));
        DataBytes += FrameBytes;
    }

    /// <summary>Writes the sizes into the header and puts the file in place.</summary>
    public void Commit()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header, DataBytes);
        file.Patch(0, header);
        file.Commit();
    }

    public void Dispose() => file.Dispose();

    private static void WriteHeader(Span<byte> s, long dataBytes) => HeroZarof.Content.Sounds.WavEncoder.WriteHeader(s, AudioMixer.SampleRate, dataBytes);
}
