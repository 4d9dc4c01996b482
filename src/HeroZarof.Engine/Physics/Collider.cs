using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// A box or circle shape of an object, solid or trigger. It becomes a fixture of the nearest body
/// on its object or an ancestor (placed by its transform relative to that body's node), or of a
/// static body of its own when there is none. Created in the world at the next physics step.
/// A collider on an inactive object takes no part; it comes back when the object is active again.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private CollisionMask layer = CollisionMask.Default;
    private CollisionMask collidesWith = CollisionMask.All;
    private float friction = 0.4f;
    private float restitution;

    // World-side state, owned by PhysicsWorld.
    internal PhysicsWorld? World;
    internal RigidBody? Owner;
    internal Body? OwnBody;
    internal Fixture? Fixture;
    internal int SyncedVersion = -1;
    internal bool Changed = true;
    internal bool TriggerChanged;
    // What the fixture was built as: IsTrigger may change before the fixture is rebuilt.
    internal bool BuiltAsTrigger;
    internal Vector2 BuiltCenter;
    internal Vector2 BuiltHalfSize;
    internal float BuiltAngle;

    /// <summary>A trigger reports enter/exit and pushes nothing; a solid collider reports contact begin/end.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                TriggerChanged = true;
                MarkChanged();
            }
        }
    }

    /// <summary>Centre of the shape in the object's local space (mirrored with the node's scale).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkChanged();
        }
    }

    /// <summary>The layer (or layers) the collider is on.</summary>
    public CollisionMask Layer
    {
        get => layer;
        set
        {
            layer = value;
            MarkChanged();
        }
    }

    /// <summary>The layers it meets; a pair meets only when each allows the other.</summary>
    public CollisionMask CollidesWith
    {
        get => collidesWith;
        set
        {
            collidesWith = value;
            MarkChanged();
        }
    }

    /// <summary>Whether two colliders on these layers and masks meet.</summary>
    public static bool Meet(CollisionMask layerA, CollisionMask maskA, CollisionMask layerB, CollisionMask maskB) =>
        (layerA & maskB) != 0 && (layerB & maskA) != 0;

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            MarkChanged();
        }
    }

    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = value;
            MarkChanged();
        }
    }

    /// <summary>The body this collider is part of, or null when it has a static body of its own.</summary>
    public RigidBody? AttachedBody => Owner;

    /// <summary>Whether the collider exists in the physics world right now.</summary>
    public bool IsInWorld => Fixture is not null && (Fixture.Body?.Enabled ?? false);

    protected void MarkChanged() => Changed = true;

    protected internal override void OnAddedToScene(Scene scene) => scene.Physics.Register(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Physics.Unregister(this);
}
