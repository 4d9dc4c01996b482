/*
 * Draws the heart and lightning bolt as stateless painters, handed out as delegates. Each scales
 * its shape by the rect's shorter side around the centre, with negative y pointing up, and paints
 * twice: a larger ink silhouette, then the coloured shape over it.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Icons for the stage's bars, as painters for UI images: drawn to fit their rect in the given colour.</summary>
public static class HudIcons
{
    private static readonly Color Ink = Color.Hex("#1a1016");

    /// <summary>A heart for the hit points.</summary>
    public static readonly Action<IPainter, Rect, Color> Heart = PaintHeart;

    /// <summary>A lightning bolt for the power bar.</summary>
    public static readonly Action<IPainter, Rect, Color> Lightning = PaintLightning;

    private static void PaintHeart(IPainter p, Rect r, Color c)
    {
        var s = MathF.Min(r.Width, r.Height);
        var o = r.Center;
        for (var pass = 0; pass < 2; pass++)
        {
            // With s = 100 the ink lobes have radius 24 + 7 = 31 and the coloured ones 24, which
            // leaves a rim of 7. The highlight waits until after the loop, or the colour pass
            // would cover it.
            var grow = pass == 0 ? s * 0.07f : 0;
            var col = pass == 0 ? Ink : c;
            var lobe = s * 0.24f + grow;
            p.FillCircle(o + new Vector2(-s * 0.2f, -s * 0.12f), lobe, col);
            p.FillCircle(o + new Vector2(s * 0.2f, -s * 0.12f), lobe, col);
            p.FillTriangle(o + new Vector2(-s * 0.43f - grow, -s * 0.04f), o + new Vector2(s * 0.43f + grow, -s * 0.04f), o + new Vector2(0, s * 0.42f + grow * 1.4f), col);
        }
        p.FillCircle(o + new Vector2(-s * 0.24f, -s * 0.2f), s * 0.08f, c.Lighten(0.6f));
    }

    private static void PaintLightning(IPainter p, Rect r, Color c)
    {
        var s = MathF.Min(r.Width, r.Height);
        var o = r.Center;
        Span<Vector2> upper = stackalloc Vector2[4];
        Span<Vector2> lower = stackalloc Vector2[4];
        // Both halves are inked before either is coloured, otherwise the lower half's ink would
        // cut across the upper half's colour. They overlap between -0.06 and 0.08 of s, so the
        // joint stays closed. The point buffers are refilled on each pass.
        for (var pass = 0; pass < 2; pass++)
        {
            var k = pass == 0 ? 1.16f : 1f;
            var col = pass == 0 ? Ink : c;
            upper[0] = o + new Vector2(0.12f, -0.48f) * s * k;
            upper[1] = o + new Vector2(-0.28f, 0.08f) * s * k;
            upper[2] = o + new Vector2(0.02f, 0.08f) * s * k;
            upper[3] = o + new Vector2(0.2f, -0.48f) * s * k;
            lower[0] = o + new Vector2(-0.02f, -0.06f) * s * k;
            lower[1] = o + new Vector2(-0.12f, 0.5f) * s * k;
            lower[2] = o + new Vector2(0.3f, -0.06f) * s * k;
            lower[3] = o + new Vector2(0.05f, -0.06f) * s * k;
            p.FillPolygon(upper, col);
            p.FillPolygon(lower, col);
        }
    }
}
