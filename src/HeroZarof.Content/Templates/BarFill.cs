using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>The fill of a rounded health or power bar, anchored left, as the HUD and the boss's bar draw it.</summary>
internal static class BarFill
{
    /// <summary>
    /// Fills the share (0 to 1) of the bar's track in the body colour; with a band colour, a lighter
    /// upper band over it reads as a rounded, lit tube. Nothing where the fill is under half a pixel.
    /// </summary>
    public static void Draw(IPainter painter, Rect rect, float share, Color body, Color? band)
    {
        var width = rect.Width * Math.Clamp(share, 0f, 1f);
        if (width <= 0.5f)
        {
            return;
        }
        var filled = new Rect(rect.X, rect.Y, width, rect.Height);
        painter.FillRoundedRect(filled, MathF.Min(rect.Height / 2f, width / 2f), body);
        if (band is { } light)
        {
            var lit = new Rect(rect.X + 2, rect.Y + 2, MathF.Max(0, width - 4), rect.Height * 0.42f);
            painter.FillRoundedRect(lit, MathF.Min(lit.Height / 2f, lit.Width / 2f), light);
        }
    }
}
