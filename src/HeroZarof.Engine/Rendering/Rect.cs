/*
 * Stores the top-left corner and the size; the far edges and centre are computed from them on each
 * read.
 */
using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>An axis-aligned rectangle in screen pixels (y down).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Half-open: with X 10 and Width 5, x = 10 is inside and x = 15 is not.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public static Rect Centered(Vector2 center, float width, float height) => new(center.X - width / 2, center.Y - height / 2, width, height);
}
