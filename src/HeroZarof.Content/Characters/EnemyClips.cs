using HeroZarof.Engine.Animation;
using static HeroZarof.Content.Characters.CharacterEvents;

namespace HeroZarof.Content.Characters;

/// <summary>Keyframes of the opponents: a shared skeleton of motion, a stance and an attack per kind.</summary>
internal static class EnemyClips
{
    private static readonly EnemyClipSet Thug = Build("Thug",
        new Pose(Lean: 10, Head: -8, ArmBack: 30, ElbowBack: 95, ArmFront: 22, ElbowFront: 100, HipBack: -18, KneeBack: -12, HipFront: 20, KneeFront: -16).FlatFeet(),
        ThugSwing, ThugImpact,
        new Pose(Lean: -12, Head: -4, ArmBack: 40, ElbowBack: 80, ArmFront: 170, ElbowFront: 70, HipBack: -20, KneeBack: -14, HipFront: 22, KneeFront: -18, Face: Pose.Shout).FlatFeet(),
        new Pose(RootX: 0.3f, Lean: 26, Head: -18, ArmBack: 10, ElbowBack: 110, ArmFront: 80, ElbowFront: 10, HipBack: -34, KneeBack: -6, HipFront: 38, KneeFront: -36, Face: Pose.Shout).FlatFeet(),
        walkProp: 0, reel: ThugReel);

    private static readonly EnemyClipSet Punk = Build("Punk",
        new Pose(Lean: 14, Head: -10, ArmBack: 20, ElbowBack: 100, ArmFront: 45, ElbowFront: 55, HipBack: -22, KneeBack: -20, HipFront: 24, KneeFront: -26, Prop: -95).FlatFeet(),
        PunkSwing, PunkImpact,
        new Pose(RootX: -0.1f, Lean: 4, Head: -6, ArmBack: 40, ElbowBack: 90, ArmFront: -10, ElbowFront: 120, HipBack: -20, KneeBack: -22, HipFront: 22, KneeFront: -24, Prop: -100).FlatFeet(),
        new Pose(RootX: 0.5f, Lean: 30, Head: -18, ArmBack: -20, ElbowBack: 80, ArmFront: 92, ElbowFront: 2, HipBack: -44, KneeBack: -4, HipFront: 46, KneeFront: -44, Prop: -92, Face: Pose.Shout).FlatFeet(),
        walkProp: -95, reel: PunkReel);

    private static readonly EnemyClipSet Goon = Build("Goon",
        new Pose(Lean: 8, Head: -6, ArmBack: 30, ElbowBack: 90, ArmFront: 25, ElbowFront: 115, HipBack: -16, KneeBack: -12, HipFront: 18, KneeFront: -14, Prop: -25).FlatFeet(),
        GoonSwing, GoonImpact,
        new Pose(Lean: -10, Head: -8, ArmBack: 60, ElbowBack: 70, ArmFront: 175, ElbowFront: 40, HipBack: -18, KneeBack: -14, HipFront: 20, KneeFront: -18, Prop: -10, Face: Pose.Shout).FlatFeet(),
        new Pose(Lean: 22, Head: -14, ArmBack: 20, ElbowBack: 100, ArmFront: 75, ElbowFront: 5, HipBack: -26, KneeBack: -8, HipFront: 30, KneeFront: -30, Prop: -120, Face: Pose.Shout).FlatFeet(),
        walkProp: -25, reel: GoonReel, windUpAt: 0.35f);

    private static readonly EnemyClipSet Boss = BossClips.WithLongFall(Build("Boss",
        new Pose(Lean: 6, Head: -6, ArmBack: 25, ElbowBack: 90, ArmFront: 20, ElbowFront: 95, HipBack: -14, KneeBack: -8, HipFront: 16, KneeFront: -10).FlatFeet(),
        BossSwing, BossImpact,
        new Pose(Lean: -22, Head: -2, ArmBack: 150, ElbowBack: 60, ArmFront: 175, ElbowFront: 50, HipBack: -24, KneeBack: -20, HipFront: 26, KneeFront: -22, Face: Pose.Shout).FlatFeet(),
        new Pose(Lean: 30, Head: -18, ArmBack: 60, ElbowBack: 20, ArmFront: 70, ElbowFront: 0, HipBack: -32, KneeBack: -6, HipFront: 36, KneeFront: -34, HandOpen: 0, Face: Pose.Shout).FlatFeet(),
        walkProp: 0, reel: BossReel, windUpAt: 0.3f));

    // Each kind asks its own answer. The punk lunges in from the edge of a punch's reach, stabs
    // quickly and shakes a blow off fast, so blind mashing trades with him where a punch pressed as
    // the last one ends does not. The goon's lathi outreaches the punch with a long, plain wind-up:
    // step in, or kick. The thug steps into a haymaker from the same edge, slower but heavier-looking.
    // The boss winds his two fists up high before he brings them down, and shakes a punch off quickly.
    public const float ThugSwing = 1.0f;
    public const float ThugImpact = 0.3f;
    public const float ThugReel = 0.3f;
    public const float PunkSwing = 0.72f;
    public const float PunkImpact = 0.22f;
    public const float PunkReel = 0.2f;
    public const float GoonSwing = 1.1f;
    public const float GoonImpact = 0.55f;
    public const float GoonReel = 0.4f;
    public const float BossSwing = 1.2f;
    public const float BossImpact = 0.66f;
    public const float BossReel = 0.26f;

    public static EnemyClipSet For(MinionKind kind) => kind switch
    {
        MinionKind.Thug => Thug,
        MinionKind.Punk => Punk,
        MinionKind.Goon => Goon,
        MinionKind.Boss => Boss,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown minion kind"),
    };

    /// <param name="attackLength">Length of one blow; the clip repeats while the state stays Attack.</param>
    /// <param name="impact">When the blow lands, in seconds into the attack clip.</param>
    /// <param name="reel">How long a hit holds the enemy back, in seconds: the length of each hit clip.</param>
    /// <param name="windUpAt">When the wound-up pose is reached, as a share of the impact; an early one is held, a clear tell.</param>
    private static EnemyClipSet Build(string kind, Pose stance, float attackLength, float impact, Pose windUp, Pose strike, float walkProp, float reel, float windUpAt = 0.6f)
    {
        var breathe = (stance with { Lean = stance.Lean + 3, KneeBack = stance.KneeBack - 6, KneeFront = stance.KneeFront - 6 }).FlatFeet();
        var idle = Clip(kind + "Idle", 1.3f, true, 0, null, stance.At(0), breathe.At(0.65f));

        var contact = new Pose(Lean: stance.Lean + 4, Head: stance.Head, ArmBack: 40, ElbowBack: 70, ArmFront: -25, ElbowFront: 80, HipBack: -28, KneeBack: -12, HipFront: 34, KneeFront: -8, AnkleBack: 18, AnkleFront: -26, Prop: walkProp);
        var passing = new Pose(RootY: 0.05f, Lean: stance.Lean + 6, Head: stance.Head, ArmBack: 8, ElbowBack: 80, ArmFront: 5, ElbowFront: 85, HipBack: 28, KneeBack: -75, HipFront: -8, KneeFront: -10, AnkleBack: 20, AnkleFront: 14, Prop: walkProp);
        if (walkProp != 0)
        {
            // The armed hand keeps its weapon up instead of swinging.
            contact = contact with { ArmFront = stance.ArmFront, ElbowFront = stance.ElbowFront };
            passing = passing with { ArmFront = stance.ArmFront + 5, ElbowFront = stance.ElbowFront };
        }
        const float walkLength = 0.6f;
        var q = walkLength / 4;
        var walkKeys = new[] { contact.At(0), passing.At(q), Mirror(contact, walkProp != 0).At(2 * q), Mirror(passing, walkProp != 0).At(3 * q) };
        var walk = Clip(kind + "Walk", walkLength, true, 0, null, walkKeys);

        var recover = Pose.Lerp(strike, stance, 0.6f);
        var swingKeys = new List<PoseKey> { stance.At(0, Ease.InOut), windUp.At(impact * windUpAt, windUpAt < 0.6f ? Ease.InOut : Ease.In) };
        if (windUpAt < 0.6f)
        {
            // Held back a moment, a little further: the tell a player reads before the blow comes.
            var drawn = Pose.Lerp(windUp, strike, -0.12f);
            swingKeys.Add(drawn.At(impact * 0.82f, Ease.In));
        }
        swingKeys.Add(strike.At(impact, Ease.Out));
        swingKeys.Add(strike.At(impact + (attackLength - impact) * 0.3f, Ease.InOut));
        swingKeys.Add(recover.At(attackLength * 0.85f));
        swingKeys.Add(stance.At(attackLength));
        var attack = new AnimationClip(kind + "Attack", attackLength, false, 1,
            new PoseTrack(attackLength, false, swingKeys.ToArray()),
            new AnimationEvent(impact, InflictDamage))
        { RepeatWhileHeld = true };

        // The hit reactions snap to the blow at once (the hit-stop holds that frame), stagger back and
        // recover; the two take turns so that a chain of blows does not look like one replayed.
        var recoil = new Pose(RootX: -0.24f, Lean: -26, Head: 28, ArmBack: 60, ElbowBack: 40, ArmFront: -30, ElbowFront: 50, HipBack: -24, KneeBack: -22, HipFront: 26, KneeFront: -8, Prop: stance.Prop, Face: Pose.Pain).FlatFeet();
        var stagger = new Pose(RootX: -0.3f, Lean: -14, Head: 16, ArmBack: 50, ElbowBack: 60, ArmFront: -8, ElbowFront: 70, HipBack: -26, KneeBack: -26, HipFront: 28, KneeFront: -14, Prop: stance.Prop, Face: Pose.Pain).FlatFeet();
        var r = reel / 0.4f;
        var hit1 = Clip(kind + "Hit1", reel, false, 2, new AnimationEvent(reel, FinishTakingHit),
            recoil.At(0, Ease.Out), stagger.At(0.14f * r, Ease.InOut), Pose.Lerp(stagger, stance, 0.6f).At(0.28f * r, Ease.InOut), stance.At(reel));
        var doubled = new Pose(RootX: -0.18f, Lean: 36, Head: 22, ArmBack: 20, ElbowBack: 110, ArmFront: 30, ElbowFront: 120, HipBack: -14, KneeBack: -30, HipFront: 18, KneeFront: -34, Prop: stance.Prop, Face: Pose.Pain).FlatFeet();
        var hunched = new Pose(RootX: -0.26f, Lean: 24, Head: 12, ArmBack: 24, ElbowBack: 100, ArmFront: 34, ElbowFront: 110, HipBack: -18, KneeBack: -28, HipFront: 22, KneeFront: -30, Prop: stance.Prop, Face: Pose.Pain).FlatFeet();
        var hit2 = Clip(kind + "Hit2", reel, false, 2, new AnimationEvent(reel, FinishTakingHit),
            doubled.At(0, Ease.Out), hunched.At(0.15f * r, Ease.InOut), Pose.Lerp(hunched, stance, 0.6f).At(0.28f * r, Ease.InOut), stance.At(reel));

        // Knocked out: thrown down, a bounce, then lying still a moment before flickering away
        // (the boss stays down: the boss stage has the last word on him).
        var death = FadingClip(kind + "Death", DeathLength, kind == "Boss" ? 0 : DeathFadeSeconds,
            recoil.At(0, Ease.InOut),
            new Pose(RootX: -0.2f, Body: -45, Lean: -8, Head: 22, ArmBack: 130, ElbowBack: 20, ArmFront: 110, ElbowFront: 30, HipBack: 25, KneeBack: -60, HipFront: 40, KneeFront: -55, Prop: stance.Prop, Face: Pose.Pain).At(0.35f, Ease.In),
            new Pose(RootX: -0.5f, Body: -90, Head: 6, ArmBack: 160, ElbowBack: 10, ArmFront: 140, ElbowFront: 20, HipBack: 25, KneeBack: -30, HipFront: 40, KneeFront: -40, Prop: stance.Prop, Face: Pose.Out).At(0.6f, Ease.Out),
            new Pose(RootX: -0.54f, RootY: 0.07f, Body: -86, Head: 12, ArmBack: 150, ElbowBack: 20, ArmFront: 135, ElbowFront: 25, HipBack: 25, KneeBack: -35, HipFront: 38, KneeFront: -40, Prop: stance.Prop, Face: Pose.Out).At(0.72f, Ease.In),
            new Pose(RootX: -0.56f, Body: -90, Head: 3, ArmBack: 168, ElbowBack: 6, ArmFront: 150, ElbowFront: 10, HipBack: 10, KneeBack: -8, HipFront: 16, KneeFront: -12, AnkleBack: 30, AnkleFront: 30, Prop: stance.Prop, Face: Pose.Out).At(0.9f));

        return new EnemyClipSet { Idle = idle, Walk = walk, Attack = attack, Hit1 = hit1, Hit2 = hit2, Death = death };
    }

    /// <summary>How long a knocked-out enemy stays: the fall, a moment on the ground, the flicker.</summary>
    public const float DeathLength = 2.1f;

    /// <summary>The last part of the death clip, in which the body flickers away.</summary>
    public const float DeathFadeSeconds = 0.6f;

    private static AnimationClip FadingClip(string name, float length, float fadeSeconds, params PoseKey[] keys) =>
        new(name, length, false, 3, new PoseTrack(length, false, keys) { FadeOutSeconds = fadeSeconds }, Array.Empty<AnimationEvent>());

    private static Pose Mirror(Pose p, bool armed)
    {
        var swapped = p.Swapped();
        return armed ? swapped with { ArmFront = p.ArmFront, ElbowFront = p.ElbowFront, ArmBack = 20 - p.ArmBack, ElbowBack = p.ElbowBack } : swapped;
    }

    private static AnimationClip Clip(string name, float length, bool loop, int priority, AnimationEvent? ev, params PoseKey[] keys) =>
        new(name, length, loop, priority, new PoseTrack(length, loop, keys), ev is null ? Array.Empty<AnimationEvent>() : new[] { ev });
}
