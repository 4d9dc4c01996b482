/*
 * Starts a stage, finds its Fight Music source and checks which clip is on it, both in the source
 * itself and in the scene's play log. The first test covers the theme of each listed stage; the
 * second brings the boss to his rage and checks that the theme changes once and is not restarted.
 */
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Sounds;

/// <summary>Each place has its own fight music, long enough to go somewhere, and the boss's turns with his rage.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StageMusicTests
{
    private static AudioSource FightMusic(TestGame game) => game.Scene.Find("Fight Music")!.GetComponent<AudioSource>()!;

    [Theory]
    [InlineData("stage0", "streetTheme")]
    [InlineData("stage1", "roadTheme")]
    [InlineData("stage2", "bazaarTheme")]
    [InlineData("stage3", "yardTheme")]
    [InlineData("stage4", "bossTheme")]
    public void EachPlaceFightsToItsOwnThemeWhichRunsLongBeforeItComesRound(string scene, string theme)
    {
        var game = TestGame.Started(scene);
        game.Step(30);
        var music = FightMusic(game);

        Assert.True(music.IsPlaying);
        Assert.Equal(theme, music.Clip!.Name);
        Assert.Contains(game.Scene.Audio.PlayLog, p => p.Clip == theme && !p.OneShot);
        // Sections, not one short loop: well past the half minute before it repeats.
        Assert.True(music.Clip.Length > 26f, $"{theme} comes round after {music.Clip.Length:0.0} s");
    }

    [Fact]
    public void TheBossesMusicTurnsFuriousWithHisRageAndStaysSo()
    {
        var game = TestGame.Started("stage4", scene => scene.FindComponent<Stage4Controller>()!.NumberOfWave = 1);
        var stage = (Stage4Controller)game.Stage;
        stage.MaxEnemyCount = 0;
        stage.HeroCtrl.SetHP(1_000_000);
        var music = FightMusic(game);
        // Takes him exactly to his next retreat mark; with the wave count set to 1 above, the loop
        // then waits up to 600 frames for the rage.
        stage.Boss!.TakeDamage(stage.BossHp - stage.NextRetreatHp);
        for (var i = 0; i < 600 && !stage.IsEnraged; i++)
        {
            Assert.Equal("bossTheme", music.Clip!.Name);
            game.Step();
        }
        Assert.True(stage.IsEnraged);
        game.Step(2);

        Assert.Equal("bossRageTheme", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        game.Step(120);
        Assert.Equal("bossRageTheme", music.Clip!.Name);
        // A single log entry after 120 more frames shows the rage theme was started once and not
        // again on later frames.
        Assert.Single(game.Scene.Audio.PlayLog, p => p.Clip == "bossRageTheme");
    }
}
