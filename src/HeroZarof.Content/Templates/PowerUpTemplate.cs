using HeroZarof.Content.Art;
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The road's power-up, tagged "PowerUp". Its pickup is a trigger that sees only the hero's body, so
/// vehicles, the road and the hero's reach zones pass through it. A weightless dynamic body carries it
/// (a trigger on a body of its own kind would never meet the static barrier), with a small solid core
/// that meets nothing but the despawn barrier.
/// </summary>
public static class PowerUpTemplate
{
    /// <summary>Drifts a little faster than the road, so it visibly floats toward the hero.</summary>
    public const float Speed = 7f;
    public const int Power = 25;
    public const float PickupRadius = 0.5f;

    public static Template Template { get; } = new("Power Up", Build);

    /// <summary>Cyan and gold motes bursting every way from the catch.</summary>
    public static ParticleMaterial Sparkle { get; } = new("Power Sparkle")
    {
        Shape = ParticleShape.Circle,
        StartColor = Color.Hex("#fff6b0"),
        EndColor = Color.Hex("#35cfff").WithAlpha(0),
        StartSize = 0.22f,
        EndSize = 0.06f,
        Lifetime = 0.5f,
        Speed = 5.5f,
        SpeedJitter = 1.5f,
        Direction = Vector2.UnitY,
        SpreadDegrees = 360f,
        Gravity = 2f,
        ShardsPerParticle = 8,
    };

    public static GameObject Build()
    {
        var powerUp = new GameObject("Power Up", "PowerUp");
        powerUp.AddComponent(new RigidBody { Type = BodyType.Dynamic, GravityScale = 0f, FixedRotation = true, Mass = 0.2f });
        powerUp.AddComponent(new CircleCollider { IsTrigger = true, Radius = PickupRadius, Layer = CollisionLayer.PowerUp, CollidesWith = CollisionLayer.Hero });
        powerUp.AddComponent(new CircleCollider { Radius = 0.15f, Layer = CollisionLayer.PowerUp, CollidesWith = CollisionLayer.Scenery });
        var behaviour = powerUp.AddComponent(new PowerUp { Speed = Speed, Power = Power });
        var sparkle = powerUp.AddChild(new GameObject("Sparkle"));
        behaviour.Sparkle = sparkle.AddComponent(new ParticleEmitter(Sparkle));
        powerUp.AddComponent(new PowerUpGlow());
        return powerUp;
    }
}
