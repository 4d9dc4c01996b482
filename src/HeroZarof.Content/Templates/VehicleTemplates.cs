using System.Numerics;
using HeroZarof.Content.Vehicles;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The road's traffic: a car, a CNG auto-rickshaw and a cycle rickshaw. Each is tagged "Obstacle",
/// drawn by a <see cref="VehicleFigure"/> on a vehicle animator, stands on a dynamic upright body whose
/// box is solid to the road, the hero and the despawn barrier (and seen by the hero's reach zones), and
/// has its kind's tag on its first child, which picks its landing sound. A punch strikes sparks.
/// </summary>
public static class VehicleTemplates
{
    /// <summary>With the death knock-back (20, 20) a wreck leaves at 8 units/s up and away: a short tumble out of the way.</summary>
    public const float Mass = 2.5f;

    public static Template Car { get; } = new("Car", () => Build(VehicleKind.Car));
    public static Template Cng { get; } = new("Cng", () => Build(VehicleKind.Cng));
    public static Template Rickshaw { get; } = new("Rickshaw", () => Build(VehicleKind.Rickshaw));

    public static Template[] All { get; } = { Car, Cng, Rickshaw };

    public static ParticleMaterial Sparks { get; } = new("Sparks")
    {
        Shape = ParticleShape.Circle,
        StartColor = Color.Hex("#fff2a0"),
        EndColor = Color.Hex("#ff6a20").WithAlpha(0),
        StartSize = 0.09f,
        EndSize = 0.03f,
        Lifetime = 0.45f,
        Speed = 6f,
        SpeedJitter = 2.5f,
        Direction = Vector2.Normalize(new Vector2(-0.5f, 1f)),
        SpreadDegrees = 60f,
        Gravity = 14f,
        ShardsPerParticle = 6,
    };

    /// <summary>
    /// The solid box of each kind: a little lower than the drawing, so a jump that clears the roof clears the
    /// vehicle, and set back from the front bumper by <see cref="FrontInset"/>, so a punch that meets the
    /// bumper lands before the vehicle runs into the hero.
    /// </summary>
    public static Vector2 BodySize(VehicleKind kind) => kind switch
    {
        VehicleKind.Car => new Vector2(3.1f, 1.4f),
        VehicleKind.Cng => new Vector2(2.4f, 1.65f),
        _ => new Vector2(2.5f, 1.7f),
    };

    public const float FrontInset = 0.3f;

    public static GameObject Build(VehicleKind kind)
    {
        var vehicle = new GameObject(kind.ToString(), "Obstacle");
        // The first child names the kind; the landing sound is chosen by its tag.
        vehicle.AddChild(new GameObject(kind + " Kind", kind.ToString()));
        vehicle.AddComponent(new Animator(VehicleClips.CreateController()));
        vehicle.AddComponent(new VehicleFigure(kind));
        vehicle.AddComponent(new RigidBody { Type = BodyType.Dynamic, Mass = Mass, FixedRotation = true });
        var size = BodySize(kind);
        vehicle.AddComponent(new BoxCollider { Size = size, Offset = new Vector2(FrontInset / 2f, size.Y / 2f), Friction = 0f }.OnLayer(CollisionLayer.Vehicle));
        var controller = vehicle.AddComponent(new EnemyController());
        controller.blood = HeroTemplate.Emitter(vehicle, "Sparks", new Vector2(-size.X / 2f, size.Y * 0.6f), Sparks);
        return vehicle;
    }
}
