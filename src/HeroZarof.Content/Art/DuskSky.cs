using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The evening sky behind everything: a gradient, a low sun with its glow and a few stars. It never
/// changes, so it is a still picture (the window draws it from a texture).
/// </summary>
public sealed class DuskSky : Drawable
{
    private readonly PaintedPicture picture;

    public DuskSky()
    {
        Layer = DrawLayer.Sky;
        picture = new PaintedPicture(Paint);
    }

    /// <summary>Where the sun sits, as a fraction of the screen; fixed once the sky is made.</summary>
    public Vector2 SunAt { get; init; } = new(0.72f, 0.5f);

    public override void Draw(IPainter painter, in WorldView view) => painter.Picture(picture, Vector2.Zero);

    private void Paint(IPainter painter, Vector2 o)
    {
        const float w = IPainter.VirtualWidth, h = IPainter.VirtualHeight;
        painter.FillRectGradient(new Rect(o.X, o.Y, w, h * 0.42f), StreetPalette.SkyTop, StreetPalette.SkyMid);
        painter.FillRectGradient(new Rect(o.X, o.Y + h * 0.42f - 1, w, h * 0.3f), StreetPalette.SkyMid, StreetPalette.SkyLow);
        painter.FillRectGradient(new Rect(o.X, o.Y + h * 0.72f - 1, w, h * 0.28f + 1), StreetPalette.SkyLow, StreetPalette.Horizon);
        for (var i = 0; i < 28; i++)
        {
            var x = (i * 137.5f + 40) % w;
            var y = (i * 61.3f) % (h * 0.35f);
            painter.FillCircle(o + new Vector2(x, y), 1 + i % 3 * 0.5f, Color.White.WithAlpha(0.35f + (i % 4) * 0.12f));
        }
        var sun = o + new Vector2(SunAt.X * w, SunAt.Y * h);
        for (var i = 5; i >= 1; i--)
        {
            painter.FillCircle(sun, 46 + i * 26, StreetPalette.Horizon.WithAlpha(0.07f));
        }
        painter.FillCircle(sun, 50, StreetPalette.Sun);
        painter.FillCircle(sun + new Vector2(-8, -8), 38, StreetPalette.Sun.Lighten(0.4f));
    }
}
