/*
 * Loads a stage, runs it into its opening cutscene, loads it again by the R key or by dying and
 * pressing Try Again, and checks how that second load opens. The skip-seen option, passed in
 * before the first load, decides between the cutscene and an immediate countdown. A second test
 * arrives from a different stage, where the cutscene must still play.
 */
using HeroZarof.Engine;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>A retry does not make the player sit through the opening cutscene just seen, unless asked to.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RetrySkipsSeenCutsceneTests
{
    [Theory]
    [InlineData("stage0", true, false)]
    [InlineData("stage0", true, true)]
    [InlineData("stage2", true, false)]
    [InlineData("stage4", false, true)]
    public void ARetryAfterTheCutsceneStartsTheCountdownAtOnceUnlessTheOptionIsOff(string stage, bool skipSeen, bool byGameOver)
    {
        var options = new GameOptions(GameCommands.All) { SkipSeenCutscenes = skipSeen };
        var game = TestGame.Load(stage, options: options);
        game.Step(30);
        Assert.True(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
        if (byGameOver)
        {
            // Dying needs a running fight, so the cutscene is skipped and the countdown run out,
            // with 600 frames as a cap on the wait.
            game.Stage.DoSkip();
            for (var i = 0; i < 600 && StageInfo.Status != StageStatus.Started; i++)
            {
                game.Step();
            }
            game.Stage.HeroCtrl.TakeDamage(1000);
            game.Step(3);
            // The game-over panel's Try Again, by the keyboard (a first Enter may only bring up the focus).
            for (var i = 0; i < 3 && game.Runtime.PendingScene is null; i++)
            {
                game.Press(Key.Enter);
            }
        }
        else
        {
            game.Press(Key.R);
        }
        game.Step(2);
        Assert.Equal(2, game.Runtime.LoadHistory.Count(l => l.Scene == stage));
        // Both outcomes are still Starting, so the status cannot tell them apart; the canvas, the
        // timer and the skip control below do.
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        Assert.Equal(!skipSeen, game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
        Assert.Equal(skipSeen, game.Stage.initiateTimer > 0);
        Assert.Equal(!skipSeen, game.Stage.canvas.GetChild((int)StageChild.CutsceneControl).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstVisitAfterAnotherSceneShowsTheCutscene()
    {
        var game = TestGame.Load("stage1");
        game.Runtime.LoadScene("stage2");
        game.Step(3);
        Assert.True(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
        Assert.Equal(0f, game.Stage.initiateTimer);
    }
}
