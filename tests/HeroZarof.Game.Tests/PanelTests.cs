/*
 * Checks which numbered children of a stage's canvas are on as the stage pauses, resumes, loses or
 * runs its cutscene. The stage code switches children by index, so the numbers are a contract
 * between canvas layout and stage, and they differ between stages. The table-driven test plays
 * short sequences of events against that contract. The others cover the cutscene's buttons by
 * mouse, a pause while the canvas is still off, the number of children, and a canvas with too few
 * of them.
 */
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Stages;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>
/// The tests touch static state such as StageInfo and JoystickControl.PlayButtonTouch. Sharing one
/// xUnit collection keeps them from running in parallel with the other classes in it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PanelTests
{
    /// <summary>
    /// A child in neither list is not checked. Indices cannot be carried from one stage to another:
    /// a pause shows 9, 11, 12 and 13 in stage0, but 8, 9, 12 and 13 in stage1. The "pause, pause"
    /// row expects the same as a single pause, so the key does not toggle the panel.
    /// </summary>
    public static TheoryData<string, string, int[], int[]> Layouts => new()
    {
        // stage, what happens, children then shown, children then hidden
        { "stage0", "pause", new[] { 9, 11, 12, 13 }, new[] { 0, 1, 2, 3, 10 } },
        { "stage0", "pause, play", new[] { 0, 1, 2, 3, 10 }, new[] { 9, 11, 12, 13 } },
        { "stage0", "pause, pause", new[] { 9, 11, 12, 13 }, new[] { 0, 1, 2, 3, 10 } },
        { "stage2", "cutscene, pause", new[] { 9, 11, 12, 13 }, new[] { 14, 0, 1, 2, 3, 7, 10 } },
        { "stage2", "cutscene, pause, play", new[] { 14, 10 }, new[] { 9, 11, 12, 13, 0, 1, 2, 3, 7 } },
        { "stage4", "game over", new[] { 9, 12, 14, 15 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 10 } },
        { "stage3", "game over", new[] { 9, 12, 15, 16 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 10 } },
        // While the game-over panel is up the pause key changes nothing.
        { "stage0", "game over, pause", new[] { 9, 12, 15, 16 }, new[] { 0, 1, 2, 3, 4, 5, 6, 10, 11, 13 } },
        { "stage4", "game over, pause", new[] { 9, 12, 14, 15 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 10, 11, 13 } },
        { "stage1", "game over", new[] { 8, 12, 14, 15 }, new[] { 0, 4, 5, 6, 10, 11 } },
        { "stage1", "pause", new[] { 8, 9, 12, 13 }, new[] { 0, 4, 5, 6, 11 } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PanelsFollowTheChildIndexContract(string stage, string sequence, int[] shown, int[] hidden)
    {
        // Load leaves the opening cutscene running, while the other sequences begin in play. The
        // choice rests on the first word, so "cutscene" has to come first in a row.
        var game = sequence.StartsWith("cutscene", StringComparison.Ordinal) ? TestGame.Load(stage) : TestGame.Started(stage);
        foreach (var step in sequence.Split(", "))
        {
            switch (step)
            {
                case "pause":
                    game.Press(Key.P);
                    break;
                case "play":
                    // Sets the flag that the on-screen play button would set; the stage acts on it
                    // in the following step.
                    Game.Input.JoystickControl.PlayButtonTouch = true;
                    game.Step();
                    break;
                case "game over":
                    // The hero is marked dead before EndStage so that the stage ends as a loss. No
                    // step follows, so the panel's children must be switched within that call.
                    game.Stage.HeroCtrl.IsAlive = false;
                    game.Stage.EndStage();
                    break;
                case "cutscene":
                    // Changes nothing: it only confirms that the loaded stage really is in its
                    // cutscene before the next event.
                    Assert.True(game.Stage.isCinematics);
                    break;
            }
        }
        Assert.All(shown, i => Assert.True(game.Shown(i), $"child {i} should be shown"));
        Assert.All(hidden, i => Assert.False(game.Shown(i), $"child {i} should be hidden"));
    }

    /// <summary>Every opening cutscene has its skip and pause buttons on screen, and the mouse works them.</summary>
    [Theory]
    [InlineData("stage0")]
    [InlineData("stage2")]
    [InlineData("stage4")]
    public void TheOpeningCutscenesSkipAndPauseButtonsAreShownAndWorkByMouse(string stage)
    {
        var game = TestGame.Load(stage);
        var cutscene = game.Stage.AnimationCanvas!.GameObject;
        game.Step(30);
        Assert.True(cutscene.ActiveInHierarchy);
        Assert.True(game.Shown(StageCanvas.CutsceneControlChild));
        Assert.True(game.Shown(10));

        game.Click(StageWidgets.PauseRect.Center);
        Assert.True(game.Stage.sloMo.IsPaused);
        Assert.True(game.Shown(11));
        Assert.False(game.Shown(StageCanvas.CutsceneControlChild));
        Game.Input.JoystickControl.PlayButtonTouch = true;
        game.Step();
        Assert.True(game.Shown(StageCanvas.CutsceneControlChild));

        // Clicked only after the resume, when the cutscene's controls are back on screen. Skipping
        // must close the cutscene and leave the stage ready to initiate.
        game.Click(StageWidgets.SkipRect.Center);
        game.Step();
        Assert.False(cutscene.ActiveSelf);
        Assert.True(game.Stage.canInitiate);
    }

    [Theory]
    [InlineData("stage1")]
    [InlineData("stage3")]
    public void APauseDuringTheStartCountdownShowsThePanelOnTheWaitingCanvasAndResumingHidesItAgain(string stage)
    {
        var game = TestGame.Load(stage);
        // A stage that opens with a cutscene has to skip it first, so that both cases reach the
        // countdown with the canvas still off.
        if (game.Stage.isCinematics)
        {
            game.Stage.DoSkip();
            game.Step();
        }
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        Assert.False(game.Stage.canvas.GameObject.ActiveSelf);

        game.Press(Key.P);
        Assert.True(game.Stage.canvas.GameObject.ActiveSelf);
        Assert.True(game.Shown(9));

        Game.Input.JoystickControl.PlayButtonTouch = true;
        game.Step();
        // Resuming must put the canvas back as the countdown had it, switched off, and not leave
        // it on because the panel needed it.
        Assert.False(game.Stage.canvas.GameObject.ActiveSelf);
        // Steps until the countdown ends by itself, which also shows that it runs on after the
        // resume. Then the canvas comes on without the pause panel's child 9.
        while (StageInfo.Status == StageStatus.Starting)
        {
            game.Step();
        }
        Assert.True(game.Stage.canvas.GameObject.ActiveSelf);
        Assert.False(game.Shown(9));
    }

    [Theory]
    [InlineData("stage0", 17)]
    [InlineData("stage1", 16)]
    [InlineData("stage2", 17)]
    [InlineData("stage3", 17)]
    [InlineData("stage4", 16)]
    public void StageCanvasesHaveTheContractedChildCount(string stage, int children)
    {
        var game = TestGame.Load(stage);
        Assert.Equal(children, StageCanvas.ChildCount(StageDefinitions.All[StageInfo.StageNumber]));
        // After them, the pause panel's Options button and the pages it opens.
        Assert.Equal(children + 2, game.Stage.canvas.ChildCount);
        Assert.Equal("Options Button", game.Stage.canvas.GetChild(StageCanvas.OptionsButton(StageDefinitions.All[StageInfo.StageNumber])).GameObject.Name);
    }

    /// <summary>
    /// DoPause switches children one at a time and undoes nothing when an index is missing. With
    /// children 0 to 4 only, 0 to 3 are already off when the exception comes, and 4 is still on.
    /// </summary>
    [Fact]
    public void AShortCanvasFailsAtTheMissingChildAndKeepsTheEarlierSwitches()
    {
        var game = TestGame.Started("stage3");
        var shortCanvas = new GameObject("short canvas");
        for (var i = 0; i < 5; i++)
        {
            shortCanvas.AddChild(new GameObject("child " + i));
        }
        game.Scene.Add(shortCanvas);
        game.Stage.canvas = shortCanvas.Node;
        // Called directly and not through a key press, so the exception reaches Assert.Throws
        // without passing through a frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Stage.DoPause());
        for (var i = 0; i < 4; i++)
        {
            Assert.False(shortCanvas.GetChild(i).ActiveSelf);
        }
        Assert.True(shortCanvas.GetChild(4).ActiveSelf);
    }
}
