using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// A night sky behind everything: a three-band gradient, a moon with its halo, stars, and a glow low
/// on the horizon. It never changes, so it is a still picture (the window draws it from a texture).
/// </summary>
public sealed class NightSky : Drawable
{
    private readonly PaintedPicture picture;

    public NightSky()
    {
        Layer = DrawLayer.Sky;
        picture = new PaintedPicture(Paint);
    }

    public Color Top { get; init; } = Color.Hex("#0b0c24");
    public Color Middle { get; init; } = Color.Hex("#1e1f4a");
    public Color Low { get; init; } = Color.Hex("#5a3a6a");

    /// <summary>The city's light on the underside of the sky.</summary>
    public Color HorizonGlow { get; init; } = Color.Hex("#ff9a5a");
    public Color Moon { get; init; } = Color.Hex("#f3ecd2");

    /// <summary>Where the moon sits, as a fraction of the screen.</summary>
    public Vector2 MoonAt { get; init; } = new(0.8f, 0.2f);
    public float MoonRadius { get; init; } = 38f;

    /// <summary>0 for a clear sky, up to 1 for the haze over the docks.</summary>
    public float Haze { get; init; }

    public override void Draw(IPainter painter, in WorldView view) => painter.Picture(picture, Vector2.Zero);

    private void Paint(IPainter painter, Vector2 o)
    {
        const float w = IPainter.VirtualWidth, h = IPainter.VirtualHeight;
        painter.FillRectGradient(new Rect(o.X, o.Y, w, h * 0.45f), Top, Middle);
        painter.FillRectGradient(new Rect(o.X, o.Y + h * 0.45f - 1, w, h * 0.55f + 1), Middle, Low);
        painter.FillRectGradient(new Rect(o.X, o.Y + h * 0.62f, w, h * 0.38f), HorizonGlow.WithAlpha(0), HorizonGlow.WithAlpha(0.28f));
        for (var i = 0; i < 46; i++)
        {
            var x = (i * 173.3f + 27) % w;
            var y = (i * 47.9f) % (h * 0.5f);
            var twinkle = 0.3f + (i % 5) * 0.12f;
            painter.FillCircle(o + new Vector2(x, y), 0.8f + i % 3 * 0.5f, Color.White.WithAlpha(twinkle * (1 - Haze * 0.7f)));
        }
        var moon = o + new Vector2(MoonAt.X * w, MoonAt.Y * h);
        for (var i = 4; i >= 1; i--)
        {
            painter.FillCircle(moon, MoonRadius + i * 22, Moon.WithAlpha(0.05f + Haze * 0.03f));
        }
        painter.FillCircle(moon, MoonRadius, Moon);
        painter.FillCircle(moon + new Vector2(MoonRadius * 0.3f, -MoonRadius * 0.15f), MoonRadius * 0.22f, Moon.Darken(0.1f));
        painter.FillCircle(moon + new Vector2(-MoonRadius * 0.35f, MoonRadius * 0.3f), MoonRadius * 0.15f, Moon.Darken(0.08f));
        if (Haze > 0)
        {
            painter.FillRectGradient(new Rect(o.X, o.Y + h * 0.3f, w, h * 0.7f), Low.WithAlpha(0), Low.Lighten(0.2f).WithAlpha(Haze * 0.5f));
        }
    }
}
