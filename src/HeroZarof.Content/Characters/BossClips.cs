using HeroZarof.Engine.Animation;

namespace HeroZarof.Content.Characters;

/// <summary>
/// What sets the boss's clips apart from his gang's: his fall is a long one, a stagger, a drop to one
/// knee and a crash, which is the beat the fight holds before its closing cutscene. His swing is his
/// gang's kind of swing: a hit cuts it short, as it does theirs.
/// </summary>
internal static class BossClips
{
    public const float DeathLength = 2.8f;

    public static EnemyClipSet WithLongFall(EnemyClipSet gang) => new()
    {
        Idle = gang.Idle,
        Walk = gang.Walk,
        Attack = gang.Attack,
        Hit1 = gang.Hit1,
        Hit2 = gang.Hit2,
        Death = Death(),
    };

    private static AnimationClip Death()
    {
        var stance = new Pose(Lean: 6, Head: -6, ArmBack: 25, ElbowBack: 90, ArmFront: 20, ElbowFront: 95, HipBack: -14, KneeBack: -8, HipFront: 16, KneeFront: -10).FlatFeet();
        var reel = new Pose(RootX: -0.12f, Lean: -26, Head: 30, ArmBack: 70, ElbowBack: 40, ArmFront: -35, ElbowFront: 50, HipBack: -24, KneeBack: -24, HipFront: 26, KneeFront: -8, Face: Pose.Pain).FlatFeet();
        var hunch = new Pose(RootX: -0.3f, Lean: 38, Head: 18, ArmBack: 15, ElbowBack: 110, ArmFront: 35, ElbowFront: 120, HipBack: -18, KneeBack: -34, HipFront: 22, KneeFront: -36, Face: Pose.Pain).FlatFeet();
        var kneel = new Pose(RootX: -0.36f, Lean: 22, Head: 24, ArmBack: 5, ElbowBack: 30, ArmFront: 12, ElbowFront: 25, HipBack: -8, KneeBack: -115, HipFront: 88, KneeFront: -92, AnkleBack: 40, Face: Pose.Pain);
        var sway = kneel with { Lean = 14, Head = -10, ArmFront = -6, Face = Pose.Shout };
        var tip = new Pose(RootX: -0.5f, Body: -50, Lean: -6, Head: 20, ArmBack: 130, ElbowBack: 20, ArmFront: 115, ElbowFront: 30, HipBack: 30, KneeBack: -70, HipFront: 50, KneeFront: -65, Face: Pose.Pain);
        var down = new Pose(RootX: -0.8f, Body: -90, Head: 6, ArmBack: 160, ElbowBack: 10, ArmFront: 140, ElbowFront: 20, HipBack: 25, KneeBack: -30, HipFront: 40, KneeFront: -40, Face: Pose.Out);
        var bounce = down with { RootX = -0.84f, RootY = 0.09f, Body = -86, Head = 12 };
        var still = new Pose(RootX: -0.86f, Body: -90, Head: 3, ArmBack: 168, ElbowBack: 6, ArmFront: 150, ElbowFront: 10, HipBack: 10, KneeBack: -8, HipFront: 16, KneeFront: -12, AnkleBack: 30, AnkleFront: 30, Face: Pose.Out);
        return new AnimationClip("BossDeath", DeathLength, false, 3,
            new PoseTrack(DeathLength, false,
                stance.At(0, Ease.Out),
                reel.At(0.1f, Ease.InOut),
                hunch.At(0.45f, Ease.InOut),
                reel.At(0.7f, Ease.InOut),
                kneel.At(1.0f, Ease.Out),
                sway.At(1.4f, Ease.InOut),
                kneel.At(1.6f, Ease.In),
                tip.At(1.85f, Ease.In),
                down.At(2.05f, Ease.Out),
                bounce.At(2.15f, Ease.In),
                still.At(2.3f),
                still.At(DeathLength)));
    }
}
