/*
 * Checks the hero's side of a fight: punches, kicks and the super move, the power and health bars,
 * jumping and the ways his game ends. Moves are begun by a key press or by setting the animator
 * state, and the blow lands later from the clip, so each test steps past the impact before it
 * reads health, sounds or particles. New minions need a few steps before the hero's range lists
 * hold them.
 */
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>
/// The game's end is read from the static StageInfo.Status, so these tests must not run beside
/// others that start a stage.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroCombatTests
{
    /// <summary>
    /// The share is an integer division and the remainder is lost: 50 / 3 gives 16 each, 50 / 4
    /// gives 12.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 25)]
    [InlineData(3, 16)]
    [InlineData(4, 12)]
    public void APunchSharesFiftyAmongEveryoneInReach(int count, int share)
    {
        var arena = Arena.Start();
        var enemies = Enumerable.Range(0, count).Select(_ => arena.Minion(1.0f, 1)).ToList();
        // Someone out of reach behind the hero takes nothing.
        var behind = arena.Minion(-6f, -1);
        // Gives the reach sensor time to list the minions; a punch before that would find nobody.
        arena.Step(3);
        Assert.Equal(count, arena.Hero.EnemiesInRange.Count);

        arena.Press(Key.A);
        Assert.Equal((int)HeroAnimeState.Punch, arena.HeroState);
        arena.StepSeconds(0.5f);
        Assert.All(enemies, e => Assert.Equal(100 - share, e.Hp));
        Assert.Equal(100, behind.Hp);
        // The sound plays once for each enemy struck, not once for each punch: three in reach give
        // three.
        Assert.Equal(count, arena.Sounds.Count(s => s == "punchAudio"));
    }

    [Fact]
    public void AKickLandsThroughTheSameEventAndAnEmptyReachHitsNobody()
    {
        var arena = Arena.Start();
        arena.Press(Key.K);
        arena.StepSeconds(0.6f);
        // The sound belongs to a blow that lands, so a kick into the air is silent.
        Assert.DoesNotContain("punchAudio", arena.Sounds);

        var enemy = arena.Minion(1.0f, 1);
        arena.Step(3);
        arena.Press(Key.K);
        Assert.Equal((int)HeroAnimeState.Kick, arena.HeroState);
        arena.StepSeconds(0.6f);
        // A lone enemy takes the whole fifty, the same as from a punch.
        Assert.Equal(50, enemy.Hp);
        Assert.True(enemy.blood.GameObject.ActiveSelf);
        // One blow gives off two particles of blood.
        Assert.Equal(2, enemy.blood.Emitted);
    }

    /// <summary>Offsets are toward the hero's facing; 0 is exactly level and counts as behind.</summary>
    [Theory]
    [InlineData(1, new[] { 3f }, true, false)]
    [InlineData(1, new[] { -3f }, false, true)]
    [InlineData(1, new[] { 0f }, false, true)]
    [InlineData(-1, new[] { 3f, -2f }, true, true)]
    [InlineData(-1, new float[0], false, false)]
    public void TheSuperMoveHitsEveryoneForAHundredAndBlowsWindWhereTheyStand(int facing, float[] offsets, bool front, bool back)
    {
        var arena = Arena.Start();
        var hero = arena.Hero;
        hero.CurrentDirection = facing;
        // Facing is held both in CurrentDirection and in the sign of the scale; the size of the
        // scale is kept so that only the side changes.
        hero.Node.LocalScale = new Vector2(MathF.Abs(hero.Node.LocalScale.X) * facing, hero.Node.LocalScale.Y);
        // Offsets are turned into world x by the facing: offset 3 with facing -1 stands at -3. The
        // direction then points a fighter that is not level with the hero toward him, here -1,
        // toward higher x.
        var enemies = offsets.Select(o => arena.Minion(o * facing, facing > 0 == o > 0 ? 1 : -1, armed: false)).ToList();
        hero.SetPowerBar(100);
        arena.Step(3);
        Assert.Equal(offsets.Length, hero.EnemiesInSuperRange.Count);

        // Starts the move without its key, so the flag and the animator state both have to be set
        // by hand.
        hero.IsSuper = true;
        arena.Stage.HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.SuperMove);
        arena.StepSeconds(0.55f);
        // Unlike a punch, the move's damage is not shared: with two enemies both lose the full
        // 100.
        Assert.All(enemies, e => Assert.Equal(0, e.Hp));
        Assert.Equal(front ? 1 : 0, hero.wind.Emitted);
        Assert.Equal(back ? 1 : 0, hero.windBack.Emitted);
        // The front and back winds swap materials when the hero faces the other way.
        Assert.Same(facing == 1 ? hero.windMat : hero.windRevMat, hero.wind.Material);
        Assert.Same(facing == 1 ? hero.windRevMat : hero.windMat, hero.windBack.Material);

        // The clip's end pays for the move: 100 less the 40 it needs.
        arena.StepSeconds(0.5f);
        Assert.False(hero.IsSuper);
        Assert.Equal(60, hero.CurrentPowerBar);
        Assert.Equal(60, arena.Game.Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR));
        Assert.Equal(0.6f, hero.PowerBar.Node.LocalScale.X, 5);
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(-5, 0)]
    [InlineData(55, 55)]
    public void PowerIsClampedDrawnAndStored(int power, int kept)
    {
        var arena = Arena.Start();
        // A single call has to bring the value, the drawn bar and the stored preference to the
        // same clamped number: 150 becomes 100, a scale of 1.
        arena.Hero.SetPowerBar(power);
        Assert.Equal(kept, arena.Hero.CurrentPowerBar);
        Assert.Equal(kept / 100f, arena.Hero.PowerBar.Node.LocalScale.X, 5);
        Assert.Equal(kept, arena.Game.Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR));
    }

    [Fact]
    public void FourBlowsOfThirtyEmptyTheBarAndTheNextStepEndsTheGame()
    {
        var arena = Arena.Start();
        var hero = arena.Hero;
        var bystander = arena.Minion(6f, 1);
        arena.Step();
        Assert.Equal(1f, hero.HpBar.Node.LocalScale.X);

        arena.Stage.DamageHero(30);
        Assert.Equal(0.7f, hero.HpBar.Node.LocalScale.X, 5);
        Assert.True(hero.isTakingHit);
        Assert.Equal((int)HeroAnimeState.TakeHit, arena.HeroState);
        for (var i = 0; i < 3; i++)
        {
            arena.Stage.DamageHero(30);
        }
        // Four blows take 120 from 100. The bar stops at 0 while the health goes on to -20, and
        // the hero counts as alive until a step has looked at it.
        Assert.Equal(0f, hero.HpBar.Node.LocalScale.X);
        Assert.Equal(-20, hero.CurrentHp);
        Assert.True(hero.IsAlive);

        arena.Step();
        Assert.False(hero.IsAlive);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        // The end of the game also clears the stage of enemies that had no part in it.
        Assert.True(bystander.GameObject.IsDestroyed);
        Assert.Equal((int)HeroAnimeState.Death, arena.HeroState);
        // Two particles for each blow: 8 / 2 = 4.
        Assert.Equal(4, hero.blood.Emitted / 2);
    }

    [Fact]
    public void TheTakeHitClipEndsTheReaction()
    {
        var arena = Arena.Start();
        arena.Stage.DamageHero(5);
        Assert.True(arena.Hero.isTakingHit);
        // Long enough for the take-hit clip to play out, since its end is what clears the flag.
        arena.StepSeconds(0.45f);
        Assert.False(arena.Hero.isTakingHit);
        Assert.Equal(95, arena.Hero.CurrentHp);
    }

    [Fact]
    public void LeavingTheCameraEndsTheGameEvenAtFullHealth()
    {
        var arena = Arena.Start();
        // Thirty units back puts the hero out of view without any damage, so the end can only come
        // from his position.
        arena.Hero.Node.Translate(new Vector2(-30f, 0));
        arena.Step(2);
        Assert.False(arena.Hero.IsAlive);
        Assert.Equal(100, arena.Hero.CurrentHp);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
    }

    [Fact]
    public void AJumpLeavesTheGroundWithItsSoundAndLandsAgain()
    {
        var arena = Arena.Start();
        arena.Press(Key.Space);
        arena.Step(3);
        Assert.False(arena.Hero.IsGrounded);
        Assert.Single(arena.Sounds, s => s == "jump");
        Assert.True(arena.Hero.Node.Position.Y > Arena.GroundTop + 0.2f);
        // The wait covers the rise and the fall, so the hero is back on the ground by its end.
        arena.StepSeconds(1.5f);
        Assert.True(arena.Hero.IsGrounded);
    }
}
