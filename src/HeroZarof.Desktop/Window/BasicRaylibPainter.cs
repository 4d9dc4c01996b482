/*
 * Turns the engine's drawing primitives into immediate raylib calls, so each shape lands on top of
 * what was drawn before it. The painter keeps no state between calls, and they belong inside a
 * raylib drawing pass. Engine rectangles and colours go through the Rl overloads first. Ellipses
 * and polygons are cut into triangles that meet in the private FillTriangle, which settles their
 * winding.
 */
using System.Numerics;
using HeroZarof.Engine;
using Raylib_cs;
using Color = HeroZarof.Engine.Color;
using RColor = Raylib_cs.Color;

namespace HeroZarof.Desktop.Window;

/// <summary>Plain raylib drawing of every primitive with the default font; the window uses it until the full painter lands.</summary>
public sealed class BasicRaylibPainter : IPainter
{
    private const int Segments = 24;

    public void FillRect(Rect r, Color c) => Raylib.DrawRectangleRec(Rl(r), Rl(c));

    /// <summary>
    /// Raylib's gradient call takes whole pixels: the corner is truncated and the size rounded up,
    /// so a band 0.4 high still gets one row.
    /// </summary>
    public void FillRectGradient(Rect r, Color top, Color bottom) =>
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), Rl(top), Rl(bottom));

    public void FillRoundedRect(Rect r, float radius, Color c) => Raylib.DrawRectangleRounded(Rl(r), Roundness(r, radius), Segments, Rl(c));

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) =>
        Raylib.DrawRectangleRoundedLinesEx(Rl(r), Roundness(r, radius), Segments, thickness, Rl(c));

    public void FillCircle(Vector2 center, float radius, Color c) => Raylib.DrawCircleV(center, radius, Rl(c));

    /// <summary>
    /// The stroke straddles the radius: radius 10 with thickness 4 gives a ring from 8 to 12. The
    /// inner edge stops at 0, so a thick stroke on a tiny circle becomes a disc.
    /// </summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) =>
        Raylib.DrawRing(center, Math.Max(0, radius - thickness / 2), radius + thickness / 2, 0, 360, Segments * 2, Rl(c));

    /// <summary>
    /// A fan of 48 triangles around the centre, one every 7.5 degrees, each sharing an edge with
    /// the one before.
    /// </summary>
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c)
    {
        var color = Rl(c);
        var previous = center + new Vector2(radiusX, 0);
        for (var i = 1; i <= Segments * 2; i++)
        {
            var angle = MathF.Tau * i / (Segments * 2);
            var next = center + new Vector2(MathF.Cos(angle) * radiusX, MathF.Sin(angle) * radiusY);
            FillTriangle(center, previous, next, color);
            previous = next;
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillTriangle(a, b, c, Rl(color));

    /// <summary>
    /// Fans out from the first point, so the outline should be convex; five points give three
    /// triangles, fewer than three draw nothing.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        var color = Rl(c);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            FillTriangle(points[0], points[i], points[i + 1], color);
        }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Raylib.DrawLineEx(a, b, thickness, Rl(c));

    public void Capsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        var color = Rl(c);
        Raylib.DrawLineEx(a, b, radius * 2, color);
        Raylib.DrawCircleV(a, radius, color);
        Raylib.DrawCircleV(b, radius, color);
    }

    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        var s = text.ToString();
        var width = MeasureText(text, size);
        var x = align switch
        {
            TextAlign.Center => position.X - width / 2,
            TextAlign.Right => position.X - width,
            _ => position.X,
        };
        Raylib.DrawTextEx(Raylib.GetFontDefault(), s, new Vector2(x, position.Y), size, size / 10, Rl(c));
    }

    /// <summary>
    /// The spacing of size / 10 must match the one Text draws with, or centred and right-aligned
    /// text shifts.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => Raylib.MeasureTextEx(Raylib.GetFontDefault(), text.ToString(), size, size / 10).X;

    public bool CanDraw(char c) => c >= ' ' && c <= '~';

    // Raylib only fills triangles wound counter-clockwise on screen; take either winding.
    private static void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With y pointing down, a negative cross product means counter-clockwise: (0,0), (0,1),
        // (1,0) gives -1 and is drawn as given.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
    }

    /// <summary>
    /// Raylib wants the corner as a 0 to 1 share of half the shorter side: radius 10 on 100 by 40
    /// gives 0.5. An empty rectangle gives 0, which avoids dividing by zero.
    /// </summary>
    private static float Roundness(Rect r, float radius)
    {
        var shorter = Math.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(radius * 2 / shorter, 0, 1);
    }

    private static Rectangle Rl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static RColor Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
