/*
 * Steps fights frame by frame and watches when three texts are visible: the stage title, the
 * CLEAR! stamp and the boss's line. Assertions inside the loops catch even a single frame of
 * overlap, while the frame numbers recorded there are checked afterwards against time limits. The
 * hero is given a million hit points first, so that the fight outlasts the watching.
 */
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Templates;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests;

/// <summary>The middle of the screen says one thing at a time: the stage's title, a part's "CLEAR!", the boss's words.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ScreenTextTests
{
    [Fact]
    public void TheBazaarsFirstPartWonUnderItsTitleWaitsForTheTitleToClearThenStampsItsClearWithTheCue()
    {
        var game = TestGame.Started("stage2");
        var stage = (Stage2Controller)game.Stage;
        stage.HeroCtrl.SetHP(1_000_000);
        var title = StageTitle.Of(stage)!;
        var overlay = game.Scene.FindComponent<FightOverlay>()!;
        game.Step(20);
        Assert.True(title.Opacity > 0.9f);

        foreach (var enemy in stage.InitialEnemies)
        {
            enemy.GetComponent<EnemyController>()!.TakeDamage(100);
        }
        int? stamped = null, cue = null;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            Assert.False(title.Opacity > 0 && overlay.ClearFor is >= 0 and < FightOverlay.ClearFrames,
                $"frame {frame}: the title (opacity {title.Opacity:0.00}) and CLEAR! ({overlay.ClearFor}) are up together");
            // ClearFor reads 0 on the frame the stamp appears, and ??= keeps the first such frame.
            // The cue's line searches the whole log, so it too keeps the frame of first
            // appearance, and the two can be compared for equality.
            stamped ??= overlay.ClearFor == 0 ? frame : null;
            cue ??= game.Scene.Audio.PlayLog.Any(p => p.Clip == "partClear") ? frame : null;
        }
        Assert.True(stage.PartComplete || stage.currentPart == 2);
        Assert.NotNull(stamped);
        Assert.Equal(stamped, cue);
        // The title made way at once instead of holding its full time.
        Assert.True(stamped < 30, $"CLEAR! came only at frame {stamped}");
    }

    [Fact]
    public void TheBosssOpeningLineComesOnceTheFinalStagesTitleHasMadeWayAndNeverOverIt()
    {
        var game = TestGame.Started("stage4");
        var stage = (Stage4Controller)game.Stage;
        stage.HeroCtrl.SetHP(1_000_000);
        var title = StageTitle.Of(stage)!;
        var show = stage.Boss!.GameObject.GetComponent<BossShow>()!;
        var shownAt = -1;
        for (var frame = 0; frame < 60 * 5 && shownAt < 0; frame++)
        {
            game.Step();
            Assert.False(show.Shown && title.Opacity > 0, $"frame {frame}: his line is over the title");
            // Becomes the frame number once he is shown, which also ends the loop; -1 means not
            // yet.
            shownAt = show.Shown ? frame : -1;
        }
        Assert.True(shownAt > 0, "he never spoke");
        Assert.Equal("YOU'RE FINISHED, ZAROF!", show.Line);
        // He speaks when the title has been read, not after it has run its whole course.
        Assert.True(shownAt < (StageTitle.HoldSeconds + StageTitle.FadeSeconds) * 60, $"his line came only at frame {shownAt}");
    }

    [Fact]
    public void ALineCalledWhileTheTitleIsUpWaitsUnseenAndIsThenHeardInFull()
    {
        var game = TestGame.Started("stage4");
        var stage = (Stage4Controller)game.Stage;
        stage.HeroCtrl.SetHP(1_000_000);
        stage.MaxEnemyCount = 0;
        var title = StageTitle.Of(stage)!;
        var show = stage.Boss!.GameObject.GetComponent<BossShow>()!;
        game.Step(5);
        // Damage of exactly the gap between his hit points and the next retreat mark brings him to
        // that mark, which sets off the retreat and its call.
        stage.Boss.TakeDamage(stage.BossHp - stage.NextRetreatHp);
        game.Step(2);
        Assert.True(stage.IsRetreating);
        Assert.Equal("BOYS! GET HIM!", show.Line);
        Assert.False(show.Shown);

        var frames = 0;
        for (var i = 0; i < 400 && show.Line == "BOYS! GET HIM!"; i++)
        {
            game.Step();
            Assert.False(show.Shown && title.Opacity > 0);
            frames += show.Shown ? 1 : 0;
        }
        Assert.Equal(0f, title.Opacity);
        // Only visible frames were counted, so time spent waiting behind the title does not help:
        // 1.9 s at 60 frames is 114, less 2 of tolerance, so at least 112.
        Assert.True(frames >= 1.9f * 60 - 2, $"the line was up only {frames} frames");
    }
}
