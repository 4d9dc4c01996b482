using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// A backdrop that scrolls at <see cref="Factor"/> of the camera's motion (0 stays on screen, 1 moves
/// with the world) and repeats along x. Its ground line is the node's y. Each repeat is the same
/// still picture, moved (the window draws it from one texture).
/// </summary>
public sealed class ParallaxLayer : Drawable
{
    private readonly BackdropRepeat repeat;

    public ParallaxLayer(BackdropArt art, float factor, DrawLayer layer)
    {
        repeat = new BackdropRepeat(art);
        Factor = factor;
        Layer = layer;
    }

    public BackdropArt Art => repeat.Art;
    public float Factor { get; }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var ppu = view.PixelsPerUnit;
        var period = Art.Period;
        var ground = view.ToScreen(Node.Position).Y;
        // The layer's own x under the screen's left edge; repeats start at multiples of the period.
        var shift = Node.Position.X + (view.Center.X - Node.Position.X) * Factor;
        var leftEdge = view.Center.X - view.HalfWidthUnits;
        var layerLeft = shift + (leftEdge - view.Center.X);
        // Only the repeats that reach the screen, their overhang included: drawing grows with the
        // screen's width, not with the level's length.
        var first = (int)MathF.Floor((layerLeft - Art.Overhang - Node.Position.X) / period);
        var last = (int)MathF.Floor((layerLeft + view.HalfWidthUnits * 2 + Art.Overhang - Node.Position.X) / period);
        repeat.Scale = ppu;
        for (var k = first; k <= last; k++)
        {
            var repeatX = Node.Position.X + k * period;
            var screenLeft = (repeatX - shift) * ppu + IPainter.VirtualWidth / 2f;
            painter.Picture(repeat, new Vector2(screenLeft, ground));
        }
    }
}
