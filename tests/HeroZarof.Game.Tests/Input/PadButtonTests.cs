using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Input;

/// <summary>
/// One pad button means what the moment asks, with nothing rewriting it on the way in: in play the
/// pad's A jumps and Start pauses; on a panel they press its focused button; in a cutscene they skip.
/// A press the panel or the cutscene used is not also a command of the stage.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PadButtonTests
{
    [Theory]
    [InlineData(Key.PadA)]
    [InlineData(Key.PadStart)]
    public void InACutsceneTheConfirmButtonsSkipItAndDoNotPause(Key button)
    {
        var game = TestGame.Load("stage0");
        game.Step(5);
        Assert.True(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
        game.Press(button);
        Assert.False(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
        Assert.False(game.Stage.sloMo.IsPaused);
        Assert.False(game.Shown(StageChild.Paused));
    }

    [Fact]
    public void InPlayStartPausesAndOnThePausePanelAResumesWithoutAJump()
    {
        var game = TestGame.Started("stage0");
        game.Press(Key.PadStart);
        Assert.True(game.Stage.sloMo.IsPaused);
        Assert.True(game.Shown(StageChild.Paused));
        game.Press(Key.PadA);
        game.Step();
        Assert.False(game.Stage.sloMo.IsPaused);
        Assert.NotEqual((int)HeroAnimeState.Jump, game.HeroState);

        // Start on the panel presses its focused Resume too, rather than pausing once more.
        game.Press(Key.PadStart);
        game.Press(Key.PadStart);
        game.Step();
        Assert.False(game.Stage.sloMo.IsPaused);

        game.Press(Key.PadA);
        Assert.Equal((int)HeroAnimeState.Jump, game.HeroState);
    }

    [Fact]
    public void OnTheGameOverPanelAPressesTryAgain()
    {
        var game = TestGame.Started("stage0");
        game.Stage.HeroCtrl.TakeDamage(1000);
        game.Step(3);
        Assert.True(game.Shown(StageChild.TryAgain));
        game.Press(Key.PadA);
        game.Press(Key.PadA);
        game.Step();
        Assert.Equal(2, game.Runtime.LoadHistory.Count(l => l.Scene == "stage0"));
    }
}
