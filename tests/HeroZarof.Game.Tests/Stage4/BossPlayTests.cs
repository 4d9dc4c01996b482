/*
 * Lets AutoPlayer fight the started stage 4 and checks two of its decisions: whether it uses the
 * super move, and where it stands while a wave runs. Fight sets the wave count before the scene's
 * set-up and gives the hero a million hit points afterwards, so he outlasts the test. Play then
 * alternates the player's input with game frames until a condition holds or the frames run out.
 */
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage4;

/// <summary>The built-in player in the real boss stage: the super move when the bar allows, and how it waits out a wave.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BossPlayTests
{
    private static (TestGame Game, Stage4Controller Stage) Fight(int waves = 2)
    {
        var game = TestGame.Started("stage4", scene => scene.FindComponent<Stage4Controller>()!.NumberOfWave = waves);
        var stage = (Stage4Controller)game.Stage;
        stage.HeroCtrl.SetHP(1_000_000);
        return (game, stage);
    }

    private static void Play(TestGame game, AutoPlayer player, int frames, Func<bool>? until = null)
    {
        // The condition is read before each frame, so one that already holds runs no frame at all.
        for (var i = 0; i < frames && until?.Invoke() != true; i++)
        {
            // Input goes into the frame first, because the step that follows acts on it.
            player.Fill(game.Scene, game.Frame);
            game.Step();
        }
    }

    [Theory]
    [InlineData("expert", 100, true)]
    [InlineData("expert", 20, false)]
    [InlineData("beginner", 100, false)]
    public void ItFiresTheSuperMoveAtTheBossWhenItKnowsTheMoveAndTheBarAllows(string skill, int power, bool fires)
    {
        var (game, stage) = Fight();
        stage.HeroCtrl.CurrentPowerBar = power;
        var player = new AutoPlayer(PlayerSkill.Named(skill)!);
        var fired = false;
        // The condition also records: fired stays true once IsSuper has been seen, and that ends
        // the run early.
        Play(game, player, 600, () => fired |= stage.HeroCtrl.IsSuper);
        Assert.Equal(fires, fired);
    }

    [Fact]
    public void DuringAWaveItWaitsInTheMiddleForTheGangRatherThanBesideTheBoss()
    {
        var (game, stage) = Fight();
        stage.MaxEnemyCount = 3;
        // A wave is on and its first minion is still seconds away: nobody near the hero.
        stage.Boss!.TakeDamage(stage.BossHp - stage.NextRetreatHp);
        Play(game, new AutoPlayer(), 600, () => stage.IsWaveRunning);
        Assert.True(stage.IsWaveRunning);
        var hero = stage.Hero.Node;
        // Starts the hero right beside the boss, the place the player has to walk away from.
        hero.Position = new System.Numerics.Vector2(stage.Boss.Node.Position.X - 1.5f, hero.Position.Y);
        stage.nextObstacleSpawnTime = 100f;
        Play(game, new AutoPlayer(), 180);
        Assert.InRange(hero.Position.X, -1.5f, 1.5f);
    }
}
