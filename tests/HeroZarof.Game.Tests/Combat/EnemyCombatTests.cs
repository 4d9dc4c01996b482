/*
 * Plays short fights on a quiet stage and checks how the hero's opponents turn, chase, attack,
 * reel and die, and how vehicles hurt him. Each case starts its own Arena, places fighters at an x
 * offset from the hero, steps the game by frames or seconds, then reads controller fields,
 * animator state and the sound log. Direction 1 moves a fighter toward lower x and -1 toward
 * higher x, so a minion at a positive offset with direction 1 comes at the hero. TakeDamage
 * changes health at once but death is settled in the next step, so the steps between calls matter.
 */
using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>
/// The fights run on static state such as Time and StageInfo; xUnit runs classes of one collection
/// one after another, so they cannot disturb each other's values.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EnemyCombatTests
{
    /// <summary>
    /// The turning limit is strict: at 2.0 units a chaser going the wrong way (-1) keeps going, at
    /// 2.1 it turns to 1. The mirrored case at -2.1 turns from 1 to -1.
    /// </summary>
    [Theory]
    [InlineData(2.0f, false, -1, -1)]
    [InlineData(2.1f, false, -1, 1)]
    [InlineData(-2.1f, false, 1, -1)]
    [InlineData(3f, true, 1, -1)]
    // Level with the hero a retreating enemy keeps the way it was going.
    [InlineData(0f, true, 1, 1)]
    [InlineData(0f, true, -1, -1)]
    public void AChaserTurnsOnlyBeyondTwoUnitsAndARetreaterWalksAway(float offset, bool retreating, int start, int expected)
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(offset, start, armed: false);
        enemy.Retreating = retreating;
        arena.Step();
        Assert.Equal(expected, enemy.CurrentDirection);
        // The minion's run speed is 0 here, so the walk pose comes from its state and not from
        // real movement.
        Assert.Equal((int)EnemyAnimeState.Walk, enemy.EnemyAnimator.GetInteger(Animator.StateParameter));
        // The turn shows in the next frame's facing.
        arena.Step();
        Assert.Equal(expected, MathF.Sign(enemy.Node.LocalScale.X));
    }

    [Fact]
    public void AnEnemyChasesStopsToAttackAndItsBlowsLandOnlyInReach()
    {
        var arena = Arena.Start();
        // At 3.5 units a second, two seconds are enough to cover the 5 units, so the minion has
        // arrived and stopped by its own choice when it is checked.
        var enemy = arena.Minion(5f, 1, runSpeed: 3.5f);
        arena.StepSeconds(2f);
        Assert.True(enemy.Melee!.HeroIsInMeleeRange);
        Assert.Equal((int)EnemyAnimeState.Attack, enemy.EnemyAnimator.GetInteger(Animator.StateParameter));
        var x = enemy.Node.Position.X;
        // A thug stops at the far edge of the hero's punch, where his own haymaker reaches.
        Assert.InRange(x - arena.HeroX, 0.5f, 2.5f);
        arena.StepSeconds(1.5f);
        // Exact equality is meant: an attacking enemy must not creep forward at all between blows.
        Assert.Equal(x, enemy.Node.Position.X);
        Assert.True(arena.Hero.CurrentHp < 100);
        // Each blow takes 5, so the loss must be a multiple of 5; how many blows fit into the time
        // is left open.
        Assert.Equal(0, (100 - arena.Hero.CurrentHp) % 5);

        // The hero steps out: the enemy follows instead of swinging at air.
        arena.Hero.Node.Translate(new Vector2(-6f, 0));
        // The hero was moved by hand, so the sensor and then the enemy's state need steps to
        // notice that he has gone.
        arena.Step(2);
        Assert.False(enemy.Melee.HeroIsInMeleeRange);
        Assert.Equal((int)EnemyAnimeState.Walk, enemy.EnemyAnimator.GetInteger(Animator.StateParameter));
        var hp = arena.Hero.CurrentHp;
        // Calls the blow directly, as the attack clip's event would, to show that the reach is
        // checked when the blow lands and not only when the swing starts.
        enemy.InflictDamage();
        Assert.Equal(hp, arena.Hero.CurrentHp);
    }

    [Fact]
    public void AKillingBlowKillsAtTheNextStepOnceAndTheBodyFliesUntilItsClipEnds()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        Assert.Contains(enemy.GameObject, arena.Hero.EnemiesInRange);
        // Taken after Minion has added this enemy to the count, so a single death must bring it
        // down by exactly one.
        var alive = arena.Stage.NumberOfAliveEnemy;
        enemy.Hp = 10;
        // Health is not clamped: 10 - 50 leaves -40. No step has run yet, so the enemy is still
        // alive and still listed as a target.
        enemy.TakeDamage(50);
        Assert.Equal(-40, enemy.Hp);
        Assert.False(enemy.isDead);
        Assert.Contains(enemy.GameObject, arena.Hero.EnemiesInRange);

        var start = enemy.Node.Position;
        arena.Step();
        Assert.True(enemy.isDead);
        Assert.Equal((int)EnemyAnimeState.Death, enemy.EnemyAnimator.GetInteger(Animator.StateParameter));
        Assert.Equal(alive - 1, arena.Stage.NumberOfAliveEnemy);
        Assert.DoesNotContain(enemy.GameObject, arena.Hero.EnemiesInRange);
        Assert.DoesNotContain(enemy.GameObject, arena.Hero.EnemiesInSuperRange);
        Assert.Single(arena.Sounds, s => s == "enemyDie");
        // Kept now because the clip's length is needed for the wait that ends with the enemy
        // destroyed.
        var clip = enemy.EnemyAnimator.CurrentClip!;

        arena.StepSeconds(0.3f);
        // Health stays below zero during the whole flight, so an unchanged count shows that the
        // death is not handled again on later steps.
        Assert.Equal(alive - 1, arena.Stage.NumberOfAliveEnemy);
        Assert.True(enemy.Node.Position.X > start.X + 1f, "thrown away from the hero, who is on its −x side");
        Assert.True(enemy.Node.Position.Y > start.Y + 0.4f, "thrown up");
        Assert.False(enemy.GameObject.IsDestroyed);
        // Together the two waits add up to the clip's length, and StepSeconds rounds up and adds a
        // frame, so the clip has certainly ended.
        arena.StepSeconds(clip.Length - 0.3f);
        Assert.True(enemy.GameObject.IsDestroyed);
        Assert.Single(arena.Sounds, s => s == "enemyDie");
    }

    [Fact]
    public void ABlowThatFindsAnEnemyBeforeItsFirstStepCountsAndIsNotUndoneByItsStart()
    {
        // A spawner's minion meets the hero's reach in the physics of the frame it arrives, and a
        // punch's impact in that frame strikes it before its first step has run.
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);

        // No step may come between placing the minion and this call, or its start would already
        // have run and the case would prove nothing.
        enemy.TakeDamage(30);
        arena.Step();

        // 100 - 30 = 70; a start that reset health or state after the blow would show 100 here or
        // lose the hit pose below.
        Assert.Equal(70, enemy.Hp);
        Assert.Equal((int)EnemyAnimeState.Hit1, enemy.EnemyAnimator.GetInteger(Animator.StateParameter));
        Assert.Empty(arena.Game.ErrorMessages);
    }

    [Fact]
    public void TheBossStaysAndIsDefeatedWhenItsClipHasPlayed()
    {
        var arena = Arena.Start();
        var boss = arena.Minion(4f, 1, template: BossTemplate.Template, armed: false);
        // The flag is set before the first step; with it a dead fighter stays in place and reports
        // IsDefeated instead of being thrown and destroyed.
        boss.IsBoss = true;
        arena.Step(2);
        boss.TakeDamage(100);
        arena.Step();
        Assert.True(boss.isDead);
        var length = boss.EnemyAnimator.CurrentClip!.Length;
        Assert.Single(arena.Sounds, s => s == "enemyDie");
        // The two waits straddle the clip's end, a tenth of a second short of it and then past it,
        // so IsDefeated is pinned to the end of the clip rather than to the death.
        arena.StepSeconds(length - 0.1f);
        Assert.False(boss.IsDefeated);
        Assert.InRange(boss.Node.Position.Y, Arena.GroundTop - 0.05f, Arena.GroundTop + 0.05f);
        arena.StepSeconds(0.2f);
        Assert.True(boss.IsDefeated);
        Assert.False(boss.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Names rather than templates, so that each case reads clearly in the test list; "Boss" is
    /// matched by the default arm of the switch below.
    /// </summary>
    public static TheoryData<string> Fighters => new() { "Thug", "Punk", "Goon", "Boss" };

    /// <summary>Hit in its wind-up, a fighter (the boss as much as his gang) reels at once and that swing never lands.</summary>
    [Theory]
    [MemberData(nameof(Fighters))]
    public void AHitInTheWindUpStopsTheSwingAndItsBlowNeverLands(string kind)
    {
        var arena = Arena.Start();
        var template = kind switch
        {
            "Thug" => MinionTemplates.Thug,
            "Punk" => MinionTemplates.Punk,
            "Goon" => MinionTemplates.Goon,
            _ => BossTemplate.Template,
        };
        var enemy = arena.Minion(1.2f, 1, template: template);
        arena.Step();
        var animator = enemy.EnemyAnimator;
        // Steps until the attack clip is really running, for at most 60 frames. A null clip counts
        // as not attacking, and a clip time of 0 is passed over so that the swing has begun before
        // it is interrupted.
        for (var i = 0; i < 60 && !(animator.CurrentClip?.Name.EndsWith("Attack") == true && animator.ClipTime > 0); i++)
        {
            arena.Step();
        }
        var swing = animator.CurrentClip!;
        Assert.EndsWith("Attack", swing.Name);
        // The impact moment is read from the clip's own event, so the test follows a retimed clip;
        // Single fails if a swing has no such event or several.
        var impact = swing.Events.Single(e => e.Function == CharacterEvents.InflictDamage).Time;
        Assert.True(animator.ClipTime < impact, $"{kind} is already past its impact at {animator.ClipTime}");

        // Past the moment the swing would have struck; a new swing after the reel strikes later still.
        var untilImpact = impact - animator.ClipTime;
        // The reaction replaces the swing inside this call, without a step, which is why the clip
        // name can be checked on the next line.
        enemy.TakeDamage(10);
        Assert.Contains("Hit", animator.CurrentClip!.Name);
        arena.StepSeconds(untilImpact + 0.05f);
        Assert.Equal(100, arena.Hero.CurrentHp);
    }

    [Fact]
    public void AHitClipEndsTheReactionAndAHitEnemyStandsStill()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(4f, 1, runSpeed: 3f, armed: false);
        arena.Step(2);
        enemy.TakeDamage(10);
        var x = enemy.Node.Position.X;
        arena.Step(10);
        Assert.True(enemy.takingHit);
        // Despite a run speed of 3, ten frames into the reaction the enemy has not moved at all.
        Assert.Equal(x, enemy.Node.Position.X);
        arena.StepSeconds(0.4f);
        Assert.False(enemy.takingHit);
        // Direction 1 leads toward lower x, so a smaller x shows it has taken up its walk again.
        Assert.True(enemy.Node.Position.X < x);
    }

    [Fact]
    public void AHeroLandingOnAHeadShiftsTheEnemyTwoUnitsTheWayItAdvances()
    {
        var arena = Arena.Start();
        // With a run speed of 0 the minion does not walk, so the shift measured below comes from
        // the landing alone.
        var enemy = arena.Minion(4f, 1, armed: false);
        arena.Step(2);
        var x = enemy.Node.Position.X;
        var top = enemy.GameObject.FindChild("Top Sensor")!.Node.Position;
        // Placed half a unit above the head sensor, the hero falls onto it by himself.
        arena.Hero.Node.Position = new Vector2(top.X, top.Y + 0.5f);
        arena.StepSeconds(0.6f);
        // The shift follows CurrentDirection: 1 means toward lower x, hence minus 2. Being landed
        // on costs the enemy no health.
        Assert.Equal(x - 2f, enemy.Node.Position.X, 4);
        Assert.Equal(100, enemy.Hp);
    }

    /// <summary>
    /// The sound is chosen by the tag of the vehicle's child object; an untagged child gives
    /// silence.
    /// </summary>
    [Theory]
    [InlineData("Car", "car")]
    [InlineData("Cng", "cng")]
    [InlineData("Rickshaw", "rickshaw")]
    [InlineData(GameObject.Untagged, null)]
    public void AVehicleLandsWithItsKindsSoundAndHurtsTheHeroOncePerCollision(string kindTag, string? sound)
    {
        var arena = Arena.Start();
        var vehicle = new GameObject("Vehicle", "Obstacle");
        vehicle.AddComponent(new Animator(new AnimatorController(new AnimationClip("drive", 1f, loop: true))));
        vehicle.AddComponent(new RigidBody { Mass = 50f });
        vehicle.AddComponent(new BoxCollider { Size = new Vector2(2.5f, 1.2f), Offset = new Vector2(0, 0.6f) }.OnLayer(CollisionLayer.Vehicle));
        var controller = vehicle.AddComponent(new EnemyController());
        vehicle.AddChild(new GameObject("Kind", kindTag));
        controller.blood = vehicle.AddChild(new GameObject("Sparks")).AddComponent(new ParticleEmitter(ParticleMaterials.Dust));
        controller.CurrentDirection = 1;
        controller.Attributes = new EnemyAttributes { RunSpeed = 6f, Damage = 20, DefaultMovementType = MovementType.Run, MovementPattern = MovementPattern.Obstacle };
        // Dropped from 1.5 units up and 7 units ahead, so that the landing comes well before it
        // reaches the hero.
        arena.Scene.Instantiate(new Template("Vehicle", () => vehicle), new Vector2(arena.HeroX + 7f, Arena.GroundTop + 1.5f));

        arena.StepSeconds(0.6f);
        // Counts the three vehicle sounds together, so one landing must give exactly one sound,
        // and no second kind may play beside the right one.
        Assert.Equal(sound is null ? 0 : 1, arena.Sounds.Count(s => s is "car" or "cng" or "rickshaw"));
        if (sound is not null)
        {
            Assert.Contains(sound, arena.Sounds);
        }
        Assert.Equal(100, arena.Hero.CurrentHp);
        // Vehicles never show walk or attack poses.
        Assert.Equal(0, controller.EnemyAnimator.GetInteger(Animator.StateParameter));

        // At 6 units a second the full 1.8 seconds cover about 10.8 units, more than the 7 to the
        // hero. The contact may last many frames but costs 20 once: 100 - 20 = 80.
        arena.StepSeconds(1.2f);
        Assert.Equal(80, arena.Hero.CurrentHp);
    }

    [Fact]
    public void MinionsTouchingTheHeroHurtNobody()
    {
        var arena = Arena.Start();
        // Both are unarmed, so body contact is the only thing left that could hurt the hero.
        arena.Minion(0f, 1, armed: false);
        arena.Minion(0.3f, -1, armed: false);
        arena.StepSeconds(1f);
        Assert.Equal(100, arena.Hero.CurrentHp);
    }
}
