/*
 * Draws the button symbols from simple shapes, each exposed as a delegate with the same signature
 * so that a UI image can take any of them. The painters keep no state: they take a scale from Size
 * and a centre from the rect, and express their offsets as fractions of that scale, so a glyph
 * grows with its button. Y runs down the screen, so negative offsets are up.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Glyphs for the on-screen buttons, as painters for UI images: centred in their rect, in the given colour.</summary>
public static class ButtonGlyphs
{
    public static readonly Action<IPainter, Rect, Color> ArrowLeft = (p, r, c) => Arrow(p, r, c, -1);
    public static readonly Action<IPainter, Rect, Color> ArrowRight = (p, r, c) => Arrow(p, r, c, 1);
    public static readonly Action<IPainter, Rect, Color> Jump = PaintJump;
    public static readonly Action<IPainter, Rect, Color> Punch = PaintFist;
    public static readonly Action<IPainter, Rect, Color> Super = PaintSuper;
    public static readonly Action<IPainter, Rect, Color> Pause = PaintPause;
    public static readonly Action<IPainter, Rect, Color> Play = PaintPlay;
    public static readonly Action<IPainter, Rect, Color> Restart = PaintRestart;
    public static readonly Action<IPainter, Rect, Color> Home = PaintHome;
    public static readonly Action<IPainter, Rect, Color> Gear = PaintGear;

    /// <summary>
    /// Half the shorter side, so a 100 by 60 rect gives 30 and the glyph stays undistorted in a
    /// rect that isn't square.
    /// </summary>
    private static float Size(Rect r) => MathF.Min(r.Width, r.Height) * 0.5f;

    /// <summary>
    /// The sign of dir mirrors the x offsets, so one routine serves both arrows; pass 1 or -1, as
    /// other values would stretch it. The shaft runs 0.05 of the scale into the head to leave no
    /// gap.
    /// </summary>
    private static void Arrow(IPainter p, Rect r, Color c, float dir)
    {
        var s = Size(r);
        var o = r.Center;
        p.FillTriangle(o + new Vector2(dir * s * 0.7f, 0), o + new Vector2(-dir * s * 0.1f, -s * 0.6f), o + new Vector2(-dir * s * 0.1f, s * 0.6f), c);
        p.FillRoundedRect(Rect.Centered(o + new Vector2(-dir * s * 0.35f, 0), s * 0.6f, s * 0.4f), s * 0.08f, c);
    }

    private static void PaintJump(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center;
        p.FillTriangle(o + new Vector2(0, -s * 0.75f), o + new Vector2(-s * 0.6f, -s * 0.05f), o + new Vector2(s * 0.6f, -s * 0.05f), c);
        p.FillRoundedRect(Rect.Centered(o + new Vector2(0, s * 0.25f), s * 0.4f, s * 0.65f), s * 0.08f, c);
        // Multiplying by the colour's own alpha keeps the ground bar fainter than the arrow even
        // when the whole button is faded.
        p.FillRoundedRect(Rect.Centered(o + new Vector2(0, s * 0.72f), s * 1.0f, s * 0.14f), s * 0.07f, c.WithAlpha(c.A * 0.6f));
    }

    private static void PaintFist(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center + new Vector2(-s * 0.05f, 0);
        // Four knuckles over the palm, a thumb across, the wrist below.
        p.FillRoundedRect(Rect.Centered(o + new Vector2(0, s * 0.1f), s * 1.1f, s * 0.8f), s * 0.25f, c);
        for (var i = 0; i < 4; i++)
        {
            // Knuckles are 0.27 apart with a radius of 0.17, so they overlap into one bumpy edge.
            p.FillCircle(o + new Vector2(-s * 0.4f + i * s * 0.27f, -s * 0.3f), s * 0.17f, c);
        }
        var dark = c.Darken(0.35f);
        for (var i = 1; i < 4; i++)
        {
            // These lines fall midway between knuckle centres: the first, at -0.26, lies between
            // -0.4 and -0.13. They and the thumb need the darker shade to show against the fist.
            p.Line(o + new Vector2(-s * 0.53f + i * s * 0.27f, -s * 0.42f), o + new Vector2(-s * 0.53f + i * s * 0.27f, -s * 0.15f), s * 0.05f, dark);
        }
        p.Capsule(o + new Vector2(-s * 0.45f, s * 0.05f), o + new Vector2(s * 0.2f, s * 0.05f), s * 0.12f, dark);
        p.FillRoundedRect(Rect.Centered(o + new Vector2(0, s * 0.62f), s * 0.75f, s * 0.3f), s * 0.08f, c);
    }

    /// <summary>The super move: the power bar's own bolt, bursting (short rays all round it).</summary>
    private static void PaintSuper(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center;
        const int rays = 8;
        for (var i = 0; i < rays; i++)
        {
            // Rays between the bolt's corners, so none runs into its zig-zag.
            var a = (i + 0.5f) * MathF.Tau / rays;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The rays' half-step turn puts them at 22.5 degrees, 67.5 degrees and so on, which
            // keeps even their rounded tips inside a square button.
            p.Capsule(o + d * s * 0.74f, o + d * s * 0.98f, s * 0.06f, c.WithAlpha(c.A * 0.85f));
        }
        // The bolt's shape belongs to HudBars, so a change there alters this button as well.
        Templates.HudBars.Bolt(p, o, s * 0.78f, c);
    }

    private static void PaintPause(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center;
        p.FillRoundedRect(Rect.Centered(o + new Vector2(-s * 0.28f, 0), s * 0.32f, s * 1.2f), s * 0.08f, c);
        p.FillRoundedRect(Rect.Centered(o + new Vector2(s * 0.28f, 0), s * 0.32f, s * 1.2f), s * 0.08f, c);
    }

    private static void PaintPlay(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        // The triangle's centroid lies 0.1 left of its origin, so this shift puts its visual
        // weight on the button's centre.
        var o = r.Center + new Vector2(s * 0.1f, 0);
        p.FillTriangle(o + new Vector2(s * 0.6f, 0), o + new Vector2(-s * 0.45f, -s * 0.65f), o + new Vector2(-s * 0.45f, s * 0.65f), c);
    }

    private static void PaintRestart(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center;
        var prev = o + new Vector2(s * 0.6f, 0);
        const int steps = 24;
        for (var i = 1; i <= steps; i++)
        {
            // The ring covers 1.55 pi, about 279 degrees, starting at the right and going
            // clockwise on the screen. It stops near the top, which leaves the upper right quarter
            // mostly open.
            var a = i / (float)steps * MathF.PI * 1.55f;
            var next = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.6f;
            // The capsules' round ends overlap at each joint, so 24 straight pieces pass for a
            // smooth curve.
            p.Capsule(prev, next, s * 0.11f, c);
            prev = next;
        }
        // Arrow head at the open end of the ring, pointing along the turn.
        var end = o + new Vector2(s * 0.6f, 0);
        // The head sits at the ring's starting point and points up into the gap, so it shows an
        // anticlockwise turn.
        p.FillTriangle(end + new Vector2(-s * 0.32f, -s * 0.05f), end + new Vector2(s * 0.32f, -s * 0.05f), end + new Vector2(0, -s * 0.45f), c);
    }

    // A cog: eight teeth round a ring, its hub punched out in the button's darker shade.
    private static void PaintGear(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * s * 0.13f;
            var inner = o + dir * s * 0.45f;
            var outer = o + dir * s * 0.72f;
            // Two triangles make one tooth, 1.4 times wider at the root than at the tip. Roots
            // start at 0.45, inside the 0.52 disc painted afterwards, which hides where they join.
            p.FillTriangle(inner - side * 1.4f, outer - side, outer + side, c);
            p.FillTriangle(inner - side * 1.4f, outer + side, inner + side * 1.4f, c);
        }
        p.FillCircle(o, s * 0.52f, c);
        // The hub is a darker disc and not a real hole, so what lies behind the button does not
        // show through it; it keeps the glyph's alpha so both fade together.
        p.FillCircle(o, s * 0.2f, c.Darken(0.5f).WithAlpha(c.A));
    }

    private static void PaintHome(IPainter p, Rect r, Color c)
    {
        var s = Size(r);
        var o = r.Center;
        p.FillTriangle(o + new Vector2(0, -s * 0.75f), o + new Vector2(-s * 0.75f, -s * 0.05f), o + new Vector2(s * 0.75f, -s * 0.05f), c);
        // The walls begin slightly above the roof's lower edge to close the seam, and end at 0.65,
        // the same floor line as the door.
        p.FillRect(new Rect(o.X - s * 0.5f, o.Y - s * 0.1f, s, s * 0.75f), c);
        p.FillRect(new Rect(o.X - s * 0.14f, o.Y + s * 0.22f, s * 0.28f, s * 0.43f), c.Darken(0.5f).WithAlpha(c.A));
    }
}
