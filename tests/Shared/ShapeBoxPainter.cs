/*
 * Turns each draw call into a shape name and an axis-aligned box, appended in call order. Boxes
 * with a centre or corners are computed directly, while those built from loose points go through
 * one helper. The off-screen query filters the list each time it is enumerated, and its strict
 * comparisons count a box that only touches a screen edge as on screen.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Testing;

/// <summary>Writes down the screen box of every shape it is sent (strokes and round ends included).</summary>
internal sealed class ShapeBoxPainter : IPainter
{
    public List<(string Shape, Rect Box)> Shapes { get; } = new();

    /// <summary>The shapes that miss the screen entirely.</summary>
    public IEnumerable<(string Shape, Rect Box)> OffScreen => Shapes.Where(s =>
        s.Box.Right < 0 || s.Box.Bottom < 0 || s.Box.X > IPainter.VirtualWidth || s.Box.Y > IPainter.VirtualHeight);

    public void FillRect(Rect r, Color c) => Shapes.Add(("rect", r));
    public void FillRectGradient(Rect r, Color top, Color bottom) => Shapes.Add(("gradient", r));
    public void FillRoundedRect(Rect r, float radius, Color c) => Shapes.Add(("rounded rect", r));
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => Shapes.Add(("rounded frame", r.Inflate(thickness)));
    public void FillCircle(Vector2 center, float radius, Color c) => Shapes.Add(("circle", Rect.Centered(center, 2 * radius, 2 * radius)));
    /// <summary>
    /// The whole thickness is added outside the radius: radius 10 with thickness 2 gives a box 24
    /// wide and high.
    /// </summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Shapes.Add(("ring", Rect.Centered(center, 2 * (radius + thickness), 2 * (radius + thickness))));
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Shapes.Add(("ellipse", Rect.Centered(center, 2 * radiusX, 2 * radiusY)));
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shapes.Add(("triangle", Box([a, b, c], 0)));
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Shapes.Add(("polygon", Box(points, 0)));
    /// <summary>
    /// The box grows by the full thickness on every side, so a line from (0, 0) to (10, 0) with
    /// thickness 2 spans -2 to 12 across.
    /// </summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Shapes.Add(("line", Box([a, b], thickness)));
    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Shapes.Add(("capsule", Box([a, b], radius)));
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        var width = MeasureText(text, size);
        // Ten characters at size 20 measure 120, so at X 100 the left edge is 40 when centred, -20
        // when right-aligned and 100 otherwise.
        var left = align switch { TextAlign.Center => position.X - width / 2, TextAlign.Right => position.X - width, _ => position.X };
        // Descenders reach a quarter of the size below the line.
        Shapes.Add(($"text {text}", new Rect(left, position.Y, width, size * 1.25f)));
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.6f;
    public bool CanDraw(char c) => true;

    private static Rect Box(ReadOnlySpan<Vector2> points, float grow)
    {
        // Starting from the first point keeps the origin out of the box, but needs at least one
        // point, as an empty span throws here.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X - grow, min.Y - grow, max.X - min.X + 2 * grow, max.Y - min.Y + 2 * grow);
    }
}
