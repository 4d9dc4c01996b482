using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>An axis-aligned box in world units (y up): where a drawable can put paint.</summary>
public readonly record struct WorldBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The box from <paramref name="left"/> to <paramref name="right"/> and <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static WorldBox FromEdges(float left, float bottom, float right, float top) => new(new Vector2(left, bottom), new Vector2(right, top));

    public bool Overlaps(in WorldBox other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
