using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// One repeat of a backdrop as a sprite: as wide as the art's period, reaching from <see cref="Bottom"/>
/// to <see cref="Top"/> units about the art's ground line, which sits on the tile's node.
/// </summary>
public sealed class BandTile : ISprite
{
    private readonly BackdropRepeat repeat;

    public BandTile(BackdropArt art, float bottom, float top)
    {
        repeat = new BackdropRepeat(art);
        Bottom = bottom;
        Top = top;
    }

    public BackdropArt Art => repeat.Art;
    public float Bottom { get; }
    public float Top { get; }

    public Vector2 Size => new(Art.Period, Top - Bottom);

    /// <summary>The renderer's pivot that puts the ground line on the node, centred across.</summary>
    public Vector2 Pivot => new(0.5f, -Bottom / (Top - Bottom));

    public void Paint(IPainter painter, Rect screen, float pixelsPerUnit)
    {
        repeat.Scale = pixelsPerUnit;
        painter.Picture(repeat, new Vector2(screen.X, screen.Y + Top * pixelsPerUnit));
    }
}
