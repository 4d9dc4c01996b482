using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// The box a still picture paints in, about its origin, in virtual pixels: what a texture of it must
/// hold. Draws nothing; text is measured by the painter it is given.
/// </summary>
public sealed class PictureExtent(IPainter measure) : BoxPainter(measure)
{
    private float left, top, right, bottom;
    private bool any;

    /// <summary>The union of every shape's box of the whole picture at its current scale; null when it paints nothing.</summary>
    public Rect? Of(StillPicture picture)
    {
        any = false;
        picture.Paint(this, Vector2.Zero, whole: true);
        return any ? new Rect(left, top, right - left, bottom - top) : null;
    }

    protected override bool Admit(float l, float t, float r, float b)
    {
        // A broken shape (NaN) draws nothing a texture must make room for.
        if (!(l <= r && t <= b))
        {
            return false;
        }
        if (!any)
        {
            (left, top, right, bottom, any) = (l, t, r, b, true);
            return false;
        }
        left = MathF.Min(left, l);
        top = MathF.Min(top, t);
        right = MathF.Max(right, r);
        bottom = MathF.Max(bottom, b);
        return false;
    }
}
