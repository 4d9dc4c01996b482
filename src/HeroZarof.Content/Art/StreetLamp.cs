using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The street's lamp post: a thin iron post with an arm reaching right and a warm head. It stands on
/// the shop row's own line, where the shops meet, so that the parallax never slides it over a sign.
/// </summary>
public static class StreetLamp
{
    private static readonly Color Metal = Color.Hex("#2c2a33");

    /// <summary>How far the lamp's paint reaches left and right of its post (the arm, the head's glow).</summary>
    public const float ReachLeft = 0.2f;
    public const float ReachRight = 1.9f;

    /// <summary>Paints a lamp whose post stands at <paramref name="x"/>, its foot at <paramref name="foot"/> (layer units).</summary>
    public static void Paint(IPainter p, in LayerFrame f, float x, float foot)
    {
        var glow = StreetPalette.WindowGlow;
        p.FillRect(f.Box(x - 0.1f, foot, 0.2f, 0.3f), Metal);
        p.FillRect(f.Box(x - 0.05f, foot, 0.1f, 4.6f), Metal);
        p.Line(f.P(x, foot + 4.6f), f.P(x + 0.8f, foot + 4.85f), f.R(0.08f), Metal);
        for (var r = 4; r >= 1; r--)
        {
            p.FillCircle(f.P(x + 0.85f, foot + 4.62f), f.R(0.25f * r), glow.WithAlpha(0.08f));
        }
        p.FillRoundedRect(f.Box(x + 0.55f, foot + 4.7f, 0.6f, 0.2f), f.R(0.08f), Metal);
        p.FillEllipse(f.P(x + 0.85f, foot + 4.68f), f.R(0.22f), f.R(0.08f), glow.Lighten(0.5f));
    }
}
