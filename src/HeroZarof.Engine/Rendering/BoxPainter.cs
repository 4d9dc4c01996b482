using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// Works out the screen box of every shape it is sent, taken generously (strokes, round ends and
/// descenders included), and passes the shape on to <see cref="Target"/> when <see cref="Admit"/>
/// says so: the culler and the measure of a picture's extent share it.
/// </summary>
public abstract class BoxPainter : IPainter
{
    // A line of text reaches below its size by its descenders.
    private const float LineHeight = 1.25f;

    protected BoxPainter(IPainter target) => Target = target;

    /// <summary>The painter the admitted shapes go to; it also measures the text.</summary>
    public IPainter Target { get; set; }

    /// <summary>Whether the shape whose box this is goes on to <see cref="Target"/>.</summary>
    protected abstract bool Admit(float left, float top, float right, float bottom);

    /// <summary>Whether a line of text goes on; its width is measured only when <see cref="NeedsTextWidth"/> asks.</summary>
    private bool AdmitText(ReadOnlySpan<char> text, Vector2 position, float size, TextAlign align)
    {
        var height = MathF.Abs(size) * LineHeight;
        var width = NeedsTextWidth(position, height) ? Target.MeasureText(text, size) : 0;
        var left = align switch
        {
            TextAlign.Center => position.X - width / 2,
            TextAlign.Right => position.X - width,
            _ => position.X,
        };
        return Admit(left, position.Y, left + width, position.Y + height);
    }

    /// <summary>Whether a text's width, from its line's top-left anchor and height, must be measured to decide; by default always.</summary>
    protected virtual bool NeedsTextWidth(Vector2 position, float height) => true;

    public void FillRect(Rect r, Color c)
    {
        if (Admit(r.X, r.Y, r.Right, r.Bottom))
        {
            Target.FillRect(r, c);
        }
    }

    public void FillRectGradient(Rect r, Color top, Color bottom)
    {
        if (Admit(r.X, r.Y, r.Right, r.Bottom))
        {
            Target.FillRectGradient(r, top, bottom);
        }
    }

    public void FillRoundedRect(Rect r, float radius, Color c)
    {
        if (Admit(r.X, r.Y, r.Right, r.Bottom))
        {
            Target.FillRoundedRect(r, radius, c);
        }
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c)
    {
        var t = MathF.Abs(thickness);
        if (Admit(r.X - t, r.Y - t, r.Right + t, r.Bottom + t))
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
        if (Admit(min.X, min.Y, max.X, max.Y))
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
        if (Admit(min.X, min.Y, max.X, max.Y))
        {
            Target.FillPolygon(points, c);
        }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        if (AdmitSegment(a, b, thickness))
        {
            Target.Line(a, b, thickness, c);
        }
    }

    public void Capsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        if (AdmitSegment(a, b, radius))
        {
            Target.Capsule(a, b, radius, c);
        }
    }

    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        if (AdmitText(text, position, size, align))
        {
            Target.Text(text, position, size, c, align);
        }
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Target.MeasureText(text, size);

    public bool CanDraw(char c) => Target.CanDraw(c);

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> reaching <paramref name="reach"/> past its ends and sides.</summary>
    private bool AdmitSegment(Vector2 a, Vector2 b, float reach)
    {
        var r = MathF.Abs(reach);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return Admit(min.X - r, min.Y - r, max.X + r, max.Y + r);
    }

    private bool Around(Vector2 center, float rx, float ry) => Admit(center.X - rx, center.Y - ry, center.X + rx, center.Y + ry);
}
