using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// Where a world object's own points land on screen: x and y in units from its node, turned with the
/// node's rotation and mirrored by the sign of its x-scale. A value; making one allocates nothing.
/// </summary>
public readonly struct ObjectFrame
{
    private readonly Vector2 origin;
    private readonly Vector2 axisX;
    private readonly Vector2 axisY;

    public ObjectFrame(Node node, in WorldView view)
        : this(node.Position, node.Rotation, node.LossyScale.X < 0, view)
    {
    }

    /// <summary>A frame at a world point, for art drawn where no object stands (a cutscene's props).</summary>
    public ObjectFrame(Vector2 position, float rotation, bool mirrored, in WorldView view)
    {
        origin = view.ToScreen(position);
        PixelsPerUnit = view.PixelsPerUnit;
        var (sin, cos) = MathF.SinCos(rotation);
        var mirror = mirrored ? -1f : 1f;
        // Screen y runs down: a counter-clockwise turn in the world is clockwise on screen.
        axisX = new Vector2(cos, -sin) * (PixelsPerUnit * mirror);
        axisY = new Vector2(-sin, -cos) * PixelsPerUnit;
    }

    public float PixelsPerUnit { get; }

    public Vector2 P(float x, float y) => origin + axisX * x + axisY * y;

    public float R(float units) => units * PixelsPerUnit;
}
