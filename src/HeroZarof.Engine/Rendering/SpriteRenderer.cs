using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// Draws a sprite of a fixed drawing size (world units) at its node: the <see cref="Pivot"/> point of
/// the sprite (0,0 its lower-left corner, 1,1 its upper-right) sits on the node's position, and the
/// node's scale stretches it. <see cref="Size"/> reports the unscaled drawing size.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    private readonly Vector2 size;

    public SpriteRenderer(ISprite sprite, Vector2 size, DrawLayer layer = DrawLayer.Props)
    {
        Sprite = sprite;
        this.size = size;
        Layer = layer;
    }

    public ISprite Sprite { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public override Vector2 Size => size;

    /// <summary>How far past its rectangle the sprite may paint (an awning over the edge), in world units.</summary>
    public float Overhang { get; set; }

    public override WorldBox? Bounds
    {
        get
        {
            var (min, scaled) = WorldBounds;
            return new WorldBox(min - new Vector2(Overhang), min + scaled + new Vector2(Overhang));
        }
    }

    /// <summary>The world rectangle the sprite covers now, as lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) WorldBounds
    {
        get
        {
            var scaled = size * Vector2.Abs(Node.LossyScale);
            return (Node.Position - Pivot * scaled, scaled);
        }
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var (min, scaled) = WorldBounds;
        var ppu = view.PixelsPerUnit;
        var topLeft = view.ToScreen(new Vector2(min.X, min.Y + scaled.Y));
        Sprite.Paint(painter, new Rect(topLeft.X, topLeft.Y, scaled.X * ppu, scaled.Y * ppu), ppu);
    }
}
