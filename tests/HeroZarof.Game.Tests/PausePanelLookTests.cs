using System.Numerics;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>The pause panel says how to resume, for the device in hand, and its focused resume has one look wherever the pause came from.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PausePanelLookTests
{
    private static GameObject Resume(TestGame game) => game.Stage.canvas.GetChild((int)StageChild.Paused).GameObject.GetChild(2);

    private static string HintText(TestGame game) =>
        game.Stage.canvas.GetChild((int)StageChild.Paused).GameObject.GetChild(1).GetComponent<Label>()!.Text;

    [Theory]
    [InlineData("stage0", BindingDevice.Keyboard, StageCanvas.ResumeKeysHint)]
    [InlineData("stage0", BindingDevice.Pad, StageCanvas.ResumePadHint)]
    [InlineData("stage4", BindingDevice.Keyboard, StageCanvas.ResumeKeysHint)]
    public void ThePausePanelSaysHowToResumeAndWhatItSaysDoesResume(string stage, BindingDevice device, string expected)
    {
        var game = TestGame.Started(stage);
        var pad = device == BindingDevice.Pad;
        game.Press(pad ? Key.PadStart : Key.P);
        game.Step(2);
        Assert.True(game.Shown(StageChild.Paused));
        Assert.Equal(device, game.Runtime.Input.LastDevice);
        Assert.Equal(expected, HintText(game));

        // The keys the line names resume; the pause key itself does not (the pad's Start is its
        // confirm on the panel, which presses the focused resume).
        if (!pad)
        {
            game.Press(Key.P);
            Assert.Equal(0f, Time.Scale);
        }
        game.Press(device == BindingDevice.Pad ? Key.PadB : Key.Escape);
        Assert.False(game.Shown(StageChild.Paused));
        Assert.False(game.Stage.sloMo.IsPaused);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheFocusedResumeHasOneLookInACutscenePauseAndAFightPauseUnderTheMouseOrNot(bool inCutscene, bool mouseOverResume)
    {
        var game = inCutscene ? TestGame.Load("stage0") : TestGame.Started("stage0");
        game.Step(10);
        if (inCutscene)
        {
            Assert.NotEqual(StageStatus.Started, StageInfo.Status);
        }
        var at = mouseOverResume ? StageWidgets.PanelRow(0).Center : new Vector2(640, 120);
        game.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, at));
        game.Step(2);
        game.Press(Key.P);
        game.Step(3);

        var resume = Resume(game);
        Assert.Same(resume.GetComponent<Button>(), game.Scene.Ui.FocusedButton);
        var look = resume.GetComponent<ButtonController>()!;
        Assert.Equal(look.ClickColor, resume.GetComponent<Image>()!.Color);
        Assert.Empty(game.ErrorMessages);
    }
}

/// <summary>The stage's game-over panel is framed to what it holds: its heading, its line and its two buttons.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameOverFrameTests
{
    [Theory]
    [InlineData("stage0")]
    [InlineData("stage1")]
    [InlineData("stage4")]
    public void TheGameOverFrameStartsJustAboveItsHeadingAndEndsJustBelowItsLastButton(string stage)
    {
        var game = TestGame.Started(stage);
        game.Stage.HeroCtrl.IsAlive = false;
        game.Stage.EndStage();
        // Past the beat of the fall, once the panel has faded in.
        game.Step(3 + (int)((Content.Behaviours.GameOverBeat.BeatSeconds + Content.Behaviours.GameOverBeat.FadeInSeconds) * 60));
        var canvas = game.Stage.canvas.GameObject;
        var heading = canvas.GetChild(stage == "stage1" ? 14 : 15);
        Assert.True(heading.ActiveSelf);

        var painter = new ShapeBoxPainter();
        game.Runtime.Draw(painter);
        // The dim's frame: the widest rounded frame stroked on the screen.
        var frame = painter.Shapes.Where(s => s.Shape == "rounded frame").MaxBy(s => s.Box.Width).Box;
        var titleTop = heading.GetChild(0).GetComponent<UiRect>()!.Rect.Y;
        var lowest = Enumerable.Range(0, canvas.Node.ChildCount).Select(canvas.GetChild)
            .Where(c => c.ActiveSelf && c.GetComponent<Button>() is not null && c.GetComponent<UiRect>()!.Rect.Y > titleTop)
            .Max(c => c.GetComponent<UiRect>()!.Rect.Bottom);
        Assert.InRange(titleTop - frame.Y, 0f, 40f);
        Assert.InRange(frame.Bottom - lowest, 10f, 45f);
    }
}
