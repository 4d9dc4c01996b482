/*
 * Implements IPainter with empty drawing methods and keeps no state, so a frame can be drawn
 * through it without output. Only the two queries answer, with fixed rules that need no font.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Game.Tests;

/// <summary>A painter that draws nothing: for counting what a frame allocates, not what it shows.</summary>
internal class NullPainter : IPainter
{
    public void FillRect(Rect r, Color c) { }
    public void FillRectGradient(Rect r, Color top, Color bottom) { }
    public void FillRoundedRect(Rect r, float radius, Color c) { }
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) { }
    public void FillCircle(Vector2 center, float radius, Color c) { }
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) { }
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) { }
    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) { }
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) { }
    /// <summary>
    /// The width depends only on length and size: 10 characters at size 20 measure 10 * 20 * 0.55 =
    /// 110, and empty text measures 0.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.55f;
    /// <summary>
    /// Accepts each character, so a caller that asks first still goes on to its drawing call.
    /// </summary>
    public bool CanDraw(char c) => true;
}
