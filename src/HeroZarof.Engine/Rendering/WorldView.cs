using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>Maps world units (y up) to virtual screen pixels (y down) for one frame's drawing.</summary>
public readonly struct WorldView
{
    public WorldView(Vector2 center, float pixelsPerUnit)
    {
        Center = center;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Vector2 Center { get; }
    public float PixelsPerUnit { get; }

    public float HalfWidthUnits => IPainter.VirtualWidth / 2f / PixelsPerUnit;
    public float HalfHeightUnits => IPainter.VirtualHeight / 2f / PixelsPerUnit;

    public Vector2 ToScreen(Vector2 world) => new(
        (world.X - Center.X) * PixelsPerUnit + IPainter.VirtualWidth / 2f,
        IPainter.VirtualHeight / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ToWorld(Vector2 screen) => new(
        (screen.X - IPainter.VirtualWidth / 2f) / PixelsPerUnit + Center.X,
        (IPainter.VirtualHeight / 2f - screen.Y) / PixelsPerUnit + Center.Y);

    public float ToPixels(float units) => units * PixelsPerUnit;

    /// <summary>The part of the world on screen.</summary>
    public WorldBox Visible => new(
        new Vector2(Center.X - HalfWidthUnits, Center.Y - HalfHeightUnits),
        new Vector2(Center.X + HalfWidthUnits, Center.Y + HalfHeightUnits));

    /// <summary>Whether any of the box is on screen.</summary>
    public bool Sees(in WorldBox box) => Visible.Overlaps(box);
}
