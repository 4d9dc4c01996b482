using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>A still picture painted by one method, given the painter and the origin; whatever it paints must not change.</summary>
public sealed class PaintedPicture(Action<IPainter, Vector2> paint) : StillPicture
{
    public override void Paint(IPainter painter, Vector2 origin, bool whole) => paint(painter, origin);
}
