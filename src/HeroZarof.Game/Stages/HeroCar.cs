using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The hero's car in stage 3's opening: driven flat out toward +x from the moment the scene loads,
/// whatever the stage's status, until it hits the gate; from then on the physics carries it.
/// </summary>
public sealed class HeroCar : Behaviour
{
    /// <summary>World units per second, imposed anew every frame (the vertical speed with it).</summary>
    public static readonly Vector2 DriveVelocity = new(100f, 0f);

    /// <summary>What is left of the car's speed after the gate.</summary>
    public static readonly Vector2 AfterCrashVelocity = new(5f, 0f);

    public RigidBody rb2d = null!;
    public bool stop;

    protected override void FirstFrame() => rb2d = GameObject.GetComponent<RigidBody>()!;

    protected override void Step()
    {
        if (!stop)
        {
            rb2d.Velocity = DriveVelocity;
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.GameObject.CompareTag("Gate"))
        {
            rb2d.Velocity = AfterCrashVelocity;
            stop = true;
        }
    }
}
