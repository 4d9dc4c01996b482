/*
 * Turns an encoded PNG back into plain RGBA bytes, so tests can compare pixels instead of
 * compressed data. Decode walks the chunks, gathers the image data, inflates it and undoes each
 * row's filter, using Paeth for filter 4. Anything unexpected fails the calling test through an
 * assertion, and Pixel then reads single colours from the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Desktop.Tests;

/// <summary>A strict little PNG reader for tests: checks the signature and every chunk's CRC, inflates and unfilters the pixels.</summary>
internal sealed record PngFile(int Width, int Height, byte[] Rgba)
{
    public static PngFile Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var pos = 8;
        int width = 0, height = 0;
        var idat = new MemoryStream();
        var types = new List<string>();
        while (pos < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // The CRC covers the type and the data but not the length, hence the start at pos + 4
            // and the four extra bytes.
            Assert.Equal(Crc32.Compute(png.AsSpan(pos + 4, length + 4)), crc);
            types.Add(type);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Eight bits a channel, colour type 6 (RGBA), standard compression and filtering,
                // no interlacing: the one layout the code below can read.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, data[8..].ToArray());
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks form one zlib stream that may be cut anywhere, so they are
                // joined before inflating.
                idat.Write(data);
            }
            // Twelve is the length, type and CRC fields, four bytes each.
            pos += 12 + length;
        }
        Assert.Equal("IHDR", types[0]);
        Assert.Equal("IEND", types[^1]);
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * 4;
        // Each row has one filter byte before its pixels: a 7 by 3 image gives (28 + 1) * 3 = 87
        // bytes.
        Assert.Equal((stride + 1) * height, bytes.Length);
        var rgba = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = bytes[y * (stride + 1)];
            Assert.InRange(filter, (byte)0, (byte)4);
            for (var i = 0; i < stride; i++)
            {
                // The neighbours to the left, above and above left are taken from bytes already
                // restored, so rows and bytes must be handled in order. Outside the image they
                // count as 0.
                var a = i >= 4 ? rgba[y * stride + i - 4] : 0;
                var b = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                var c = i >= 4 && y > 0 ? rgba[(y - 1) * stride + i - 4] : 0;
                var predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The sum wraps at 256, as the format asks: 200 + 100 gives 44.
                rgba[y * stride + i] = (byte)(bytes[y * (stride + 1) + 1 + i] + predictor);
            }
        }
        return new PngFile(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c is chosen. The order of the ties is part of the format.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// x must be below Width; the index is flat, so a larger x would land in the next row.
    /// </summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
