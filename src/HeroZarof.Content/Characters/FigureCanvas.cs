/*
 * Turns shapes given in the figure's frame into painter calls in pixels: P places points, R scales
 * lengths, and Tint or Ink picks the colour. The struct is immutable and is set up anew for each
 * figure drawn. Outlined shapes lay down ink first and colour over it, so the outline is whatever
 * still sticks out. Nothing is sorted by depth: a later call covers an earlier one.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Characters;

/// <summary>
/// Maps a figure's own frame (facing +x, y up, world units) to screen pixels and draws outlined,
/// shaded shapes there. Every colour passes through the hit flash.
/// </summary>
internal readonly struct FigureCanvas
{
    /// <summary>
    /// Bounds the stack buffer in Shape; rim points past the 24th are dropped.
    /// </summary>
    private const int MaxPolygon = 24;
    /// <summary>
    /// Points up and ahead, about (0.45, 0.89). It lives in the figure's frame, so it is mirrored
    /// along with facing.
    /// </summary>
    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(0.45f, 0.9f));

    private readonly IPainter painter;
    private readonly Vector2 origin;
    private readonly float ppu;
    private readonly float facing;
    private readonly float flash;
    private readonly Color outline;
    private readonly float outlineUnits;
    private readonly Color flashColour;

    public FigureCanvas(IPainter painter, Vector2 originScreen, float pixelsPerUnit, float facing, float flash, Color outline, float outlineUnits, Color flashColour)
    {
        this.flashColour = flashColour;
        this.painter = painter;
        origin = originScreen;
        ppu = pixelsPerUnit;
        // Only the sign counts: 0 faces right, and a fractional value cannot squash the figure.
        this.facing = facing < 0 ? -1 : 1;
        this.flash = Math.Clamp(flash, 0, 1);
        this.outline = outline;
        this.outlineUnits = outlineUnits;
    }

    public IPainter Painter => painter;
    public float OutlineUnits => outlineUnits;

    /// <summary>
    /// Screen y grows downward, hence the minus. With origin (400, 300), 100 pixels per unit and
    /// facing -1, local (0.5, 1.2) lands at (350, 180).
    /// </summary>
    public Vector2 P(Vector2 local) => origin + new Vector2(local.X * facing * ppu, -local.Y * ppu);

    public float R(float units) => units * ppu;

    /// <summary>
    /// Stops at 90% of the flash colour, so the shading still shows faintly at full flash.
    /// </summary>
    public Color Tint(Color c) => flash <= 0 ? c : Color.Lerp(c, flashColour, flash * 0.9f);

    /// <summary>
    /// Ink moves at most 60%, less than the fills, so the outline stays distinct from a fully
    /// flashed body.
    /// </summary>
    private Color Ink => flash <= 0 ? outline : Color.Lerp(outline, flashColour, flash * 0.6f);

    /// <summary>A limb segment tapering from <paramref name="ra"/> to <paramref name="rb"/>, outlined and shaded.</summary>
    public void Limb(Vector2 a, Vector2 b, float ra, float rb, Color color)
    {
        Taper(a, b, ra + outlineUnits, rb + outlineUnits, Ink);
        Taper(a, b, ra, rb, Tint(color.Darken(0.28f)));
        // The lit layer and the highlight slide toward the light by a share of the radius; the
        // highlight reaches 0.55 + 0.25 = 0.8 of it, inside the limb.
        var shift = LightShift(a, b);
        Taper(a + shift * ra * 0.3f, b + shift * rb * 0.3f, ra * 0.72f, rb * 0.72f, Tint(color));
        Taper(a + shift * ra * 0.55f, b + shift * rb * 0.55f, ra * 0.25f, rb * 0.25f, Tint(color.Lighten(0.22f)));
    }

    /// <summary>A flat segment with an outline and no shading (straps, belts, props).</summary>
    public void Band(Vector2 a, Vector2 b, float radius, Color color)
    {
        painter.Capsule(P(a), P(b), R(radius + outlineUnits), Ink);
        painter.Capsule(P(a), P(b), R(radius), Tint(color));
    }

    public void Flat(Vector2 a, Vector2 b, float radius, Color color) => painter.Capsule(P(a), P(b), R(radius), Tint(color));

    public void Ball(Vector2 center, float radius, Color color)
    {
        painter.FillCircle(P(center), R(radius + outlineUnits), Ink);
        painter.FillCircle(P(center), R(radius), Tint(color.Darken(0.25f)));
        painter.FillCircle(P(center + Light * radius * 0.2f), R(radius * 0.78f), Tint(color));
        painter.FillCircle(P(center + Light * radius * 0.5f), R(radius * 0.28f), Tint(color.Lighten(0.25f)));
    }

    public void Dot(Vector2 center, float radius, Color color) => painter.FillCircle(P(center), R(radius), Tint(color));

    public void InkDot(Vector2 center, float radius) => painter.FillCircle(P(center), R(radius), Ink);

    public void InkLine(Vector2 a, Vector2 b, float width) => painter.Capsule(P(a), P(b), R(width / 2), Ink);

    public void Ellipse(Vector2 center, float rx, float ry, Color color) => painter.FillEllipse(P(center), R(rx), R(ry), Tint(color));

    /// <summary>A star-shaped polygon around its first point, outlined along its rim.</summary>
    public void Shape(ReadOnlySpan<Vector2> rim, Color color, bool outlined = true)
    {
        Span<Vector2> screen = stackalloc Vector2[MaxPolygon + 2];
        // FigurePainter passes 3 to 9 points; the buffer's two extra slots hold the centre and the
        // repeated first point.
        var n = Math.Min(rim.Length, MaxPolygon);
        var center = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            center += rim[i];
        }
        // The mean of the rim is the hub of the fill, so the whole rim must be visible from it or
        // colour spills over the edge.
        center /= n;
        if (outlined)
        {
            var ink = Ink;
            var w = R(outlineUnits);
            for (var i = 0; i < n; i++)
            {
                painter.Capsule(P(rim[i]), P(rim[(i + 1) % n]), w, ink);
            }
        }
        screen[0] = P(center);
        for (var i = 0; i < n; i++)
        {
            screen[i + 1] = P(rim[i]);
        }
        // Repeating the first rim point closes the last wedge.
        screen[n + 1] = screen[1];
        painter.FillPolygon(screen[..(n + 2)], Tint(color));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => painter.FillTriangle(P(a), P(b), P(c), Tint(color));

    private void Taper(Vector2 a, Vector2 b, float ra, float rb, Color color)
    {
        var pa = P(a);
        var pb = P(b);
        var d = pb - pa;
        var len = d.Length();
        var sa = R(ra);
        var sb = R(rb);
        painter.FillCircle(pa, sa, color);
        painter.FillCircle(pb, sb, color);
        // The two circles already cover a segment this short, and its length is too small to
        // divide by.
        if (len < 0.001f)
        {
            return;
        }
        var n = new Vector2(-d.Y, d.X) / len;
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = pa + n * sa;
        quad[1] = pb + n * sb;
        quad[2] = pb - n * sb;
        quad[3] = pa - n * sa;
        painter.FillPolygon(quad, color);
    }

    /// <summary>The unit offset across a segment toward the light, in the figure's own frame.</summary>
    private static Vector2 LightShift(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var len = d.Length();
        if (len < 0.0001f)
        {
            return Light;
        }
        var n = new Vector2(-d.Y, d.X) / len;
        // Of the two normals, the one facing the light is taken: a limb hanging straight down is
        // lit on its front, a level one on top.
        return Vector2.Dot(n, Light) >= 0 ? n : -n;
    }
}
