using System.Numerics;
using HeroZarof.Engine;
using Color = HeroZarof.Engine.Color;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// Draws nothing but answers text questions like the software painter. Headless frames draw through
/// it, so the drawing code runs (and reports its errors) exactly as in a window.
/// </summary>
public sealed class MeasuringPainter : IPainter
{
    public long Calls { get; private set; }

    public void FillRect(Rect r, Color c) => Calls++;
    public void FillRectGradient(Rect r, Color top, Color bottom) => Calls++;
    public void FillRoundedRect(Rect r, float radius, Color c) => Calls++;
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color c) => Calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Calls++;
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Calls++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Calls++;
    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Calls++;
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) => Calls++;
    public float MeasureText(ReadOnlySpan<char> text, float size) => BitmapFont.Measure(text, size);
    public bool CanDraw(char c) => BitmapFont.CanDraw(c);
}
