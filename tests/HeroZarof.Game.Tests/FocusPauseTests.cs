/*
 * Checks what a lost window focus does to a running game, by setting Frame.Focus and stepping. A
 * stage in play, in its countdown or in its cutscene stops with Time.Scale at 0 and shows its
 * pause panel, while a finished stage and the menu run on. The focus coming back changes nothing;
 * raising the static PlayButtonTouch flag is what resumes.
 */
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class FocusPauseTests
{
    /// <summary>
    /// Rows that do not pause give an empty panel list, so the Assert.All below checks nothing for
    /// them and the time scale alone decides.
    /// </summary>
    public static TheoryData<string, string, bool, int[]> WhenFocusIsLost => new()
    {
        // scene, where it stands, whether it pauses, the pause panel's children shown
        { "stage1", "started", true, new[] { 8, 9, 12, 13 } },
        { "stage3", "started", true, new[] { 9, 11, 12, 13 } },
        { "stage1", "counting down", true, new[] { 8, 9, 12, 13 } },
        { "stage0", "cutscene", true, new[] { 9, 11, 12, 13 } },
        { "stage2", "cutscene", true, new[] { 9, 11, 12, 13 } },
        { "stage3", "game over", false, Array.Empty<int>() },
        { "menu", "menu", false, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(WhenFocusIsLost))]
    public void LosingTheFocusPausesAStageInPlayOrInItsCutsceneOnly(string scene, string standing, bool pauses, int[] panel)
    {
        // A countdown, a cutscene and the menu are met by loading the scene without starting the
        // fight.
        var game = standing switch
        {
            "started" or "game over" => TestGame.Started(scene),
            _ => TestGame.Load(scene),
        };
        if (standing == "game over")
        {
            game.Stage.HeroCtrl.IsAlive = false;
            game.Stage.EndStage();
        }
        if (standing == "cutscene")
        {
            Assert.True(game.Stage.isCinematics);
        }

        game.Frame.Focus = false;
        game.Step();

        Assert.Equal(pauses ? 0f : 1f, Time.Scale);
        Assert.All(panel, i => Assert.True(game.Shown(i), $"child {i} of the pause panel should be shown"));
    }

    [Fact]
    public void AnOpeningCutsceneLeftByTheFocusWaitsAndTheFightNeverStartsUnattended()
    {
        var game = TestGame.Load("stage0");
        game.Step(4);
        var cutscene = game.Stage.AnimationCanvas!.GameObject;
        Assert.True(cutscene.ActiveSelf);
        var shown = cutscene.GetComponent<Content.Cutscenes.CutscenePlayer>()!;

        game.Frame.Focus = false;
        game.Step();
        var elapsed = shown.Elapsed;
        // Long enough for a cutscene that kept running to show it: its elapsed time, the hero's
        // 100 health and the stage status must be as they were.
        game.Step(3000);

        Assert.True(cutscene.ActiveSelf);
        Assert.Equal(elapsed, shown.Elapsed);
        Assert.Equal(100, game.Stage.HeroCtrl.CurrentHp);
        Assert.NotEqual(StageStatus.Started, StageInfo.Status);
        Assert.False(game.Shown(StageChild.CutsceneControl));

        // Resumed, the cutscene goes on from where it stood, its skip control back.
        Game.Input.JoystickControl.PlayButtonTouch = true;
        game.Step(2);
        Assert.Equal(1f, Time.Scale);
        Assert.True(shown.Elapsed > elapsed);
        Assert.True(game.Shown(StageChild.CutsceneControl));
    }

    [Fact]
    public void TheFocusComingBackResumesNothingThePlayerResumes()
    {
        var game = TestGame.Started("stage1");
        game.Frame.Focus = false;
        game.Step();
        game.Frame.Focus = true;
        // Two seconds' worth of frames at 60 a second with the focus back, and the stage must
        // still be paused.
        game.Step(120);
        Assert.Equal(0f, Time.Scale);
        Assert.True(game.Shown(RoadChild.Paused));

        Game.Input.JoystickControl.PlayButtonTouch = true;
        game.Step();
        Assert.Equal(1f, Time.Scale);
        Assert.False(game.Shown(RoadChild.Paused));

        // A later loss pauses again.
        game.Frame.Focus = false;
        game.Step();
        Assert.Equal(0f, Time.Scale);
    }
}
