using HeroZarof.Content.Characters;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Tests.Art;

public sealed class CharacterClipTests
{
    public static TheoryData<string, int, string?, string?> HeroStates => new()
    {
        { "Idle", (int)HeroAnimeState.Idle, null, null },
        { "Walk", (int)HeroAnimeState.Walk, null, null },
        { "Run", (int)HeroAnimeState.Run, null, null },
        { "Jump", (int)HeroAnimeState.Jump, null, null },
        { "Punch", (int)HeroAnimeState.Punch, CharacterEvents.HitEnemy, null },
        { "Kick", (int)HeroAnimeState.Kick, CharacterEvents.HitEnemy, null },
        { "SuperMove", (int)HeroAnimeState.SuperMove, CharacterEvents.SuperHitEnemy, CharacterEvents.FinishSuper },
        { "TakeHit", (int)HeroAnimeState.TakeHit, null, CharacterEvents.FinishTakingHit },
        { "Death", (int)HeroAnimeState.Death, null, null },
    };

    [Theory]
    [MemberData(nameof(HeroStates))]
    public void HeroClipsCarryTheirEvents(string name, int state, string? impact, string? finish)
    {
        var clip = HeroRig.CreateController().ClipFor(state);
        Assert.Equal(name, clip.Name);
        AssertEvents(clip, impact, finish);
    }

    [Fact]
    public void HeroPrioritiesLetHitsAndDeathCutActions()
    {
        var c = HeroRig.CreateController();
        int P(HeroAnimeState s) => c.ClipFor((int)s).Priority;
        Assert.Equal(0, P(HeroAnimeState.Walk));
        Assert.True(P(HeroAnimeState.Punch) > P(HeroAnimeState.Walk));
        // The super move cuts a punch short, a blow taken cuts the super move short, death cuts everything.
        Assert.True(P(HeroAnimeState.SuperMove) > P(HeroAnimeState.Punch));
        Assert.True(P(HeroAnimeState.TakeHit) > P(HeroAnimeState.SuperMove));
        Assert.True(P(HeroAnimeState.Death) > P(HeroAnimeState.TakeHit));
        Assert.True(c.ClipFor((int)HeroAnimeState.Idle).Loop);
        Assert.False(c.ClipFor((int)HeroAnimeState.Death).Loop);
    }

    public static TheoryData<MinionKind> Kinds => new() { MinionKind.Thug, MinionKind.Punk, MinionKind.Goon, MinionKind.Boss };

    public static TheoryData<MinionKind> Minions => new() { MinionKind.Thug, MinionKind.Punk, MinionKind.Goon };

    /// <summary>A beginner presses about five times a second: up to a fifth of a second passes before the answer.</summary>
    private const float SlowestAnswer = 0.2f;

    /// <summary>
    /// How late after his last punch ends the hero may press the next and still land it before a
    /// punched minion strikes back: the thug and the goon forgive a beginner's mash, the punk only a
    /// punch pressed as the last one ends, and a tenth of a second later he trades blows.
    /// </summary>
    [Theory]
    [InlineData(MinionKind.Thug, 0.15f, false)]
    [InlineData(MinionKind.Goon, 0.15f, false)]
    [InlineData(MinionKind.Punk, 0f, true)]
    public void AHitHeroCanAnswerBeforeTheSameMinionStrikesAgainAndOnlyATimedPunchBeatsAQuickOne(MinionKind kind, float forgiven, bool mashingTrades)
    {
        var hero = HeroRig.CreateController();
        var punch = hero.ClipFor((int)HeroAnimeState.Punch);
        var punchImpact = punch.Events.Single(e => e.Function == CharacterEvents.HitEnemy).Time;
        var takeHit = hero.ClipFor((int)HeroAnimeState.TakeHit);
        var enemy = MinionKinds.CreateController(kind);
        var attack = enemy.ClipFor((int)EnemyAnimeState.Attack);
        var strike = attack.Events.Single(e => e.Function == CharacterEvents.InflictDamage).Time;

        // Struck at one swing's impact, the next swing lands one attack length later.
        Assert.True(takeHit.Length + SlowestAnswer + punchImpact < attack.Length,
            $"{kind}: reel {takeHit.Length} + answer {SlowestAnswer} + punch {punchImpact} against a swing every {attack.Length}");
        // Punched, the minion reels and starts its swing again; the next punch, pressed as the last
        // ends (the hit-stop holds both alike), lands one punch length after the last.
        for (var turn = 0; turn < 2; turn++)
        {
            var comeback = enemy.ClipFor((int)EnemyAnimeState.Hit1, turn).Length + strike;
            Assert.True(punch.Length + forgiven < comeback, $"{kind}: the next punch after {punch.Length + forgiven} s, the swing after {comeback} s");
            Assert.Equal(mashingTrades, punch.Length + 0.1f > comeback);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EnemyClipsCarryTheirEvents(MinionKind kind)
    {
        var c = MinionKinds.CreateController(kind);
        var attack = c.ClipFor((int)EnemyAnimeState.Attack);
        Assert.True(attack.RepeatWhileHeld);
        AssertEvents(attack, CharacterEvents.InflictDamage, null);
        AssertEvents(c.ClipFor((int)EnemyAnimeState.Hit1), null, CharacterEvents.FinishTakingHit);
        AssertEvents(c.ClipFor((int)EnemyAnimeState.Hit2), null, CharacterEvents.FinishTakingHit);
        // The two reactions take turns in the one state the hits write.
        Assert.Equal(2, c.TurnsOf((int)EnemyAnimeState.Hit1));
        Assert.NotSame(c.ClipFor((int)EnemyAnimeState.Hit1, 0), c.ClipFor((int)EnemyAnimeState.Hit1, 1));
        AssertEvents(c.ClipFor((int)EnemyAnimeState.Hit1, 1), null, CharacterEvents.FinishTakingHit);
        AssertEvents(c.ClipFor((int)EnemyAnimeState.Death), null, null);
        Assert.True(c.ClipFor((int)EnemyAnimeState.Walk).Loop);
        var distinct = new[] { EnemyAnimeState.Idle, EnemyAnimeState.Walk, EnemyAnimeState.Attack, EnemyAnimeState.Hit1, EnemyAnimeState.Death }
            .Select(s => c.ClipFor((int)s)).Distinct().Count();
        Assert.Equal(5, distinct);
    }

    public static IEnumerable<object[]> AllClips()
    {
        foreach (var clip in HeroRig.CreateController().Clips)
        {
            yield return new object[] { "Hero", clip.Name };
        }
        foreach (var kind in MinionKinds.All)
        {
            foreach (var clip in MinionKinds.CreateController(kind).Clips)
            {
                yield return new object[] { kind.ToString(), clip.Name };
            }
        }
    }

    /// <summary>Dense sampling finds NaNs and breaks in a track (a loop that does not close, a bad key).</summary>
    [Theory]
    [MemberData(nameof(AllClips))]
    public void PosesAreFiniteAndMoveSmoothly(string who, string clipName)
    {
        var controller = who == "Hero" ? HeroRig.CreateController() : MinionKinds.CreateController(Enum.Parse<MinionKind>(who));
        var clip = controller.Clips.Single(c => c.Name == clipName);
        var track = Assert.IsType<PoseTrack>(clip.Motion);
        Assert.Equal(clip.Length, track.Length, 3);
        var look = who == "Hero" ? HeroRig.Look : MinionKinds.Look(Enum.Parse<MinionKind>(who));
        const int steps = 5000;
        var dt = clip.Length / steps;
        var previous = new float[Pose.ChannelCount];
        var current = new float[Pose.ChannelCount];
        track.Sample(0).CopyTo(previous);
        var lastHead = Skeleton.Build(look, track.Sample(0)).Head;
        for (var i = 1; i <= steps + (clip.Loop ? 1 : 0); i++)
        {
            var pose = track.Sample(i * dt);
            pose.CopyTo(current);
            for (var ch = 0; ch < Pose.ChannelCount - 1; ch++)
            {
                Assert.True(float.IsFinite(current[ch]), $"{clipName} channel {ch} at {i * dt}");
                // Fast snaps are fine; a jump between two samples this close is a break in the track.
                Assert.True(MathF.Abs(current[ch] - previous[ch]) < 4f, $"{clipName} channel {ch} jumps at {i * dt}");
            }
            var head = Skeleton.Build(look, pose).Head;
            Assert.True(float.IsFinite(head.X) && float.IsFinite(head.Y));
            Assert.True((head - lastHead).Length() < 0.02f, $"{clipName} head jumps at {i * dt}");
            (previous, current) = (current, previous);
            lastHead = head;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FiguresStandOnTheirNodeAtAboutHeroHeight(MinionKind kind)
    {
        var hero = Skeleton.Build(HeroRig.Look, new Pose());
        Assert.InRange(hero.Head.Y + HeroRig.Look.HeadRadius, 1.8f, 2.0f);
        var look = MinionKinds.Look(kind);
        var k = Skeleton.Build(look, new Pose());
        Assert.InRange(MathF.Min(k.HeelFront.Y, k.ToeFront.Y) - look.LegRadius * 0.62f * look.Scale, -0.001f, 0.001f);
        Assert.InRange(k.Head.Y + look.HeadRadius * look.Scale, 1.7f, 2.4f);
    }

    private static void AssertEvents(AnimationClip clip, string? impact, string? finish)
    {
        var expected = new[] { impact, finish }.Where(e => e is not null).ToArray();
        Assert.Equal(expected, clip.Events.Select(e => e.Function).ToArray());
        if (impact is not null)
        {
            var at = clip.Events.First(e => e.Function == impact).Time;
            Assert.InRange(at, clip.Length * 0.15f, clip.Length * 0.8f);
        }
        if (finish is not null)
        {
            Assert.Equal(clip.Length, clip.Events.First(e => e.Function == finish).Time, 4);
        }
    }
}
