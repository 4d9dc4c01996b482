using System.Buffers.Binary;
using System.IO.Compression;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Rendering;

/// <summary>Writes 8-bit RGBA images as PNG: IHDR, one zlib IDAT with the Sub filter on every row, IEND.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"an RGBA image of {width}x{height} needs {width * height * 4} bytes, not {rgba.Length}");
        }
        using var png = new MemoryStream();
        png.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(png, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 4;
                var row = new byte[stride + 1];
                for (var y = 0; y < height; y++)
                {
                    var line = rgba.Slice(y * stride, stride);
                    row[0] = 1; // Sub: each byte minus the same channel of the pixel to its left
                    for (var i = 0; i < stride; i++)
                    {
                        row[i + 1] = (byte)(line[i] - (i >= 4 ? line[i - 4] : 0));
                    }
                    zlib.Write(row);
                }
            }
            WriteChunk(png, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>
    /// Replaces the file in one step (a fresh temporary file, renamed into place): a reader never sees
    /// half a PNG, and a link planted at the name is replaced, never written through.
    /// </summary>
    /// <summary>Writes the picture crash-safe, making its folder (the pictures folder's own) if it is not there.</summary>
    public static void WriteFile(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        SafeFile.WriteAtomically(path, Encode(rgba, width, height));
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }
        output.Write(typeBytes);
        output.Write(data);
        var crc = Crc32.Compute(data, Crc32.Compute(typeBytes));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
