using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// Where one repeat of a backdrop lands on screen: x in units from the repeat's left edge, y in world
/// units above the street's ground line.
/// </summary>
public readonly struct LayerFrame
{
    private readonly float left;
    private readonly float ground;
    private readonly bool whole;

    /// <param name="whole">Every part is painted, off screen or not: the repeat is going into a texture.</param>
    public LayerFrame(float leftScreen, float groundScreen, float pixelsPerUnit, bool whole = false)
    {
        left = leftScreen;
        ground = groundScreen;
        PixelsPerUnit = pixelsPerUnit;
        this.whole = whole;
    }

    public float PixelsPerUnit { get; }

    public Vector2 P(float x, float y) => new(left + x * PixelsPerUnit, ground - y * PixelsPerUnit);

    public float R(float units) => units * PixelsPerUnit;

    /// <summary>
    /// Whether the part of the repeat from <paramref name="x"/> to <paramref name="x"/> + <paramref name="width"/>
    /// (layer units, reach of every stroke included) comes on screen: art skips the parts that do not.
    /// </summary>
    public bool SeesSpan(float x, float width) =>
        whole || left + (x + width) * PixelsPerUnit >= 0 && left + x * PixelsPerUnit <= IPainter.VirtualWidth;

    /// <summary>A rectangle from its lower-left corner, in layer units.</summary>
    public Rect Box(float x, float y, float width, float height) =>
        new(left + x * PixelsPerUnit, ground - (y + height) * PixelsPerUnit, width * PixelsPerUnit, height * PixelsPerUnit);
}
