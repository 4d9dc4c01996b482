using System.Numerics;

namespace HeroZarof.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units (scaled with the node).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkChanged();
        }
    }
}
