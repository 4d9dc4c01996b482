/*
 * Decorates a painter: each drawing call goes straight to Inner with its geometry unchanged and
 * its colours run through F, so a drawing fades without its own code knowing.
 */
using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>Passes every shape on to another painter with its colours' alpha scaled by <see cref="Alpha"/>.</summary>
internal sealed class FadedPainter : IPainter
{
    /// <summary>
    /// Must be set before the first call, measuring included, since null! only silences the
    /// compiler and a call would throw.
    /// </summary>
    public IPainter Inner { get; set; } = null!;
    /// <summary>
    /// Read anew for each shape, so a change affects only the shapes drawn after it.
    /// </summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Multiplies rather than replaces, so translucent colours keep their proportion: A 0.5 at
    /// Alpha 0.5 gives 0.25. The product is not clamped here.
    /// </summary>
    private Color F(Color c) => c.WithAlpha(c.A * Alpha);

    public void FillRect(Rect r, Color c) => Inner.FillRect(r, F(c));
    public void FillRectGradient(Rect r, Color top, Color bottom) => Inner.FillRectGradient(r, F(top), F(bottom));
    public void FillRoundedRect(Rect r, float radius, Color c) => Inner.FillRoundedRect(r, radius, F(c));
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => Inner.StrokeRoundedRect(r, radius, thickness, F(c));
    public void FillCircle(Vector2 center, float radius, Color c) => Inner.FillCircle(center, radius, F(c));
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Inner.StrokeCircle(center, radius, thickness, F(c));
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Inner.FillEllipse(center, radiusX, radiusY, F(c));
    /// <summary>
    /// Here c is a corner; the colour to fade is color.
    /// </summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Inner.FillTriangle(a, b, c, F(color));
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Inner.FillPolygon(points, F(c));
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Inner.Line(a, b, thickness, F(c));
    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Inner.Capsule(a, b, radius, F(c));
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) =>
        Inner.Text(text, position, size, F(c), align);
    /// <summary>
    /// Carries no colour, so faded text measures the same as unfaded.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => Inner.MeasureText(text, size);
    public bool CanDraw(char c) => Inner.CanDraw(c);
}
