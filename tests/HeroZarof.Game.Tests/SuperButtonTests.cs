using HeroZarof.Content.Characters;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests;

/// <summary>The on-screen super button: in the row of touch controls, off the lane the fighters stand in, lit only when charged.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SuperButtonTests
{
    private static Rect RectOf(TestGame game, int child) => game.Stage.canvas.GetChild(child).GameObject.GetComponent<UiRect>()!.Rect;

    /// <summary>The screen's rows a standing figure covers, head to the shadow under its feet.</summary>
    private static (float Top, float Bottom) Span(TestGame game, GameObject fighter)
    {
        var view = game.Stage.MainCamera.GetComponent<Camera>()!.View;
        var figure = fighter.GetComponent<CharacterFigure>()!;
        var height = figure.Size.Y * MathF.Abs(fighter.Node.LossyScale.Y);
        var feet = view.ToScreen(fighter.Node.Position);
        return (feet.Y - view.ToPixels(height), feet.Y + view.ToPixels(0.25f));
    }

    [Theory]
    [InlineData("stage2")]
    [InlineData("stage3")]
    [InlineData("stage4")]
    public void TheSuperButtonSitsInTheTouchRowBelowTheFightersAndOverNoOtherControl(string stage)
    {
        var game = TestGame.Started(stage);
        game.Step(30);
        Assert.True(game.Shown(StageCanvas.SuperButtonChild));
        var super = RectOf(game, StageCanvas.SuperButtonChild);

        var spans = new List<(float Top, float Bottom)> { Span(game, game.Stage.Hero) };
        if (game.Stage is Stage4Controller { Boss: { } boss })
        {
            spans.Add(Span(game, boss.GameObject));
        }
        foreach (var (top, bottom) in spans)
        {
            Assert.True(super.Y >= bottom || super.Bottom <= top, $"the button ({super.Y}-{super.Bottom}) crosses the lane ({top}-{bottom})");
        }
        // In the row of the other touch controls at the bottom edge, touching none of them nor the key hints.
        var jump = RectOf(game, 2);
        Assert.InRange(super.Center.Y, jump.Y, jump.Bottom);
        foreach (var other in new[] { 0, 1, 2, 3, StageCanvas.KeyHintsChild, 10 })
        {
            var r = RectOf(game, other);
            Assert.False(super.X < r.Right && r.X < super.Right && super.Y < r.Bottom && r.Y < super.Bottom, $"overlaps child {other}");
        }
    }

    [Fact]
    public void TheSuperButtonIsDimmedUntilThePowerBarIsCharged()
    {
        var game = TestGame.Started("stage2");
        var button = game.Stage.canvas.GetChild(StageCanvas.SuperButtonChild).GameObject.GetComponent<Button>()!;
        game.Stage.HeroCtrl.CurrentPowerBar = 0;
        game.Step(2);
        Assert.False(button.Interactable);
        game.Stage.HeroCtrl.CurrentPowerBar = game.Stage.HeroCtrl.RequiredPowerBar;
        game.Step(2);
        Assert.True(button.Interactable);
    }
}
