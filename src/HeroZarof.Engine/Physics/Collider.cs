using System.Numerics;

namespace HeroZarof.Engine.Physics;

/// <summary>A box or circle shape of an object, solid or trigger; it belongs to the nearest ancestor's body.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space (mirrored with the node's scale).</summary>
    public Vector2 Offset { get; set; }

    public CollisionLayer Layer { get; set; } = CollisionLayer.Scenery;
    public CollisionLayer CollidesWith { get; set; } = CollisionLayer.All;
    public float Friction { get; set; } = 0.4f;
    public float Restitution { get; set; }
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}
