using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Stages;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>A lost fight has its moment: the fall is seen and heard before the game-over panel shows.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameOverBeatTests
{
    /// <summary>The strongest alpha "GAME OVER" is drawn at in this frame, 0 when it is not drawn.</summary>
    private static float GameOverShows(TestGame game)
    {
        var painter = new ColourPainter();
        game.Runtime.Draw(painter);
        return painter.Texts.Where(t => t.Text == "GAME OVER").Select(t => t.Colour.A).DefaultIfEmpty(0f).Max();
    }

    [Theory]
    [InlineData("stage0")]
    [InlineData("stage1")]
    [InlineData("stage4")]
    public void TheFallIsSeenAndHeardBeforeThePanelFadesInWithTheTimeScaleLeftAlone(string scene)
    {
        var game = TestGame.Started(scene);
        game.Step(10);
        var stage = game.Stage;
        stage.HeroCtrl.TakeDamage(200);
        game.Step();
        Assert.False(stage.HeroCtrl.IsAlive);
        var number = StageInfo.StageNumber;

        // The panel is switched on at once, as the stage's layout has it; only its drawing waits.
        Assert.All(StageCanvas.GameOverPanel(StageDefinitions.For(number)), i => Assert.True(game.Shown(i), $"child {i} is not on"));
        Assert.Single(game.Scene.Audio.PlayLog, p => p.Clip == "knockOut");
        var beatFrames = (int)(GameOverBeat.BeatSeconds * 60) - 2;
        for (var i = 0; i < beatFrames; i++)
        {
            Assert.Equal(0f, GameOverShows(game));
            Assert.Equal(1f, Time.Scale);
            game.Step();
        }
        Assert.Equal((int)HeroAnimeState.Death, game.HeroState);

        game.Step((int)((GameOverBeat.FadeInSeconds + 0.2f) * 60));
        Assert.True(GameOverShows(game) > 0.99f, "the panel never came in full");
        Assert.Equal(1f, Time.Scale);
    }
}
