/*
 * Appends colours to two lists in call order, one for shapes and one for text, so a caller draws
 * first and inspects the lists afterwards. Positions and sizes are dropped, and the outline
 * strokes leave no entry. The class never clears its lists, so colours from repeated draws
 * accumulate in one instance.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Testing;

/// <summary>Writes down the colour of every filled shape and every line of text it is sent.</summary>
internal sealed class ColourPainter : IPainter
{
    public List<Color> Fills { get; } = new();
    public List<(string Text, Color Colour)> Texts { get; } = new();

    public void FillRect(Rect r, Color c) => Fills.Add(c);
    /// <summary>
    /// Only the top colour is kept, so a gradient adds one entry, as a plain fill does.
    /// </summary>
    public void FillRectGradient(Rect r, Color top, Color bottom) => Fills.Add(top);
    public void FillRoundedRect(Rect r, float radius, Color c) => Fills.Add(c);
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) { }
    public void FillCircle(Vector2 center, float radius, Color c) => Fills.Add(c);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Fills.Add(c);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Fills.Add(color);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Fills.Add(c);
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Fills.Add(c);
    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Fills.Add(c);
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) => Texts.Add((text.ToString(), c));
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.6f;
    public bool CanDraw(char c) => true;
}
