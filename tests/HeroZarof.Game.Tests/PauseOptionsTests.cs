using HeroZarof.Content.Scenes;
using HeroZarof.Content.Stages;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>The pause panel's Options button opens the menu's options over the paused stage, and back comes back to the panel.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PauseOptionsTests
{
    private static GameObject Child(TestGame game, int index) => game.Stage.canvas.GetChild(index).GameObject;

    [Theory]
    [InlineData("stage0")]
    [InlineData("stage1")]
    [InlineData("stage4")]
    public void OptionsOpenOverThePausedStageByTheKeysAndBackReturnsToThePanel(string stage)
    {
        var game = TestGame.Started(stage);
        var n = StageDefinitions.All[StageInfo.StageNumber];
        var button = Child(game, StageCanvas.OptionsButton(n));
        var pages = Child(game, StageCanvas.OptionsPages(n));
        Assert.False(button.ActiveSelf);

        game.Press(Key.P);
        game.Step();
        Assert.True(button.ActiveSelf);
        Assert.False(pages.ActiveSelf);
        // Resume has the focus; Options is the panel's last row.
        while (game.Scene.Ui.FocusedButton?.GameObject != button)
        {
            game.Press(Key.Down);
        }
        game.Press(Key.Enter);
        game.Step();
        Assert.True(pages.ActiveSelf);
        Assert.True(pages.FindChild("Options Page")!.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Assert.Equal(0f, Time.Scale);

        // The music bar is focused on the page: Left turns the music down, over the paused stage.
        Assert.Equal("Music Bar", game.Scene.Ui.FocusedButton?.GameObject.Name);
        game.Press(Key.Left);
        Assert.Equal(90, game.Runtime.Options.MusicVolume);

        // Esc is the page's back, not the resume: one press back to the panel, the next resumes.
        game.Press(Key.Escape);
        game.Step();
        Assert.False(pages.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.True(game.Stage.sloMo.IsPaused);
        Assert.Same(button.GetComponent<Button>(), game.Scene.Ui.FocusedButton);
        game.Press(Key.Escape);
        game.Step();
        Assert.False(game.Stage.sloMo.IsPaused);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void AKeyBoundOverThePausedStageIsThePagesAndNotTheStagesCommand()
    {
        var game = TestGame.Started("stage0");
        game.Press(Key.P);
        var options = game.Stage.canvas.GameObject.GetComponent<OptionsMenu>()!;
        options.OptionsTouchDown();
        game.Step();
        options.KeysTouchDown();
        game.Step();
        var punch = GameCommands.All.ToList().IndexOf(GameCommands.Punch);
        options.SlotTouchDown(punch, 1);
        game.Step();
        // M is the menu's key: pressed for a slot it is only refused there, and the stage stays.
        game.Press(Key.M);
        game.Step(2);
        Assert.Equal("stage0", game.Scene.Name);
        Assert.Null(game.Runtime.PendingScene);
        Assert.Equal("M is already Menu. Change that one first.", options.KeysMessage.Text);
        Assert.True(game.Stage.sloMo.IsPaused);

        // R, bound to the punch once restart has another key, does not restart the stage either.
        var restart = GameCommands.All.ToList().IndexOf(GameCommands.Restart);
        Assert.True(game.Runtime.Controls.TryBind(restart, BindingDevice.Keyboard, 0, Key.F6, out _));
        options.SlotTouchDown(punch, 1);
        game.Step();
        game.Press(Key.R);
        game.Step(2);
        Assert.Null(game.Runtime.PendingScene);
        Assert.Equal(Key.R, game.Runtime.Controls.Get(punch, BindingDevice.Keyboard, 1));
    }
}
