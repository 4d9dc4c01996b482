/*
 * Checks what surrounds a landed blow: held animators, sparks, the view's kick, flashes, the combo
 * count, the alternating reactions, the knock-out and the overlay that reports them. Most tests
 * place minions in an Arena and punch until health drops, then read the state of that very frame.
 * Sparks are found on the BlowFeedback of the fighter who was struck, while the combo is counted
 * on the hero's. The last test starts later stages directly, because Arena only handles stage 0.
 */
using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Characters;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>How a landed blow feels: hit-stop, spark, the view's kick, the reactions, the combo, the knock-out.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ImpactTests
{
    /// <summary>
    /// Hero and enemies carry their own BlowFeedback, so which fighter is passed decides whose
    /// spark or combo is read.
    /// </summary>
    private static BlowFeedback FeedbackOf(Component c) => c.GameObject.GetComponent<BlowFeedback>()!;

    /// <summary>Punches and steps until the punch's impact has landed on <paramref name="enemy"/>.</summary>
    private static void PunchUntilItLands(Arena arena, EnemyController enemy)
    {
        // Compares with the health before the punch and returns in the frame it drops, so that
        // callers can look at the first moment of the hit-stop. The limit of 30 frames turns a
        // missed punch into a clear failure instead of an endless loop.
        var hp = enemy.Hp;
        arena.Press(Key.A);
        for (var i = 0; i < 30 && enemy.Hp == hp; i++)
        {
            arena.Step();
        }
        Assert.True(enemy.Hp < hp, "the punch should have landed");
    }

    [Fact]
    public void ALandedBlowHoldsBothFightersForAFewFramesWithoutTouchingTheTimeScale()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        var bystander = arena.Minion(-6f, -1, runSpeed: 0f, armed: false);
        arena.Step(3);

        PunchUntilItLands(arena, enemy);
        var hero = arena.Stage.HeroAnimator;
        var victim = enemy.EnemyAnimator;
        // Taken in the frame of the impact; the hold is measured against these three times.
        var (heroAt, victimAt, bystanderAt) = (hero.ClipTime, victim.ClipTime, bystander.EnemyAnimator.ClipTime);
        // One frame fewer than HitStopFrames, so the checks stay inside the hold; the two steps
        // after the loop then go past its end.
        for (var i = 0; i < BlowFeedback.HitStopFrames - 1; i++)
        {
            arena.Step();
            // The hold must come from the animators and not from slowed time, or the bystander
            // would freeze too.
            Assert.Equal(1f, Time.Scale);
            Assert.Equal(Time.RealStep, Time.FrameTime);
            Assert.Equal(heroAt, hero.ClipTime);
            Assert.Equal(victimAt, victim.ClipTime);
        }
        // Everyone else plays on through the hit-stop.
        Assert.NotEqual(bystanderAt, bystander.EnemyAnimator.ClipTime);
        arena.Step(2);
        Assert.True(hero.ClipTime > heroAt);
        Assert.True(victim.ClipTime > victimAt);
    }

    [Fact]
    public void ALandedPunchThrowsASparkWhereItMetTheBodyKicksTheViewAndCounts()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        PunchUntilItLands(arena, enemy);

        var feedback = FeedbackOf(enemy);
        Assert.Equal(1, feedback.Spark!.Emitted);
        var sparkX = feedback.Spark.Node.Position.X;
        // The spark must lie between the two bodies, not at the centre of the stage or on one
        // fighter's far side.
        Assert.InRange(sparkX, arena.HeroX, enemy.Node.Position.X);
        Assert.True(arena.Game.Runtime.KickFramesLeft > 0);
        Assert.Equal(1, FeedbackOf(arena.Hero).Combo);

        // A blow taken breaks the chain.
        arena.Stage.DamageHero(5);
        // The combo is cleared within the call that damages the hero, with no step in between.
        Assert.Equal(0, FeedbackOf(arena.Hero).Combo);
    }

    [Fact]
    public void AMinionsBlowHoldsItAndSparksWhereItMetTheHero()
    {
        var arena = Arena.Start();
        // Armed and standing still at 1.4 units, the minion is near enough to strike without
        // walking.
        var enemy = arena.Minion(1.4f, 1);
        for (var i = 0; i < 120 && arena.Hero.CurrentHp == 100; i++)
        {
            arena.Step();
        }
        // The loop ends at the first blow, so exactly one loss of 5 is seen.
        Assert.Equal(95, arena.Hero.CurrentHp);
        // The attacker is held as well as the one it struck.
        Assert.True(enemy.EnemyAnimator.HeldFrames > 0);
        var spark = FeedbackOf(arena.Hero).Spark!;
        Assert.Equal(1, spark.Emitted);
        Assert.InRange(spark.Node.Position.X, arena.HeroX, enemy.Node.Position.X);
        // The minion's blows are not the hero's: no kick, no combo.
        Assert.Equal(0, FeedbackOf(arena.Hero).Combo);
    }

    [Fact]
    public void WithTheirSwitchesOffTheViewNeverMovesAndNobodyFlashes()
    {
        var arena = Arena.Start();
        var effects = arena.Game.Runtime.Options;
        // Both switches have to be off before the first blow, because the effects are set off when
        // it lands.
        effects.ScreenShake = false;
        effects.HitFlash = false;
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        PunchUntilItLands(arena, enemy);
        // The hero is hurt too, so the shake and his own flash are put to the test along with the
        // enemy's.
        arena.Stage.DamageHero(5);

        Assert.Equal(0, arena.Game.Runtime.KickFramesLeft);
        Assert.Equal(0f, arena.Game.Runtime.ShakeSecondsLeft);
        Assert.Equal(0f, enemy.GetComponent<CharacterFigure>()!.FlashAmount);
        Assert.Equal(0f, arena.Hero.GameObject.GetComponentInChildren<CharacterFigure>()!.FlashAmount);
        // The blow itself is unchanged: the hit-stop and the spark are part of the fight's look, not its motion.
        Assert.Equal(1, FeedbackOf(enemy).Spark!.Emitted);
    }

    [Fact]
    public void ChainedBlowsTakeTurnsBetweenTheTwoReactionsAndCountUp()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        // Three punches at a lone enemy take 150, more than the usual 100; with 1000 it survives
        // with 850 and keeps reeling.
        enemy.Hp = 1000;
        var seen = new List<string>();
        for (var blow = 0; blow < 3; blow++)
        {
            PunchUntilItLands(arena, enemy);
            seen.Add(enemy.EnemyAnimator.CurrentClip!.Name);
            // The pause lets the punch and the reaction finish but stays inside the combo window,
            // or the count would start again.
            arena.StepSeconds(0.45f);
        }
        Assert.Equal(new[] { "ThugHit1", "ThugHit2", "ThugHit1" }, seen);
        Assert.Equal(3, FeedbackOf(arena.Hero).Combo);

        // Left alone past the window, the chain is over.
        arena.Step(BlowFeedback.ComboWindowFrames + 1);
        Assert.Equal(0, FeedbackOf(arena.Hero).Combo);
        Assert.Equal(3, FeedbackOf(arena.Hero).BestCombo);
    }

    [Fact]
    public void AKnockedOutEnemyFallsLiesAMomentThenFlickersAwayAndIsNoLongerATarget()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        // One punch takes 50, so 10 health makes the next blow the last; the step after it settles
        // the death.
        enemy.Hp = 10;
        PunchUntilItLands(arena, enemy);
        arena.Step();
        Assert.True(enemy.isDead);
        // The death clip's motion has to be a PoseTrack, whose ShowsAt tells whether the body is
        // drawn at a given time.
        var track = (PoseTrack)enemy.EnemyAnimator.CurrentClip!.Motion!;
        Assert.Equal(EnemyClips.DeathLength, track.Length);

        // Down on the ground and whole for the first part of the clip...
        arena.StepSeconds(1.2f);
        Assert.False(enemy.GameObject.IsDestroyed);
        Assert.InRange(enemy.Node.Position.Y, Arena.GroundTop - 0.05f, Arena.GroundTop + 0.05f);
        Assert.True(track.ShowsAt(enemy.EnemyAnimator.ClipTime));
        // ...walked over, the body is nobody's target...
        arena.Hero.Node.Position = enemy.Node.Position;
        arena.Step(3);
        Assert.DoesNotContain(enemy.GameObject, arena.Hero.EnemiesInRange);
        Assert.DoesNotContain(enemy.GameObject, arena.Hero.EnemiesInSuperRange);
        // ...then it flickers out and is gone when its clip is.
        var blinks = Enumerable.Range(0, 36).Select(i => track.ShowsAt(track.Length - EnemyClips.DeathFadeSeconds + i / 60f)).ToList();
        Assert.Contains(false, blinks);
        Assert.Contains(true, blinks);
        Assert.False(track.ShowsAt(track.Length));
        arena.StepSeconds(track.Length - 1.2f);
        Assert.True(enemy.GameObject.IsDestroyed);
    }

    [Fact]
    public void AWonPartGetsItsClearBeatAndArrowUntilTheNextPartOpensAndTheComboShowsFromTwoBlows()
    {
        var arena = Arena.Start();
        var overlay = arena.Scene.FindComponent<FightOverlay>()!;
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        PunchUntilItLands(arena, enemy);
        arena.Step();
        // A single blow is a combo of 1, which the overlay leaves at 0; the second blow makes it
        // show 2.
        Assert.Equal(0, overlay.ShownCombo);
        arena.StepSeconds(0.5f);
        PunchUntilItLands(arena, enemy);
        arena.Step();
        Assert.Equal(2, overlay.ShownCombo);
        // -1 means that no clear beat is running.
        Assert.Equal(-1, overlay.ClearFor);

        // The part's quota spawned and beaten: the beat runs through the wait and the walk.
        arena.Stage.enemyCounter = arena.Stage.MaxEnemyCount;
        arena.StepSeconds(1.5f);
        Assert.True(enemy.isDead);
        Assert.True(overlay.ClearFor > 60);
        // Waits for the next part for at most 480 frames, so a stage that never moves on fails at
        // the check below.
        for (var i = 0; i < 60 * 8 && arena.Stage.currentPart == 1; i++)
        {
            arena.Step();
        }
        Assert.Equal(2, arena.Stage.currentPart);
        // Gives the overlay a step to see the new part and drop its beat.
        arena.Step();
        Assert.Equal(-1, overlay.ClearFor);
    }

    [Theory]
    [InlineData("Thug", "Thug")]
    [InlineData("Punk", "Punk")]
    [InlineData("Thug", "Punk")]
    public void ARunnerReachingOneAlreadyFightingIsHeldBehindItAndDoesNotShoveIt(string front, string behind)
    {
        var arena = Arena.Start();
        Template T(string name) => name == "Thug" ? MinionTemplates.Thug : MinionTemplates.Punk;
        var first = arena.Minion(4f, 1, runSpeed: 3.4f, template: T(front));
        // The front fighter must have arrived and be attacking before the second one appears; its
        // place is then the mark for being shoved.
        arena.StepSeconds(1.5f);
        Assert.Equal((int)EnemyAnimeState.Attack, first.EnemyAnimator.GetInteger(Animator.StateParameter));
        var standsAt = first.Node.Position.X;

        var second = arena.Minion(7f, 1, runSpeed: 3.4f, template: T(behind));
        // At 3.4 units a second the runner could cover about 10 units, more than the 7 to the
        // hero, so it stands back because it is held and not for lack of time.
        arena.StepSeconds(3f);
        Assert.InRange(first.Node.Position.X, standsAt - 0.05f, standsAt + 0.05f);
        Assert.True(second.Node.Position.X - first.Node.Position.X > FightMeter.StackedDistance + 0.1f,
            $"{behind} at {second.Node.Position.X} should stand clear of {front} at {first.Node.Position.X}");
        // Being level with the ground rules out that the runner was pushed up onto the one in
        // front.
        Assert.InRange(second.Node.Position.Y, Arena.GroundTop - 0.05f, Arena.GroundTop + 0.05f);
    }

    /// <summary>
    /// Struck four frames into the move, in the stages that have it: the take-hit clip cuts the move
    /// short, so its blow never lands and its end, which pays the power, never comes.
    /// </summary>
    [Theory]
    [InlineData("stage2")]
    [InlineData("stage3")]
    [InlineData("stage4")]
    public void AHitInTheSuperMovesWindUpEndsItRestoresTheTimeScaleAndCostsNoPower(string scene)
    {
        var game = TestGame.Started(scene);
        var stage = game.Stage;
        var hero = stage.HeroCtrl;
        var heroX = hero.Node.Position.X;
        var target = game.Scene.Instantiate(MinionTemplates.Thug, new Vector2(heroX + 1.5f, Arena.GroundTop)).GetComponent<EnemyController>()!;
        target.GameObject.FindChild("Melee Sensor")!.SetActive(false);
        target.CurrentDirection = 1;
        target.Attributes = new EnemyAttributes { DefaultMovementType = MovementType.Run };
        // Counts the target by hand, as Arena.Minion does for its minions.
        stage.NumberOfAliveEnemy += 1;
        hero.SetPowerBar(100);
        game.Step(3);
        Assert.True(hero.IsGrounded);
        // The target has to be within the move's range, or its untouched health at the end would
        // prove nothing.
        Assert.Contains(target.GameObject, hero.EnemiesInSuperRange);

        game.Press(Key.S);
        Assert.True(hero.IsSuper);
        // The move slows the whole game through the static time scale, so a move that is cut short
        // has to put it back to 1.
        Assert.Equal(stage.sloMo.SlowDownFactor, Time.Scale);
        game.Step(4);
        stage.DamageHero(5);
        // The clip changes within the damage call, which drops the events still to come in the
        // super move.
        Assert.Equal("TakeHit", stage.HeroAnimator.CurrentClip!.Name);
        for (var i = 0; i < 120 && hero.isTakingHit; i++)
        {
            game.Step();
        }
        Assert.False(hero.isTakingHit);
        Assert.False(hero.IsSuper);
        Assert.Equal(1f, Time.Scale);

        // Long past the move's impact and its end: nobody was hit and nothing was paid.
        game.Step(90);
        // Full health and full power together show that neither the impact nor the clip's end ran:
        // the first would take 100 health, the second 40 power.
        Assert.Equal(100, target.Hp);
        Assert.Equal(100, hero.CurrentPowerBar);
        Assert.Equal(100, game.Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR));
        Assert.Equal(0, hero.wind.Emitted + hero.windBack.Emitted);
    }
}
