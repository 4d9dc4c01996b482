/*
 * Drives the stage panels through key and pointer input and reads back which button has the focus,
 * whether the stage is paused and which children are shown. Most tests press a key, step a frame
 * so the panel and its focus settle, and then check. The pause and game-over panels must each open
 * on their main choice, because Enter presses whatever is focused. The last test sets the mouse
 * against the keys, since both move the same focus.
 */
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>The stage panels by keys alone: one key opens, one Enter chooses the main choice, Escape goes back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PanelKeyTests
{
    /// <summary>
    /// Gives null when no button has the focus, which is what play without a panel should report.
    /// </summary>
    private static string? Focused(TestGame game) => game.Scene.Ui.FocusedButton?.GameObject.Name;

    [Theory]
    [InlineData("stage0", Key.P)]
    [InlineData("stage0", Key.Escape)]
    [InlineData("stage1", Key.Escape)]
    [InlineData("stage3", Key.P)]
    [InlineData("stage4", Key.Escape)]
    public void ThePausePanelOpensOnResumeSoOneEnterPlaysOn(string stage, Key pause)
    {
        var game = TestGame.Started(stage);
        game.Press(pause);
        game.Step();
        Assert.Equal(0f, Time.Scale);
        Assert.Equal("Play Button", Focused(game));

        game.Press(Key.Enter);
        game.Step();
        Assert.Equal(1f, Time.Scale);
        Assert.False(game.Stage.sloMo.IsPaused);
        // With the panel gone the focus must go too, or a later Enter could press a button that is
        // no longer shown.
        Assert.Null(Focused(game));
        Assert.Empty(game.ErrorMessages);
    }

    /// <summary>
    /// Escape pauses in play and resumes on the panel, so its meaning depends on whether the panel
    /// is up. The left arrow stands for the play controls, which must return with the resume.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadB)]
    public void BackOnThePausePanelResumesAndEscapeAgainPauses(Key back)
    {
        var game = TestGame.Started("stage0");
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Shown(StageChild.Paused));
        game.Press(back);
        game.Step();
        Assert.False(game.Shown(StageChild.Paused));
        Assert.True(game.Shown(StageChild.LeftArrow));
        Assert.False(game.Stage.sloMo.IsPaused);
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Stage.sloMo.IsPaused);
    }

    /// <summary>
    /// The panel replaces the cutscene's own controls while it is up. The cutscene must still be
    /// active after the second Escape, which therefore resumes it and does not skip it.
    /// </summary>
    [Fact]
    public void EscapeDuringTheCutscenePausesItAndEscapeGoesBackToIt()
    {
        var game = TestGame.Load("stage0");
        game.Step(10);
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Shown(StageChild.Paused));
        Assert.False(game.Shown(StageChild.CutsceneControl));
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Shown(StageChild.CutsceneControl));
        Assert.True(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("stage0")]
    [InlineData("stage1")]
    [InlineData("stage4")]
    public void TheGameOverPanelOpensOnTryAgainSoOneEnterRetriesAndEscapeLeavesItUp(string stage)
    {
        var game = TestGame.Started(stage);
        // Emptying the hit points directly loses the fight without an attack. The three frames
        // give the stage time to notice and to open its panel.
        game.Stage.HeroCtrl.CurrentHp = 0;
        game.Step(3);
        Assert.False(game.Stage.HeroCtrl.IsAlive);
        Assert.Equal("Try Again Button", Focused(game));

        game.Press(Key.Escape);
        game.Step();
        Assert.False(game.Stage.sloMo.IsPaused);
        Assert.Equal("Try Again Button", Focused(game));
        // Counted before Enter because starting the stage has already added to the history; the
        // retry must add exactly one load.
        var loads = game.Runtime.LoadHistory.Count;

        game.Press(Key.Enter);
        game.Step();
        Assert.Equal(loads + 1, game.Runtime.LoadHistory.Count);
        Assert.Equal(stage, game.Scene.Name);
        Assert.True(game.Stage.HeroCtrl.IsAlive);
    }

    [Fact]
    public void TheSuperButtonIsGreyedUntilTheBarHoldsWhatTheMoveNeeds()
    {
        var game = TestGame.Started("stage3");
        var hero = game.Stage.HeroCtrl;
        var button = game.Scene.Find("Super Button")!.GetComponent<Engine.UI.Button>()!;
        // Tests both sides of the limit: one point short keeps the button off, and exactly the
        // required amount turns it on.
        hero.SetPowerBar(hero.RequiredPowerBar - 1);
        game.Step();
        Assert.False(button.Interactable);
        hero.SetPowerBar(hero.RequiredPowerBar);
        game.Step();
        Assert.True(button.Interactable);
    }

    [Fact]
    public void AStillMouseOverMenuDoesNotTakeTheFocusFromResume()
    {
        var game = TestGame.Started("stage0");
        var menu = game.Scene.Find("Menu Button")!.GetComponent<Engine.UI.UiRect>()!.Rect.Center;
        // The pointer is parked where Menu will appear before the panel opens, so the button comes
        // up under a mouse that is not moving.
        game.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, menu));
        game.Step();
        game.Press(Key.P);
        game.Step(3);
        Assert.Equal("Play Button", Focused(game));
        Assert.False(game.Scene.Find("Menu Button")!.GetComponent<Engine.UI.Button>()!.IsHovered);

        // Once the mouse moves it points again, and the one highlight follows it.
        game.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, menu + new Vector2(4, 0)));
        game.Step(2);
        Assert.Equal("Menu Button", Focused(game));
    }
}
