using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// Passes every shape that reaches the screen on to <see cref="Target"/> and drops the ones that lie
/// wholly off it, so whatever a drawable paints, the real painter only ever sees what can show.
/// The runtime draws every frame through one. A shape's box is taken generously (strokes, round
/// ends and descenders included) and a shape is dropped only when that box misses the screen.
/// </summary>
public sealed class CullingPainter : IPainter
{
    // A line of text reaches below its size by its descenders.
    private const float LineHeight = 1.25f;

    public CullingPainter(IPainter target) => Target = target;

    /// <summary>The painter that draws what shows.</summary>
    public IPainter Target { get; set; }

    /// <summary>Shapes passed on and dropped since <see cref="ResetCounts"/>.</summary>
    public long Passed { get; private set; }

    public long Dropped { get; private set; }

    public void ResetCounts()
    {
        Passed = 0;
        Dropped = 0;
    }

    public void FillRect(Rect r, Color c)
    {
        if (Shows(r.X, r.Y, r.Right, r.Bottom))
        {
            Target.FillRect(r, c);
        }
    }

    public void FillRectGradient(Rect r, Color top, Color bottom)
    {
        if (Shows(r.X, r.Y, r.Right, r.Bottom))
        {
            Target.FillRectGradient(r, top, bottom);
        }
    }

    public void FillRoundedRect(Rect r, float radius, Color c)
    {
        if (Shows(r.X, r.Y, r.Right, r.Bottom))
        {
            Target.FillRoundedRect(r, radius, c);
        }
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c)
    {
        var t = MathF.Abs(thickness);
        if (Shows(r.X - t, r.Y - t, r.Right + t, r.Bottom + t))
        {
            Target.StrokeRoundedRect(r, radius, thickness, c);
        }
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        if (Around(center, MathF.Abs(radius), MathF.Abs(radius)))
        {
            Target.FillCircle(center, radius, c);
        }
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c)
    {
        var r = MathF.Abs(radius) + MathF.Abs(thickness);
        if (Around(center, r, r))
        {
            Target.StrokeCircle(center, radius, thickness, c);
        }
    }

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c)
    {
        if (Around(center, MathF.Abs(radiusX), MathF.Abs(radiusY)))
        {
            Target.FillEllipse(center, radiusX, radiusY, c);
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        if (Shows(min.X, min.Y, max.X, max.Y))
        {
            Target.FillTriangle(a, b, c, color);
        }
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.IsEmpty)
        {
            return;
        }
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        if (Shows(min.X, min.Y, max.X, max.Y))
        {
            Target.FillPolygon(points, c);
        }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        var t = MathF.Abs(thickness);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (Shows(min.X - t, min.Y - t, max.X + t, max.Y + t))
        {
            Target.Line(a, b, thickness, c);
        }
    }

    public void Capsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        var r = MathF.Abs(radius);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (Shows(min.X - r, min.Y - r, max.X + r, max.Y + r))
        {
            Target.Capsule(a, b, radius, c);
        }
    }

    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        var height = MathF.Abs(size) * LineHeight;
        if (position.Y > IPainter.VirtualHeight || position.Y + height < 0)
        {
            Dropped++;
            return;
        }
        // Measured only when the anchor is off screen and the text might still reach in.
        var anchorShows = position.X >= 0 && position.X <= IPainter.VirtualWidth;
        var width = anchorShows ? 0 : Target.MeasureText(text, size);
        var left = align switch
        {
            TextAlign.Center => position.X - width / 2,
            TextAlign.Right => position.X - width,
            _ => position.X,
        };
        if (Shows(left, position.Y, left + width, position.Y + height))
        {
            Target.Text(text, position, size, c, align);
        }
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Target.MeasureText(text, size);

    public bool CanDraw(char c) => Target.CanDraw(c);

    private bool Around(Vector2 center, float rx, float ry) => Shows(center.X - rx, center.Y - ry, center.X + rx, center.Y + ry);

    private bool Shows(float left, float top, float right, float bottom)
    {
        // NaN boxes are passed on: the real painter decides what a broken shape draws.
        if (right < 0 || bottom < 0 || left > IPainter.VirtualWidth || top > IPainter.VirtualHeight)
        {
            Dropped++;
            return false;
        }
        Passed++;
        return true;
    }
}
