using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Templates;

/// <summary>
/// Zarof's car for stage 3's opening: tagged "HeroInCar", a dynamic upright body that meets only the
/// ground and the gate, driven by <see cref="HeroCar"/>. The node sits on the road between the wheels.
/// </summary>
public static class HeroCarTemplate
{
    public static readonly Vector2 BodySize = new(3.9f, 1.5f);
    public const float Mass = 8f;

    /// <summary>Little grip: left at the gate's 5 units/s, the car rolls on through the gateway for about three units.</summary>
    public const float Friction = 0.1f;

    public static GameObject Build()
    {
        var car = new GameObject("Hero In Car", "HeroInCar");
        car.AddComponent(new RigidBody { Type = BodyType.Dynamic, Mass = Mass, FixedRotation = true });
        car.AddComponent(new BoxCollider
        {
            Size = BodySize,
            Offset = new Vector2(0, BodySize.Y / 2f),
            Friction = Friction,
            Layer = CollisionLayer.Vehicle,
            CollidesWith = CollisionLayer.Ground | CollisionLayer.Gate,
        });
        car.AddComponent(new HeroCar());
        car.AddComponent(new CarArrivalSound());
        car.AddComponent(new HeroCarArt());
        return car;
    }
}
