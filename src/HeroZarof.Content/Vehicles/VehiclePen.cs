using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Vehicles;

/// <summary>
/// Draws in a vehicle's own frame: x in units toward its front (which faces world −x), y up from the
/// road under its centre. The frame tilts about <see cref="Pivot"/>, and a hit's flash blends every
/// colour toward white. Shapes are convex polygons with an ink outline, like the rest of the street.
/// </summary>
public readonly ref struct VehiclePen
{
    public static readonly Color Ink = Color.Hex("#1a1016");

    private readonly IPainter painter;
    private readonly Vector2 origin;
    private readonly float ppu;
    private readonly float sin;
    private readonly float cos;
    private readonly Vector2 pivot;
    private readonly float flash;

    public VehiclePen(IPainter painter, Vector2 origin, float pixelsPerUnit, float tilt, Vector2 pivot, float flash)
    {
        this.painter = painter;
        this.origin = origin;
        ppu = pixelsPerUnit;
        (sin, cos) = MathF.SinCos(tilt);
        this.pivot = pivot;
        this.flash = flash;
    }

    public IPainter Painter => painter;

    public Vector2 Pivot => pivot;

    /// <summary>A point of the vehicle on screen.</summary>
    public Vector2 P(float x, float y)
    {
        var dx = x - pivot.X;
        var dy = y - pivot.Y;
        var rx = pivot.X + dx * cos - dy * sin;
        var ry = pivot.Y + dx * sin + dy * cos;
        // The front faces world −x, so local +x runs left on screen.
        return new Vector2(origin.X - rx * ppu, origin.Y - ry * ppu);
    }

    public float R(float units) => units * ppu;

    public Color C(Color c) => flash <= 0 ? c : Color.Lerp(c, Color.White.WithAlpha(c.A), flash * 0.85f);

    /// <summary>A filled convex outline, points in the vehicle's frame, with an ink edge of <paramref name="edge"/> units.</summary>
    public void Shape(scoped ReadOnlySpan<Vector2> local, Color fill, float edge = 0.05f)
    {
        Span<Vector2> screen = stackalloc Vector2[local.Length];
        var centre = Vector2.Zero;
        for (var i = 0; i < local.Length; i++)
        {
            screen[i] = P(local[i].X, local[i].Y);
            centre += screen[i];
        }
        centre /= local.Length;
        if (edge > 0)
        {
            Span<Vector2> outer = stackalloc Vector2[local.Length];
            var grow = R(edge);
            for (var i = 0; i < screen.Length; i++)
            {
                var away = screen[i] - centre;
                var length = away.Length();
                outer[i] = length > 1e-3f ? screen[i] + away / length * grow : screen[i];
            }
            painter.FillPolygon(outer, C(Ink));
        }
        painter.FillPolygon(screen, C(fill));
    }

    /// <summary>A box from its lower-left corner in the vehicle's frame (x grows toward the front).</summary>
    public void Box(float x, float y, float width, float height, Color fill, float edge = 0.05f)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = new Vector2(x, y);
        q[1] = new Vector2(x + width, y);
        q[2] = new Vector2(x + width, y + height);
        q[3] = new Vector2(x, y + height);
        Shape(q, fill, edge);
    }

    public void Circle(float x, float y, float r, Color fill) => painter.FillCircle(P(x, y), R(r), C(fill));

    public void Ring(float x, float y, float r, float thickness, Color c) => painter.StrokeCircle(P(x, y), R(r), MathF.Max(1f, R(thickness)), C(c));

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c) =>
        painter.Line(P(x0, y0), P(x1, y1), MathF.Max(1f, R(thickness)), C(c));

    public void Capsule(float x0, float y0, float x1, float y1, float radius, Color c) =>
        painter.Capsule(P(x0, y0), P(x1, y1), MathF.Max(0.5f, R(radius)), C(c));

    /// <summary>A spoked wheel turned by <paramref name="turn"/> radians, rolling toward the front.</summary>
    public void Wheel(float x, float y, float r, float turn, Color tyre, Color hub, int spokes)
    {
        Circle(x, y, r + 0.03f, Ink);
        Circle(x, y, r, tyre);
        Circle(x, y, r * 0.62f, hub.Darken(0.35f));
        for (var k = 0; k < spokes; k++)
        {
            var a = turn + k * MathF.PI / spokes;
            var (s, c) = MathF.SinCos(a);
            Line(x - c * r * 0.6f, y - s * r * 0.6f, x + c * r * 0.6f, y + s * r * 0.6f, 0.035f, hub);
        }
        Circle(x, y, r * 0.2f, hub.Lighten(0.3f));
    }
}
