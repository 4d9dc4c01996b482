using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The gate of the gang's yard: tagged "Gate", a kinematic body until the car bursts it, free to turn
/// once it flies, meeting the car, the ground and the hero. The node sits at the gate's centre, so
/// the tilt turns it about its middle.
/// </summary>
public static class YardGateTemplate
{
    public static readonly Vector2 BodySize = new(0.4f, 3.6f);

    /// <summary>With the burst's impulse of (30, 20) the gate leaves at about (11, 7) units/s: up, away, down within a second.</summary>
    public const float Mass = 2.8f;

    public static GameObject Build()
    {
        var gate = new GameObject("Gate", "Gate");
        gate.AddComponent(new RigidBody { Type = BodyType.Kinematic, Mass = Mass, FixedRotation = false });
        gate.AddComponent(new BoxCollider
        {
            Size = BodySize,
            Friction = 0.5f,
            Layer = CollisionLayer.Gate,
            CollidesWith = CollisionLayer.Hero | CollisionLayer.Vehicle | CollisionLayer.Ground,
        });
        gate.AddComponent(new BreakGate());
        gate.AddComponent(new YardGateArt());
        return gate;
    }
}
