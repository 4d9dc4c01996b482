/*
 * Plays stage 0 through key presses and a scripted player. One test skips the cutscene and fights
 * through to stage 1, one lets the cutscene and the countdown run out, and one pauses midway.
 * Durations are turned into frame counts by dividing by the fixed real step, so the checks sit a
 * few frames to either side of a change.
 */
using HeroZarof.Content.Cutscenes;
using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage0;

/// <summary>Stage 0 played from its opening cutscene by scripted keys.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class Stage0PlayTests
{
    [Fact]
    public void EnterSkipsTheCutsceneAndABeginnerWinsAllFourPartsOnEasyUntilStageOneLoads()
    {
        var game = TestGame.Load("stage0");
        var stage = (Stage0Controller)game.Stage;
        Assert.Equal(StageDifficulty.Easy, StageInfo.Difficulty);
        Assert.True(stage.AnimationCanvas!.GameObject.ActiveSelf);
        game.Step(90);
        Assert.True(stage.AnimationCanvas.GameObject.ActiveSelf);

        game.Press(Key.Enter);
        Assert.False(stage.AnimationCanvas.GameObject.ActiveSelf);
        Assert.True(game.Shown(StageChild.LeftArrow));
        Assert.False(game.Shown(StageChild.CutsceneControl));

        // Slow to turn, mashing five times a second, punch and walk only: a new player.
        var bot = new AutoPlayer(PlayerSkill.Beginner, seed: 7);
        var partsSeen = new HashSet<int>();
        // 60 * 60 * 6 is 21,600 frames, six minutes at 60 a second; a winning run ends the loop
        // sooner, when the scene's name changes.
        for (var i = 0; i < 60 * 60 * 6 && game.Scene.Name == "stage0"; i++)
        {
            // Read before the step, since the last step may replace the scene; the set drops
            // repeats, so four parts leave four entries.
            partsSeen.Add(stage.currentPart);
            bot.Fill(game.Scene, game.Frame);
            game.Step();
            Assert.True(stage.HeroCtrl.IsAlive, $"the hero fell in part {stage.currentPart} at frame {i}, hp {stage.HeroCtrl.CurrentHp}, x {stage.Hero.Node.Position}");
        }
        Assert.Equal("stage1", game.Scene.Name);
        Assert.Equal(new[] { 1, 2, 3, 4 }, partsSeen.Order());
        Assert.Empty(game.ErrorMessages);
        Assert.Equal(1, game.Runtime.Preferences.GetInt(Constants.CURRENTSTAGE));
    }

    [Fact]
    public void TheCutscenePlaysToItsEndAndThenTheCountdownStartsTheStage()
    {
        var game = TestGame.Load("stage0");
        var frames = (int)MathF.Ceiling(Storyboards.Stage0Opening.Duration / Time.RealStep);
        game.Step(frames - 10);
        Assert.True(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        // Ten frames short of the end the canvas is still up; twelve more land two past it, which
        // leaves room for rounding.
        game.Step(12);
        Assert.False(game.Stage.AnimationCanvas.GameObject.ActiveSelf);
        game.Step((int)(game.Stage.StartTimeInSec / Time.RealStep) + 2);
        Assert.Equal(StageStatus.Started, StageInfo.Status);
    }

    [Fact]
    public void PausingDuringTheCutsceneHoldsItAndEnterResumesItWithoutSkipping()
    {
        var game = TestGame.Load("stage0");
        var player = game.Stage.AnimationCanvas!.GameObject.GetComponent<CutscenePlayer>()!;
        game.Step(30);
        game.Press(Key.P);
        Assert.False(game.Shown(StageChild.CutsceneControl));
        Assert.True(game.Shown(StageChild.Paused));
        var at = player.Elapsed;
        game.Step(60);
        // Exact equality is meant: while paused the cutscene's clock may not advance at all in 60
        // frames.
        Assert.Equal(at, player.Elapsed);

        // The pause panel opens on its resume: Enter plays the cutscene on rather than skipping it.
        game.Press(Key.Enter);
        game.Step();
        Assert.True(game.Shown(StageChild.CutsceneControl));
        // The left arrow appears when the cutscene is skipped, so its absence shows that Enter was
        // taken by the panel alone.
        Assert.False(game.Shown(StageChild.LeftArrow));
        Assert.True(game.Stage.AnimationCanvas.GameObject.ActiveSelf);
        game.Step(5);
        Assert.True(player.Elapsed > at);
    }
}
