using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The road's power-up: a cyan orb the colour of the power bar, a golden bolt in it, a halo that
/// pulses and a ring of sparks that turns, so it reads at once as something to catch.
/// </summary>
public sealed class PowerUpGlow : Drawable
{
    public const float Radius = 0.42f;
    private static readonly Color Halo = Color.Hex("#35cfff");
    private static readonly Color Core = Color.Hex("#bff3ff");
    private static readonly Color Bolt = Color.Hex("#ffe14d");
    private static readonly Color Ink = Color.Hex("#1a1016");

    public PowerUpGlow() => Layer = DrawLayer.Effects;

    public override Vector2 Size => new(Radius * 2.6f, Radius * 2.6f);

    /// <summary>The halo at its widest and the ring of sparks.</summary>
    public override WorldBox? Bounds
    {
        get
        {
            var c = Node.Position;
            const float reach = Radius * 2f;
            return WorldBox.FromEdges(c.X - reach, c.Y - reach, c.X + reach, c.Y + reach);
        }
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var t = (float)(Time.GameSeconds % 600.0);
        var c = view.ToScreen(Node.Position);
        var r = view.ToPixels(Radius);
        var pulse = 0.5f + 0.5f * MathF.Sin(t * 7f);
        for (var i = 4; i >= 1; i--)
        {
            painter.FillCircle(c, r * (1f + i * 0.22f + pulse * 0.12f), Halo.WithAlpha(0.08f + pulse * 0.04f));
        }
        painter.FillCircle(c, r * 1.06f, Ink);
        painter.FillCircle(c, r, Halo);
        painter.FillCircle(c, r * 0.74f, Color.Lerp(Halo, Core, 0.5f + pulse * 0.3f));
        painter.FillCircle(c + new Vector2(-r * 0.32f, -r * 0.34f), r * 0.2f, Color.White.WithAlpha(0.8f));
        var boltSize = r * 1.5f;
        Art.HudIcons.Lightning(painter, Rect.Centered(c, boltSize, boltSize), Bolt);
        for (var k = 0; k < 6; k++)
        {
            var a = t * 2.2f + k * MathF.Tau / 6;
            var (s, co) = MathF.SinCos(a);
            var at = c + new Vector2(co, s) * r * (1.45f + pulse * 0.1f);
            painter.FillCircle(at, r * (0.07f + 0.04f * MathF.Sin(t * 9f + k)), Bolt.WithAlpha(0.85f));
        }
    }
}
