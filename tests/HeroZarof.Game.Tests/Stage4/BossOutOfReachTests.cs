using HeroZarof.Content.Behaviours;
using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage4;

/// <summary>
/// While a wave of his runs the boss waits on a hoist's deck above the end of the street, where no
/// blow of the hero's reaches him: the fight has to go through both waves and his rage.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BossOutOfReachTests
{
    private static (TestGame Game, Stage4Controller Stage) WaveUnderWay()
    {
        var game = TestGame.Started("stage4");
        var stage = (Stage4Controller)game.Stage;
        stage.HeroCtrl.SetHP(1_000_000);
        // His first break: he runs from the hero, who starts on the left, onto the right-hand hoist.
        stage.Boss!.TakeDamage(stage.BossHp - stage.NextRetreatHp);
        for (var i = 0; i < 60 * 20 && !stage.IsWaveRunning; i++)
        {
            game.Step();
        }
        Assert.True(stage.IsWaveRunning);
        // Keep the gang away so that nothing stops the hero's blows.
        stage.nextObstacleSpawnTime = 1000f;
        return (game, stage);
    }

    private static void WalkToTheStreetsEnd(TestGame game, Stage4Controller stage)
    {
        game.Frame.KeysDown.Add(Key.Right);
        for (var i = 0; i < 60 * 5 && stage.Hero.Node.Position.X < stage.RightBoundary.Position.X - 0.01f; i++)
        {
            game.Step();
        }
        game.Frame.KeysUp.Add(Key.Right);
        game.Step();
        Assert.True(stage.Hero.Node.Position.X >= stage.RightBoundary.Position.X - 0.1f);
        Assert.Equal(1, stage.HeroCtrl.CurrentDirection);
    }

    [Theory]
    [InlineData("punch")]
    [InlineData("kick")]
    [InlineData("jump kick")]
    [InlineData("super move")]
    public void FromTheStreetsEndNoBlowReachesTheBossWaitingOnTheHoist(string blow)
    {
        var (game, stage) = WaveUnderWay();
        var boss = stage.Boss!;
        WalkToTheStreetsEnd(game, stage);
        var hp = boss.Hp;
        for (var round = 0; round < 6; round++)
        {
            switch (blow)
            {
                case "punch":
                    game.Press(Key.A);
                    break;
                case "kick":
                    game.Press(Key.K);
                    break;
                case "jump kick":
                    // The kick first, the jump the next frame: the blow lands on the way up.
                    game.Press(Key.K);
                    game.Press(Key.Space);
                    break;
                case "super move":
                    stage.HeroCtrl.CurrentPowerBar = 100;
                    game.Press(Key.S);
                    break;
            }
            game.Step(90);
            Assert.True(stage.IsWaveRunning);
        }
        Assert.Equal(hp, boss.Hp);
        Assert.True(boss.Node.Position.Y >= BossHoist.TopHeight - 0.2f, $"the boss stands at {boss.Node.Position}");
        Assert.Empty(game.ErrorMessages);
    }

    /// <summary>
    /// The built-in players through the whole fight: the masher walks up to whoever is nearest, the
    /// boss on his deck included (kept standing here however often he is struck), the expert waits for
    /// the gang in the middle and must win on his own hit points. Neither hurts him while a wave runs,
    /// and whoever beats him does it through both waves and his rage.
    /// </summary>
    [Theory]
    [InlineData("masher", false)]
    [InlineData("expert", true)]
    public void NobodyHurtsHimWhileHisWavesRunAndHeIsBeatenOnlyAfterHisRageBegan(string skill, bool onHisOwnHitPoints)
    {
        var game = TestGame.Started("stage4", _ => StageInfo.Difficulty = StageDifficulty.Medium);
        var stage = (Stage4Controller)game.Stage;
        var boss = stage.Boss!;
        stage.HeroCtrl.CurrentPowerBar = 100;
        if (!onHisOwnHitPoints)
        {
            // Kept standing so that the masher goes on trying through the waves.
            stage.HeroCtrl.SetHP(1_000_000);
        }
        var player = new AutoPlayer(PlayerSkill.Named(skill)!, seed: 3);
        var lastHp = boss.Hp;
        var hurtInAWave = 0;
        var hpAtRage = -1;
        var waveFrames = 0;
        for (var i = 0; i < 60 * 150 && !boss.IsDefeated && stage.HeroCtrl.IsAlive; i++)
        {
            player.Fill(game.Scene, game.Frame);
            game.Step();
            if (stage.IsWaveRunning)
            {
                waveFrames++;
                hurtInAWave += boss.Hp < lastHp ? 1 : 0;
            }
            lastHp = boss.Hp;
            if (stage.IsEnraged && hpAtRage < 0)
            {
                hpAtRage = boss.Hp;
            }
        }
        Assert.True(waveFrames > 60 * 5, "a wave should have run for a while");
        Assert.Equal(0, hurtInAWave);
        Assert.True(boss.IsDefeated, $"the boss still has {boss.Hp} hit points");
        Assert.Equal(2, stage.WavesBegun);
        Assert.True(hpAtRage > 0, "the rage began before he was beaten");
    }
}
