using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Window;

/// <summary>Where the virtual 1280x720 picture sits in a window of any size: scaled to fit, centred, bars around it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (float)IPainter.VirtualWidth, windowHeight / (float)IPainter.VirtualHeight);
        if (scale <= 0)
        {
            scale = 1;
        }
        var size = new Vector2(IPainter.VirtualWidth, IPainter.VirtualHeight) * scale;
        return new Letterbox(scale, (new Vector2(windowWidth, windowHeight) - size) / 2);
    }

    public Rect Destination => new(Offset.X, Offset.Y, IPainter.VirtualWidth * Scale, IPainter.VirtualHeight * Scale);

    /// <summary>Window pixels back to virtual ones (outside the picture gives coordinates outside 0..1280, 0..720).</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
