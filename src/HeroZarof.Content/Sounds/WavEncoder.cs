using System.Buffers.Binary;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Sounds;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for listening to the synthesizer outside the game.</summary>
public static class WavEncoder
{
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Pcm;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        Span<byte> s = bytes;
        WriteHeader(s, clip.SampleRate, dataBytes);
        // The clip is held as 16-bit samples already: they go in as they are.
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], samples[i]);
        }

        return bytes;
    }

    /// <summary>The 44-byte header of a 16-bit mono PCM WAV of <paramref name="dataBytes"/> sample bytes (sizes as unsigned 32-bit, the format's limit).</summary>
    public static void WriteHeader(Span<byte> s, int sampleRate, long dataBytes)
    {
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
    }
}
