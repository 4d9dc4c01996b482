namespace HeroZarof.Desktop.Window;

/// <summary>A display's area on the desktop, in pixels.</summary>
public readonly record struct DisplayArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where and how large the window opens: the place it was left in, kept on a display that exists
/// now (a display unplugged since falls back to the first), no larger than that display and wholly
/// on it, at least the smallest window; with no place saved, centred on its display.
/// </summary>
public readonly record struct WindowPlace(int Display, int X, int Y, int Width, int Height)
{
    public const int BaseWidth = 1280;
    public const int BaseHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    public static WindowPlace Clamp(int display, (int X, int Y)? position, int width, int height, IReadOnlyList<DisplayArea> displays)
    {
        if (displays.Count == 0)
        {
            return new WindowPlace(0, 0, 0, width > 0 ? width : BaseWidth, height > 0 ? height : BaseHeight);
        }
        var d = display >= 0 && display < displays.Count ? display : 0;
        var area = displays[d];
        var w = Math.Clamp(width > 0 ? width : BaseWidth, Math.Min(MinWidth, area.Width), area.Width);
        var h = Math.Clamp(height > 0 ? height : BaseHeight, Math.Min(MinHeight, area.Height), area.Height);
        // A saved place counts only on the display it was saved on; elsewhere the window is centred.
        var (x, y) = position is { } p && d == display
            ? (p.X, p.Y)
            : (area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2);
        x = Math.Clamp(x, area.X, area.X + area.Width - w);
        y = Math.Clamp(y, area.Y, area.Y + area.Height - h);
        return new WindowPlace(d, x, y, w, h);
    }

    /// <summary>The window sizes to offer on a display: halves of the base size (640x360, 1280x720, 1920x1080...) that fit it.</summary>
    public static List<(int Width, int Height)> SizesFitting(DisplayArea area)
    {
        var sizes = new List<(int, int)>();
        for (var k = 1; k * BaseWidth / 2 <= area.Width && k * BaseHeight / 2 <= area.Height; k++)
        {
            sizes.Add((k * BaseWidth / 2, k * BaseHeight / 2));
        }
        if (sizes.Count == 0)
        {
            sizes.Add((Math.Max(MinWidth, area.Width), Math.Max(MinHeight, area.Height)));
        }
        return sizes;
    }
}
