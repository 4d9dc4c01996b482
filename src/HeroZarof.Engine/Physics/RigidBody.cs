using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// A physics body on the object's node; colliders on the object and its descendants become its
/// fixtures. Created in the world at the next physics step; until then velocity and impulses are
/// remembered and applied on creation. Moving the node from game code carries the body (and wakes
/// it); dynamic and kinematic bodies write their motion back into the node after each step.
///
/// Contacts need a dynamic body on at least one side: a pair of static or kinematic bodies never
/// reports a contact or a trigger overlap. Whatever must notice a static collider (ground, camera
/// bounds, a gate) has to carry a dynamic body itself.
/// </summary>
public sealed class RigidBody : Component
{
    private BodyType type = BodyType.Dynamic;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;
    private float gravityScale = 1f;
    private bool fixedRotation = true;
    private float mass = 1f;

    internal PhysicsWorld? World;
    internal Body? Body;
    internal int SyncedVersion = -1;
    internal bool MassDirty = true;
    // Per world sub-step: whether the body slept when it began, and whether a solid contact woke it since.
    internal bool SleptBeforeStep;
    internal bool WokenBySolid;

    /// <summary>
    /// Whether moving bodies are swept against this one so they cannot tunnel through it. On by default;
    /// thick, slow-to-reach ground can turn it off, which also spares the solver's per-step allocations.
    /// Read when the body is created.
    /// </summary>
    public bool ContinuousCollision { get; init; } = true;

    public BodyType Type
    {
        get => type;
        set
        {
            if (type == value)
            {
                return;
            }
            type = value;
            if (Body is not null)
            {
                // Changing the type drops the body's contacts; their ends are reported at the next dispatch.
                Body.BodyType = ToAether(value);
                MassDirty = true;
            }
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? pendingVelocity : PhysicsWorld.ToNumerics(Body.LinearVelocity);
        set
        {
            if (Body is null)
            {
                pendingVelocity = value;
                return;
            }
            Body.LinearVelocity = PhysicsWorld.ToAether(value);
            Body.Awake = true;
        }
    }

    /// <summary>Counter-clockwise radians per second (ignored while <see cref="FixedRotation"/>).</summary>
    public float AngularVelocity
    {
        get => Body is null ? pendingAngularVelocity : Body.AngularVelocity;
        set
        {
            if (Body is null)
            {
                pendingAngularVelocity = value;
                return;
            }
            Body.AngularVelocity = value;
            Body.Awake = true;
        }
    }

    /// <summary>
    /// The body's world rotation in radians (the node's, until the body exists). Setting it turns the
    /// node, which carries the body at the next physics step like any move made by game code.
    /// </summary>
    public float Rotation
    {
        get => Body?.Rotation ?? (IsAttached ? Node.Rotation : 0f);
        set
        {
            if (IsAttached)
            {
                Node.LocalRotation = value - (Node.Parent?.Rotation ?? 0f);
            }
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is not null)
            {
                Body.IgnoreGravity = value != 1f;
            }
        }
    }

    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            fixedRotation = value;
            if (Body is not null)
            {
                Body.FixedRotation = value;
                MassDirty = true;
            }
        }
    }

    /// <summary>Mass in kilograms; impulses change the velocity by impulse / mass.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = Math.Max(value, 1e-4f);
            MassDirty = true;
        }
    }

    /// <summary>Whether the body sleeps (a resting body stops being simulated until something wakes it).</summary>
    public bool IsAwake => Body?.Awake ?? true;

    /// <summary>Changes the velocity by impulse / mass at once (dynamic bodies only).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is null)
        {
            if (type == BodyType.Dynamic)
            {
                pendingVelocity += impulse / mass;
            }
            return;
        }
        if (MassDirty)
        {
            // A body just made dynamic still has the mass Aether gave it; the impulse must meet ours.
            ApplyMass();
        }
        Body.ApplyLinearImpulse(PhysicsWorld.ToAether(impulse));
    }

    internal void ApplyPending()
    {
        if (Body is null)
        {
            return;
        }
        if (pendingVelocity != Vector2.Zero)
        {
            Body.LinearVelocity = PhysicsWorld.ToAether(pendingVelocity);
        }
        if (pendingAngularVelocity != 0)
        {
            Body.AngularVelocity = pendingAngularVelocity;
        }
        pendingVelocity = Vector2.Zero;
        pendingAngularVelocity = 0;
    }

    /// <summary>Fixtures have density 1 (solids) so that the centre of mass is right; the total is then set to <see cref="Mass"/>.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        if (Body is null || Body.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }
        Body.ResetMassData();
        var computed = Body.Mass;
        var inertia = Body.Inertia;
        Body.Mass = mass;
        if (!fixedRotation && computed > 0 && inertia > 0)
        {
            Body.Inertia = inertia * mass / computed;
        }
    }

    internal static AetherBodyType ToAether(BodyType t) => t switch
    {
        BodyType.Static => AetherBodyType.Static,
        BodyType.Kinematic => AetherBodyType.Kinematic,
        _ => AetherBodyType.Dynamic,
    };

    protected internal override void OnAddedToScene(Scene scene) => scene.Physics.Register(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Physics.Unregister(this);
}
