using System.Numerics;

namespace HeroZarof.Engine.Physics;

/// <summary>A physics body on the object's node; colliders on the object and its children become its fixtures.</summary>
public sealed class RigidBody : Component
{
    public BodyType Type { get; set; } = BodyType.Dynamic;
    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1f;
    public bool FixedRotation { get; set; } = true;

    /// <summary>Mass in kilograms; impulses change the velocity by impulse / mass.</summary>
    public float Mass { get; set; } = 1f;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Math.Max(Mass, 1e-4f);
}
