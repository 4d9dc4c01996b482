using System.Numerics;

namespace HeroZarof.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// The drawing primitives the game's procedural art is made of, in virtual screen pixels
/// (1280x720, y down). The window host draws them with raylib; the headless host rasterizes
/// them in software for screenshots, or ignores them.
/// </summary>
public interface IPainter
{
    const int VirtualWidth = 1280;
    const int VirtualHeight = 720;

    void FillRect(Rect r, Color c);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillRectGradient(Rect r, Color top, Color bottom);

    void FillRoundedRect(Rect r, float radius, Color c);

    void StrokeRoundedRect(Rect r, float radius, float thickness, Color c);

    void FillCircle(Vector2 center, float radius, Color c);

    void StrokeCircle(Vector2 center, float radius, float thickness, Color c);

    void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A convex polygon, points in either winding order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color c);

    void Line(Vector2 a, Vector2 b, float thickness, Color c);

    /// <summary>A thick segment with round ends: limbs, ropes, speed lines.</summary>
    void Capsule(Vector2 a, Vector2 b, float radius, Color c);

    /// <summary>
    /// One line of text, <paramref name="size"/> pixels tall. <paramref name="position"/> is the top of the
    /// line; its x is the left edge, the centre or the right edge of the text by <paramref name="align"/>.
    /// </summary>
    void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left);

    float MeasureText(ReadOnlySpan<char> text, float size);

    /// <summary>Whether the font can draw the character (the name field refuses the others).</summary>
    bool CanDraw(char c);

    /// <summary>
    /// Whether this painter draws a <see cref="StillPicture"/> from a texture of its own rather than
    /// shape by shape; painters that pass shapes on ask their target.
    /// </summary>
    bool KeepsPictures => false;

    /// <summary>Draws <paramref name="picture"/> with its origin at <paramref name="origin"/>: its shapes, unless the painter keeps pictures.</summary>
    void Picture(StillPicture picture, Vector2 origin) => picture.Paint(this, origin, whole: false);
}
