using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Audio;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The gate of stage 3: when the hero's car hits it, it bursts open with its sound, is knocked up
/// and away by the physics, tilted, and gone two seconds later. Every new contact of the car does
/// it all again; nothing else that touches the gate moves it.
/// </summary>
public sealed class BreakGate : Behaviour
{
    public static readonly Vector2 BurstImpulse = new(30f, 20f);
    public const float BurstTiltDegrees = 60f;
    public const float GoneAfterSeconds = 2f;

    /// <summary>How many times the car has burst the gate, for the scenery that reacts (dust, debris, a shake).</summary>
    public int Bursts { get; private set; }

    protected override void OnContactBegin(Collider other)
    {
        if (!other.GameObject.CompareTag("HeroInCar"))
        {
            return;
        }
        var audio = AudioController.Instance!;
        audio.PlayAudioOneShot(audio.gate);
        var body = GameObject.GetComponent<RigidBody>()!;
        body.Type = BodyType.Dynamic;
        body.AddImpulse(BurstImpulse);
        body.Rotation = BurstTiltDegrees * MathF.PI / 180f;
        Scene.Destroy(GameObject, GoneAfterSeconds);
        Bursts++;
    }
}
