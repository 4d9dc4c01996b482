using HeroZarof.Engine.Animation;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Vehicles;

/// <summary>
/// A vehicle's three clips: driving (a loop the figure times its bounce by), the jolt of a punch (its
/// end calls FinishTakingHit) and the wreck that cuts the jolt short and times the vehicle's removal.
/// </summary>
public static class VehicleClips
{
    public const float DriveLength = 0.6f;
    public const float HitLength = 0.75f;
    public const float WreckLength = 1.1f;

    public static AnimationClip Drive { get; } = new("VehicleDrive", DriveLength, loop: true, priority: 0);

    public static AnimationClip Hit { get; } = new("VehicleHit", HitLength, loop: false, priority: 2,
        events: new AnimationEvent(HitLength, "FinishTakingHit"));

    public static AnimationClip Wreck { get; } = new("VehicleWreck", WreckLength, loop: false, priority: 3);

    public static AnimatorController CreateController() => new AnimatorController(Drive)
        .Map((int)EnemyAnimeState.Hit1, Hit)
        .Map((int)EnemyAnimeState.Death, Wreck);
}
