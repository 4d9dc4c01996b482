using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Particles;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// What stage 3's scene has of its own: Zarof's car far down the street, the yard's gate between its
/// pillars, the dust and splinters of the crash, and the hero on foot hidden where the car comes to
/// rest, until the countdown ends; then the car stays there parked, a prop.
/// </summary>
public static class Stage3Scene
{
    /// <summary>Long enough for the drive, the crash and the gate's flight, with a beat of the wrecked gateway after.</summary>
    public const float CountdownSeconds = 3.4f;

    /// <summary>The gateway's centre line; the gate's body stands on it.</summary>
    public const float GateX = 3f;

    /// <summary>Far enough out of view that the engine is heard a moment before the car bursts in.</summary>
    public const float CarStartX = -45f;

    /// <summary>About where the car comes to rest inside the gateway, at its driver's door.</summary>
    public const float HeroStepsOutX = GateX + 1f;

    /// <summary>Order among the props: the far pillar, then the parked car, then the near pillar (at 0).</summary>
    public const float FarPostZ = -2f, ParkedCarZ = -1f;

    public static void Furnish(Scene scene, Stage3Controller controller)
    {
        controller.StartTimeInSec = CountdownSeconds;
        controller.Hero.Node.LocalPosition = new Vector2(HeroStepsOutX, StageScene.GroundTop);
        controller.Hero.SetActive(false);

        var car = HeroCarTemplate.Build();
        car.Node.LocalPosition = new Vector2(CarStartX, StageScene.GroundTop);
        controller.HeroInCar = scene.Add(car);

        // Drawn among the props between the two pillars: behind the near one, in front of the far one.
        var parked = new GameObject("Parked Car");
        parked.AddComponent(new HeroCarArt(parked: true));
        parked.Node.Z = ParkedCarZ;
        parked.SetActive(false);
        controller.ParkedCar = scene.Add(parked);

        var gateway = new GameObject("Gateway");
        gateway.Node.LocalPosition = new Vector2(GateX, StageScene.GroundTop);
        var farPost = new GameObject("Far Post");
        farPost.Node.Z = FarPostZ;
        farPost.AddComponent(new GatePostArt(near: false));
        gateway.AddChild(farPost);
        var nearPost = gateway.AddComponent(new GatePostArt(near: true));
        gateway.AddComponent(new GatewayDepth { NearPost = nearPost });
        scene.Add(gateway);

        var gate = YardGateTemplate.Build();
        gate.Node.LocalPosition = new Vector2(GateX, StageScene.GroundTop + YardGateArt.GateHeight / 2f);
        scene.Add(gate);

        var crash = new GameObject("Gate Crash");
        crash.Node.LocalPosition = new Vector2(GateX, StageScene.GroundTop + 0.6f);
        var dust = crash.AddChild(new GameObject("Crash Dust")).AddComponent(new ParticleEmitter(ParticleMaterials.CrashDust));
        var debris = crash.AddChild(new GameObject("Gate Splinters"), new Vector2(0, 1.2f)).AddComponent(new ParticleEmitter(ParticleMaterials.GateSplinters));
        crash.AddComponent(new GateCrash
        {
            gate = gate.GetComponent<BreakGate>()!,
            GateArt = gate.GetComponent<YardGateArt>()!,
            Dust = dust,
            Debris = debris,
        });
        scene.Add(crash);
    }
}
