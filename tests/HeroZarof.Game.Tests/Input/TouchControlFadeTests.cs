/*
 * Follows the Shown value of a stage's touch controls as input moves between devices: 1 is fully
 * visible, 0 is faded out. The first test presses a key or pad button, waits, then moves the
 * pointer and expects each control back in full. The second touches a control that has faded out,
 * to show that fading changes only how it looks and not whether it answers.
 */
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Stages;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.Tests.Input;

/// <summary>The touch controls step aside while the keys or a pad play, and come back with the mouse or a touch.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TouchControlFadeTests
{
    /// <summary>
    /// Keeps the order of StageCanvas.TouchControls, which the jump test relies on when it takes
    /// index 2. The stage number must match the scene the game was started with.
    /// </summary>
    private static List<TouchControlFade> Controls(TestGame game, int stage) =>
        StageCanvas.TouchControls(StageDefinitions.For(stage)).Select(i => game.Stage.canvas.GetChild(i).GameObject.GetComponent<TouchControlFade>()!).ToList();

    [Theory]
    [InlineData("stage0", 0, Key.Right)]
    [InlineData("stage1", 1, Key.Space)]
    [InlineData("stage3", 3, Key.PadX)]
    public void KeysOrAPadFadeThemOutAndTheMouseBringsThemBack(string scene, int stage, Key key)
    {
        var game = TestGame.Started(scene);
        var controls = Controls(game, stage);
        Assert.All(controls, c => Assert.Equal(1f, c.Shown));

        game.Press(key);
        game.Step(30);
        Assert.All(controls, c => Assert.Equal(0f, c.Shown));
        // The image's own alpha is checked as well as Shown, so the fade has to reach what is
        // drawn.
        Assert.All(controls, c => Assert.Equal(0f, c.GameObject.GetComponent<Image>()!.Color.A));

        game.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, new System.Numerics.Vector2(640, 360)));
        game.Step(30);
        Assert.All(controls, c => Assert.Equal(1f, c.Shown));
    }

    [Fact]
    public void AFadedControlStillAnswersATouchWhereItStandsAndComesBackAtIt()
    {
        var game = TestGame.Started("stage0");
        game.Step(10);
        game.Press(Key.Left);
        game.Step(30);
        var jump = Controls(game, 0)[2];
        Assert.Equal(0f, jump.Shown);
        // The hero must stand on the ground first, or being in the air at the end would not prove
        // that the touch made him jump.
        Assert.True(game.Stage.HeroCtrl.IsGrounded);

        var at = StageWidgets.JumpRect.Center;
        game.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Down, 1, at));
        game.Step();
        // The release comes a frame after the press, so the button sees a touch that is held for
        // one step.
        game.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Up, 1, at));
        game.Step(5);

        Assert.False(game.Stage.HeroCtrl.IsGrounded);
        Assert.True(jump.Shown > 0f);
    }
}
