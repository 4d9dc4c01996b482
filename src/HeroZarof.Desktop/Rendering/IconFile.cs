using HeroZarof.Content.Art;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Rendering;

/// <summary>The game's icon as pixels, as a PNG, and as a Windows .ico (PNG images inside, 16 to 256 pixels).</summary>
public static class IconFile
{
    private static readonly int[] IcoSizes = [256, 48, 32, 16];

    /// <summary>The icon drawn at <paramref name="size"/> pixels square, as RGBA bytes.</summary>
    public static byte[] Render(int size)
    {
        if (size is < 1 or > SoftwarePainter.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(size));
        }
        var painter = new SoftwarePainter();
        // Fully transparent, so that the tile's rounded corners are too.
        Array.Clear(painter.Pixels);
        GameIcon.Paint(painter, new Rect(0, 0, size, size));
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            Array.Copy(painter.Pixels, y * SoftwarePainter.Width * 4, rgba, y * size * 4, size * 4);
        }
        return rgba;
    }

    public static byte[] Png(int size) => PngEncoder.Encode(Render(size), size, size);

    /// <summary>Writes the icon to <paramref name="path"/>: an .ico for a name ending so, else a 256-pixel PNG.</summary>
    public static void Write(string path)
    {
        var bytes = path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase) ? Ico() : Png(256);
        SafeFile.WriteAtomically(path, bytes);
    }

    public static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Length);
        var offset = 6 + 16 * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var size = IcoSizes[i];
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images)
        {
            w.Write(image);
        }
        w.Flush();
        return stream.ToArray();
    }
}
