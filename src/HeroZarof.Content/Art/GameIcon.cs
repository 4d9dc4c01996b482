using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>The game's icon: the hero in his stance against the dusk, in a gold-edged tile.</summary>
public static class GameIcon
{
    private static readonly Color Night = Color.Hex("#1b1440");
    private static readonly Color Dusk = Color.Hex("#f0865a");
    private static readonly Color Gold = Color.Hex("#ffcf4a");
    private static readonly Color Ink = Color.Hex("#120b1f");

    /// <summary>Paints the icon into the square <paramref name="r"/>.</summary>
    public static void Paint(IPainter p, Rect r)
    {
        var s = r.Width;
        var radius = s * 0.2f;
        p.FillRoundedRect(r, radius, Ink);
        var inner = new Rect(r.X + s * 0.04f, r.Y + s * 0.04f, s * 0.92f, s * 0.92f);
        p.FillRoundedRect(inner, radius * 0.85f, Night);
        var sky = new Rect(inner.X + s * 0.05f, inner.Y + s * 0.3f, inner.Width - s * 0.1f, inner.Height * 0.62f);
        p.FillRectGradient(sky, Night, Dusk);
        p.FillCircle(new Vector2(r.X + s * 0.68f, r.Y + s * 0.52f), s * 0.17f, Color.Hex("#ffe3a0"));
        // The rooftop edge he stands on.
        p.FillRect(new Rect(inner.X + s * 0.05f, r.Y + s * 0.8f, inner.Width - s * 0.1f, s * 0.09f), Color.Hex("#140c22"));
        var feet = new Vector2(r.X + s * 0.46f, r.Y + s * 0.81f);
        FigurePainter.Draw(p, CharacterLooks.Hero, HeroClips.Stance, feet, s * 0.3f, facing: 1, shadow: false);
        p.StrokeRoundedRect(inner, radius * 0.85f, Math.Max(1.5f, s * 0.035f), Gold);
    }
}
