/*
 * Builds the hero's animation clips once, as static data, and wires them to his animator states.
 * Each clip is a list of timed poses, mostly starting from the shared Stance, passed through the
 * Clip helpers into a pose track; the attacks, the super move and the hit reaction also carry
 * timed events that tell the game when a blow lands or a state ends. CreateController maps the
 * states to these clips. Priorities climb from 0 for the looping clips, through 1 for jump, punch
 * and kick, to 2, 3 and 4 for super move, hit and death. Static initialisers run from top to
 * bottom, so Stance has to stay above the clips that use it.
 */
using HeroZarof.Engine.Animation;
using HeroZarof.Game.StageFramework;
using static HeroZarof.Content.Characters.CharacterEvents;

namespace HeroZarof.Content.Characters;

/// <summary>The hero's clips: keyframed poses with their events, one per animator state.</summary>
internal static class HeroClips
{
    /// <summary>
    /// The guard pose that most one-shot clips start from and that punch, kick and hit return to,
    /// so that they join up with Idle without a jump. SuperMove ends on ArmBack 400 and ArmFront
    /// 390, which are this pose's 40 and 30 plus the full turn the arms have made; a change to
    /// either arm here has to be repeated there. A variation that moves the hips or knees calls
    /// FlatFeet again, because the feet were set for the legs as they are here.
    /// </summary>
    public static readonly Pose Stance = new Pose(
        Lean: 6, Head: -4, ArmBack: 40, ElbowBack: 100, ArmFront: 30, ElbowFront: 105,
        HipBack: -16, KneeBack: -10, HipFront: 18, KneeFront: -14).FlatFeet();

    /// <summary>
    /// One slow breath: the stance at 0 and a slightly lower, more bent one halfway, at 0.7. There
    /// is no key at 1.4, since the loop leads back to the first one.
    /// </summary>
    public static AnimationClip Idle { get; } = Clip("Idle", 1.4f, true, 0,
        Stance.At(0),
        (Stance with { Lean = 8, Head = -2, ArmBack = 43, ArmFront = 27, ElbowFront = 110, KneeBack = -16, KneeFront = -20, HipBack = -14, HipFront = 20 }).FlatFeet().At(0.7f));

    /// <summary>
    /// The length is given twice, to the clip and to its keys, and the two must agree: a shorter
    /// value for the keys would bunch the steps at the start of the loop.
    /// </summary>
    public static AnimationClip Walk { get; } = Clip("Walk", 0.84f, true, 0, WalkKeys(0.84f));

    /// <summary>
    /// As with Walk, both lengths must match. At 0.52 a key falls every 0.13 seconds, against 0.21
    /// for the walk.
    /// </summary>
    public static AnimationClip Run { get; } = Clip("Run", 0.52f, true, 0, RunKeys(0.52f));

    /// <summary>
    /// Crouch, spring, tuck and landing. No key sets RootY, so the clip only shapes the body and
    /// does not lift it. The two tucked keys at 0.36 and 0.66 are nearly alike, which holds the
    /// tuck through the middle of the jump. The last key is a landing pose with bent knees and not
    /// the stance, so the clip that follows has to take over from there.
    /// </summary>
    public static AnimationClip Jump { get; } = Clip("Jump", 0.9f, false, 1,
        Stance.At(0, Ease.Out),
        new Pose(Lean: 22, Head: -10, ArmBack: -35, ElbowBack: 40, ArmFront: -30, ElbowFront: 45, HipBack: 35, KneeBack: -85, HipFront: 45, KneeFront: -90).FlatFeet().At(0.1f, Ease.Out),
        new Pose(Lean: -4, Head: -15, ArmBack: 150, ElbowBack: 20, ArmFront: 165, ElbowFront: 15, HipBack: -12, KneeBack: -5, HipFront: 5, KneeFront: -8, AnkleBack: 35, AnkleFront: 30).At(0.2f, Ease.InOut),
        new Pose(Lean: 12, Head: -8, ArmBack: 60, ElbowBack: 95, ArmFront: 80, ElbowFront: 90, HipBack: 60, KneeBack: -110, HipFront: 95, KneeFront: -120, AnkleBack: 20, AnkleFront: 15).At(0.36f),
        new Pose(Lean: 10, Head: -6, ArmBack: 55, ElbowBack: 100, ArmFront: 75, ElbowFront: 95, HipBack: 65, KneeBack: -115, HipFront: 100, KneeFront: -125, AnkleBack: 20, AnkleFront: 15).At(0.66f),
        new Pose(Lean: 6, Head: -4, ArmBack: 70, ElbowBack: 60, ArmFront: 55, ElbowFront: 70, HipBack: 10, KneeBack: -30, HipFront: 35, KneeFront: -40, AnkleBack: 30, AnkleFront: 20).At(0.9f));

    /// <summary>Quick out, quick back: the next punch can follow before a reeling enemy recovers.</summary>
    public static AnimationClip Punch { get; } = Clip("Punch", 0.4f, false, 1,
        new[] { new AnimationEvent(0.15f, HitEnemy) },
        Stance.At(0, Ease.InOut),
        (Stance with { Lean = -4, Head = -2, ArmFront = -20, ElbowFront = 130, ArmBack = 50, ElbowBack = 95, HipFront = 22, KneeFront = -18 }).FlatFeet().At(0.1f, Ease.In),
        (Stance with { Lean = 18, Head = -16, ArmFront = 96, ElbowFront = 0, ArmBack = 20, ElbowBack = 115, HipBack = -26, KneeBack = -4, HipFront = 30, KneeFront = -24, Face = Pose.Shout }).FlatFeet().At(0.15f, Ease.Out),
        (Stance with { Lean = 20, Head = -17, ArmFront = 92, ElbowFront = 6, ArmBack = 18, ElbowBack = 118, HipBack = -27, KneeBack = -5, HipFront = 31, KneeFront = -26, Face = Pose.Shout }).FlatFeet().At(0.23f, Ease.InOut),
        Stance.At(0.4f));

    /// <summary>
    /// The knee is drawn up by 0.12 and snaps from -115 to -4 degrees by 0.21, where the hit event
    /// sits. Event and key are separate numbers: move one and the other must follow, or the blow
    /// lands before or after the leg is straight. The leg then stays out until 0.3 and folds at
    /// 0.42 before coming down.
    /// </summary>
    public static AnimationClip Kick { get; } = Clip("Kick", 0.56f, false, 1,
        new[] { new AnimationEvent(0.21f, HitEnemy) },
        Stance.At(0, Ease.InOut),
        new Pose(Lean: -6, Head: -6, ArmBack: 60, ElbowBack: 90, ArmFront: 10, ElbowFront: 110, HipBack: -4, KneeBack: -8, HipFront: 85, KneeFront: -115, AnkleBack: 4, AnkleFront: 30).At(0.12f, Ease.In),
        new Pose(Lean: -22, Head: -22, ArmBack: 70, ElbowBack: 60, ArmFront: -30, ElbowFront: 90, HipBack: -8, KneeBack: -4, HipFront: 100, KneeFront: -4, AnkleBack: 12, AnkleFront: -10, Face: Pose.Shout).At(0.21f, Ease.Out),
        new Pose(Lean: -20, Head: -20, ArmBack: 68, ElbowBack: 62, ArmFront: -28, ElbowFront: 92, HipBack: -8, KneeBack: -5, HipFront: 97, KneeFront: -6, AnkleBack: 13, AnkleFront: -10, Face: Pose.Shout).At(0.3f, Ease.InOut),
        new Pose(Lean: -2, Head: -6, ArmBack: 50, ElbowBack: 95, ArmFront: 20, ElbowFront: 110, HipBack: -10, KneeBack: -8, HipFront: 70, KneeFront: -110, AnkleBack: 18, AnkleFront: 30).At(0.42f, Ease.InOut),
        Stance.At(0.56f));

    /// <summary>
    /// Cuts into a punch or a kick at once, but a blow taken before it ends cuts it short in turn: the
    /// take-hit clip outranks it, so neither its hit nor its end (which pays the power) comes.
    /// </summary>
    public static AnimationClip SuperMove { get; } = Clip("SuperMove", 0.9f, false, 2,
        new[] { new AnimationEvent(0.5f, SuperHitEnemy), new AnimationEvent(0.9f, FinishSuper) },
        Stance.At(0, Ease.InOut),
        new Pose(Lean: 14, Head: 4, ArmBack: -50, ElbowBack: 60, ArmFront: -40, ElbowFront: 70, HipBack: -30, KneeBack: -50, HipFront: 40, KneeFront: -70, HandOpen: 1).FlatFeet().At(0.16f, Ease.InOut),
        new Pose(RootY: 0.12f, Lean: -10, Head: -20, ArmBack: 175, ElbowBack: 10, ArmFront: 120, ElbowFront: 15, HipBack: -20, KneeBack: -20, HipFront: 20, KneeFront: -20, HandOpen: 1, Face: Pose.Shout).FlatFeet().At(0.28f, Ease.Linear),
        new Pose(RootY: 0.08f, Lean: 0, Head: -10, ArmBack: 250, ElbowBack: 10, ArmFront: 220, ElbowFront: 20, HipBack: 15, KneeBack: -30, HipFront: -15, KneeFront: -30, HandOpen: 1, Face: Pose.Shout).FlatFeet().At(0.36f, Ease.Linear),
        new Pose(Lean: 8, Head: -4, ArmBack: 300, ElbowBack: 120, ArmFront: 290, ElbowFront: 120, HipBack: -28, KneeBack: -40, HipFront: 36, KneeFront: -55, HandOpen: 1, Face: Pose.Shout).FlatFeet().At(0.44f, Ease.Out),
        new Pose(Lean: 16, Head: -16, ArmBack: 440, ElbowBack: -5, ArmFront: 445, ElbowFront: -5, HipBack: -34, KneeBack: -6, HipFront: 42, KneeFront: -40, HandOpen: 1, Face: Pose.Shout).FlatFeet().At(0.5f, Ease.Hold),
        new Pose(Lean: 17, Head: -16, ArmBack: 442, ElbowBack: -4, ArmFront: 446, ElbowFront: -4, HipBack: -35, KneeBack: -6, HipFront: 43, KneeFront: -42, HandOpen: 1, Face: Pose.Shout).FlatFeet().At(0.66f, Ease.InOut),
        (Stance with { ArmBack = 400, ArmFront = 390 }).At(0.9f));

    /// <summary>
    /// Snaps back at the blow and recovers in a quarter of a second: with every minion's swing taking
    /// longer than that plus a punch's wind-up, a hit hero can always answer before the same enemy
    /// strikes again, and blows from two sides leave him a moment between them to walk out.
    /// </summary>
    public static AnimationClip TakeHit { get; } = Clip("TakeHit", TakeHitLength, false, 3,
        new[] { new AnimationEvent(TakeHitLength, FinishTakingHit) },
        new Pose(RootX: -0.16f, Lean: -22, Head: 28, ArmBack: 70, ElbowBack: 40, ArmFront: -35, ElbowFront: 50, HipBack: -22, KneeBack: -25, HipFront: 30, KneeFront: -8, Face: Pose.Pain).FlatFeet().At(0, Ease.InOut),
        new Pose(RootX: -0.12f, Lean: -12, Head: 12, ArmBack: 55, ElbowBack: 70, ArmFront: 0, ElbowFront: 80, HipBack: -20, KneeBack: -18, HipFront: 24, KneeFront: -12, Face: Pose.Pain).FlatFeet().At(0.12f, Ease.InOut),
        Stance.At(TakeHitLength));

    /// <summary>
    /// Serves as the clip's length, the time of its finishing event and the time of its last key,
    /// so the three cannot drift apart. Added to the 0.15 seconds before a punch lands, it makes
    /// 0.39 seconds from being hit to hitting back; raising it narrows the margin described above.
    /// Being a constant, it can be used by TakeHit although it is declared below it.
    /// </summary>
    public const float TakeHitLength = 0.24f;

    /// <summary>
    /// The body tips from -35 to -88 degrees, bounces slightly at 0.78 with the root raised by
    /// 0.08, and settles at -90. It neither loops nor returns to the stance, so its last pose is
    /// the hero lying down, with the root 0.62 behind where he stood. It carries no event, so
    /// nothing in the clip announces its end.
    /// </summary>
    public static AnimationClip Death { get; } = Clip("Death", 1.1f, false, 4,
        Stance.At(0, Ease.Out),
        new Pose(RootX: -0.1f, Lean: -25, Head: 30, ArmBack: 80, ElbowBack: 30, ArmFront: -40, ElbowFront: 40, HipBack: -20, KneeBack: -30, HipFront: 25, KneeFront: -10, Face: Pose.Pain).FlatFeet().At(0.1f, Ease.InOut),
        new Pose(RootX: -0.25f, Body: -35, Lean: -10, Head: 20, ArmBack: 120, ElbowBack: 30, ArmFront: 100, ElbowFront: 40, HipBack: 20, KneeBack: -70, HipFront: 35, KneeFront: -60, Face: Pose.Pain).At(0.4f, Ease.In),
        new Pose(RootX: -0.55f, Body: -88, Lean: 0, Head: 8, ArmBack: 150, ElbowBack: 10, ArmFront: 130, ElbowFront: 20, HipBack: 30, KneeBack: -40, HipFront: 50, KneeFront: -55, Face: Pose.Out).At(0.66f, Ease.Out),
        new Pose(RootX: -0.6f, RootY: 0.08f, Body: -84, Lean: 4, Head: 14, ArmBack: 140, ElbowBack: 20, ArmFront: 125, ElbowFront: 30, HipBack: 30, KneeBack: -45, HipFront: 45, KneeFront: -50, Face: Pose.Out).At(0.78f, Ease.In),
        new Pose(RootX: -0.62f, Body: -90, Lean: 0, Head: 4, ArmBack: 165, ElbowBack: 10, ArmFront: 150, ElbowFront: 10, HipBack: 12, KneeBack: -10, HipFront: 20, KneeFront: -16, AnkleBack: 30, AnkleFront: 30, Face: Pose.Out).At(0.95f, Ease.InOut),
        new Pose(RootX: -0.62f, Body: -90, Lean: 0, Head: 2, ArmBack: 168, ElbowBack: 8, ArmFront: 152, ElbowFront: 8, HipBack: 10, KneeBack: -8, HipFront: 18, KneeFront: -14, AnkleBack: 35, AnkleFront: 30, Face: Pose.Out).At(1.1f));

    /// <summary>
    /// Each call makes a new controller, but the clips are the same shared instances, so nothing
    /// belonging to one hero may be stored in them. Idle is also the clip the controller is
    /// constructed with. A new HeroAnimeState needs its own line here.
    /// </summary>
    public static AnimatorController CreateController() =>
        new AnimatorController(Idle)
            .Map((int)HeroAnimeState.Idle, Idle)
            .Map((int)HeroAnimeState.Walk, Walk)
            .Map((int)HeroAnimeState.Run, Run)
            .Map((int)HeroAnimeState.Jump, Jump)
            .Map((int)HeroAnimeState.Punch, Punch)
            .Map((int)HeroAnimeState.Kick, Kick)
            .Map((int)HeroAnimeState.SuperMove, SuperMove)
            .Map((int)HeroAnimeState.TakeHit, TakeHit)
            .Map((int)HeroAnimeState.Death, Death);

    /// <summary>
    /// Writes out half a cycle and mirrors it for the other leg, so both steps stay identical when
    /// a pose is edited.
    /// </summary>
    private static PoseKey[] WalkKeys(float length)
    {
        // The legs are at their widest, hips at -22 and 26, and the arms swing against them at 28
        // and -22. The ankles are set by hand here, so FlatFeet is not called.
        var contact = new Pose(Lean: 5, Head: -3, ArmBack: 28, ElbowBack: 35, ArmFront: -22, ElbowFront: 40, HipBack: -22, KneeBack: -8, HipFront: 26, KneeFront: -4, AnkleBack: 14, AnkleFront: -22);
        // The back leg swings through with its knee bent to -48 while the front one, almost
        // straight, carries the weight.
        var passing = new Pose(Lean: 6, Head: -4, ArmBack: 4, ElbowBack: 40, ArmFront: 2, ElbowFront: 40, HipBack: 18, KneeBack: -48, HipFront: -4, KneeFront: -6, AnkleBack: 20, AnkleFront: 10);
        // Four keys share the cycle evenly: a length of 0.84 puts them at 0, 0.21, 0.42 and 0.63.
        var q = length / 4;
        // No key stands at the full length, because the loop closes from the last mirrored pose to
        // the first contact.
        return new[] { contact.At(0), passing.At(q), contact.Swapped().At(2 * q), passing.Swapped().At(3 * q) };
    }

    /// <summary>
    /// Same scheme as WalkKeys: two poses, then their mirror images, a quarter of the cycle apart.
    /// </summary>
    private static PoseKey[] RunKeys(float length)
    {
        // The stride at its widest, with the hips 85 degrees apart against 48 in the walk.
        var reach = new Pose(Lean: 16, Head: -12, ArmBack: 55, ElbowBack: 85, ArmFront: -45, ElbowFront: 95, HipBack: -35, KneeBack: -40, HipFront: 50, KneeFront: -20, AnkleBack: 30, AnkleFront: -30);
        // The only run pose that raises the root, which gives the run its bounce between strides.
        var drive = new Pose(RootY: 0.1f, Lean: 18, Head: -12, ArmBack: 10, ElbowBack: 95, ArmFront: 5, ElbowFront: 95, HipBack: 35, KneeBack: -100, HipFront: -20, KneeFront: -30, AnkleBack: 20, AnkleFront: 25);
        var q = length / 4;
        return new[] { reach.At(0), drive.At(q), reach.Swapped().At(2 * q), drive.Swapped().At(3 * q) };
    }

    /// <summary>
    /// For clips without events. The fifth argument picks the overload: a pose key, or an array of
    /// them as Walk and Run pass, comes here.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, int priority, params PoseKey[] keys) =>
        Clip(name, length, loop, priority, Array.Empty<AnimationEvent>(), keys);

    /// <summary>
    /// Hands the same length and loop flag to the clip and its track, so those cannot disagree. Key
    /// and event times are passed on unchecked; the caller has to list keys in rising order and
    /// keep both within the length.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, int priority, AnimationEvent[] events, params PoseKey[] keys) =>
        new(name, length, loop, priority, new PoseTrack(length, loop, keys), events);
}
