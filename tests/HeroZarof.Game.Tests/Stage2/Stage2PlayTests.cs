/*
 * Steps the stage2 scene through its countdown, its first fight and the walks between parts, and
 * reads the results from the stage controller. Load returns while the stage is still Starting,
 * Started once play is on, and PartOneWon goes on to remove the placed enemies. Later parts are
 * not fought: tests set the part number and the enemy counters by hand, and the controller acts on
 * them in the following steps. The stage status is static, so the shared collection keeps these
 * tests from running in parallel with others in it.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage2;

/// <summary>The night bazaar, headless: the placed gang, the three parts and the fade between them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class Stage2PlayTests
{
    private static Stage2Controller Stage(TestGame game) => (Stage2Controller)game.Stage;

    private static Color PanelColor(Stage2Controller stage) => stage.Panel.GetComponent<Image>()!.Color;

    /// <summary>Started, with the placed gang taken out as their deaths would, so that part 1 is won.</summary>
    private static (TestGame Game, Stage2Controller Stage) PartOneWon()
    {
        var game = TestGame.Started("stage2");
        var stage = Stage(game);
        // Enough hit points that no blow ends the stage while a test steps on.
        stage.HeroCtrl.SetHP(1_000_000);
        // RemoveEnemy tells the stage that the enemy is gone, Destroy takes it out of the scene.
        // No frame is stepped here, so the caller's steps count from the moment the gang is gone.
        foreach (var placed in stage.InitialEnemies)
        {
            stage.RemoveEnemy(placed);
            game.Scene.Destroy(placed);
        }
        return (game, stage);
    }

    [Fact]
    public void ThePlacedGangIsCountedAtLoadStandsWithNoSpeedAndRunsWhenTheCountdownEnds()
    {
        var game = TestGame.Load("stage2");
        var stage = Stage(game);
        var placed = stage.InitialEnemies;
        Assert.NotEmpty(placed);
        Assert.Equal(placed.Length, stage.NumberOfAliveEnemy);
        // Both counters start at the gang's size: the placed enemies are alive and also count as
        // already brought in for part 1.
        Assert.Equal(placed.Length, stage.enemyCounter);
        var startX = placed.Select(e => e.Node.Position.X).ToArray();
        foreach (var enemy in placed)
        {
            var controller = enemy.GetComponent<EnemyController>()!;
            Assert.Equal(-1, controller.CurrentDirection);
            Assert.Equal(0f, controller.Attributes.RunSpeed);
            Assert.Equal(5, controller.Attributes.Damage);
        }

        // Through the cutscene and the countdown nobody moves.
        game.Step(30);
        stage.DoSkip();
        while (StageInfo.Status == StageStatus.Starting)
        {
            // Checked before the step, so the speed is seen to be zero right up to the last frame
            // before play starts.
            Assert.All(placed, e => Assert.Equal(0f, e.GetComponent<EnemyController>()!.Attributes.RunSpeed));
            game.Step();
        }
        // In the frame that starts play the enemies get their speed but have not yet moved, so the
        // positions still match exactly.
        Assert.Equal(startX, placed.Select(e => e.Node.Position.X));
        Assert.All(placed, e => Assert.Equal(stage.EnemyRunSpeed, e.GetComponent<EnemyController>()!.Attributes.RunSpeed));
        game.Step(20);
        Assert.Contains(placed, e => e.Node.Position.X != startX[Array.IndexOf(placed, e)]);
        // The first part spawns nobody: its quota is the placed gang.
        Assert.Equal(placed.Length, game.Scene.CountWithTag("Enemy"));
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void PlacedEnemiesThatDieAreCountedDownAndTheLastDeathEndsPartOne()
    {
        var game = TestGame.Started("stage2");
        var stage = Stage(game);
        stage.HeroCtrl.SetHP(1_000_000);
        var placed = stage.InitialEnemies;
        for (var i = 0; i < placed.Length; i++)
        {
            // The part has to stay open until the last enemy is dead. With three placed, the count
            // after each step would go 2, 1, 0.
            Assert.Equal(1, stage.currentPart);
            Assert.False(stage.PartComplete);
            placed[i].GetComponent<EnemyController>()!.TakeDamage(100);
            game.Step();
            Assert.Equal(placed.Length - i - 1, stage.NumberOfAliveEnemy);
        }
        // The last death and the check for a won part may fall in different frames, hence one more
        // step.
        game.Step();
        Assert.True(stage.PartComplete);
        Assert.True(stage.nextTimer > 0);
    }

    [Fact]
    public void WithNoPlacedEnemiesPartOneIsWonAtOnceAndTheWalkBeginsASecondLater()
    {
        var game = TestGame.Load("stage2", scene =>
        {
            var stage = scene.FindComponent<Stage2Controller>()!;
            foreach (var placed in stage.InitialEnemies)
            {
                scene.Destroy(placed);
            }
            // The array is emptied as well, since the stage takes its opening count from it.
            stage.InitialEnemies = Array.Empty<GameObject>();
        });
        var stage = Stage(game);
        Assert.Equal(0f, stage.NumberOfAliveEnemy);
        stage.DoSkip();
        while (StageInfo.Status == StageStatus.Starting)
        {
            game.Step();
        }
        // The first Started frame already found the part complete.
        Assert.True(stage.PartComplete);
        Assert.True(stage.nextTimer > 0);
        var x = stage.Hero.Node.Position.X;
        // With the frame that found the win, these 58 steps make 59 frames, just under the
        // one-second wait; three more pass it and the walk is on.
        game.Step(58);
        Assert.Equal((int)HeroAnimeState.Idle, game.HeroState);
        Assert.Equal(x, stage.Hero.Node.Position.X);
        game.Step(3);
        Assert.Equal((int)HeroAnimeState.Walk, game.HeroState);
        Assert.True(stage.Hero.Node.Position.X > x);
        Assert.Equal(0, game.Scene.CountWithTag("Enemy"));
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void TheFadeDeepensOnlyWhileTheHeroWalksVanishesWhenThePartOpensAndStartsAgainFromClear()
    {
        var (game, stage) = PartOneWon();
        game.Step(58);
        Assert.False(stage.Panel.ActiveSelf);
        Assert.Equal(0f, stage.backgroundColorLerp);
        // Stops at the first walking frame, whatever the exact length of the wait, so the lerp has
        // had a single addition of 1/60.
        for (var i = 0; i < 120 && game.HeroState != (int)HeroAnimeState.Walk; i++)
        {
            game.Step();
        }
        Assert.Equal(1f / 60f, stage.backgroundColorLerp, 4);

        // A second of walking: clear to black, in step with the walking time.
        game.Step(29);
        Assert.True(stage.Panel.ActiveSelf);
        var half = PanelColor(stage);
        Assert.Equal((0f, 0f, 0f), (half.R, half.G, half.B));
        Assert.InRange(half.A, 0.45f, 0.55f);
        Assert.Equal(stage.backgroundColorLerp, half.A, 4);

        // A hero already at the next place walks no more: the fade holds while the camera catches up.
        var cameraX = stage.MainCamera.Node.Position.X;
        // The hero at camera + 7.5 is past the place at camera + 7, which ends his walk, while the
        // camera still has a way to go before part 2 can open.
        stage.p2.Position = new System.Numerics.Vector2(cameraX + 7f, 0);
        stage.Hero.Node.Position = new System.Numerics.Vector2(cameraX + 7.5f, stage.Hero.Node.Position.Y);
        game.Step(20);
        Assert.Equal(half.A, PanelColor(stage).A);
        Assert.Equal(1, stage.currentPart);

        for (var i = 0; i < 600 && stage.currentPart == 1; i++)
        {
            game.Step();
        }
        Assert.Equal(2, stage.currentPart);
        Assert.False(stage.Panel.ActiveSelf);
        Assert.Equal(0f, PanelColor(stage).A);
        Assert.Equal(0f, stage.backgroundColorLerp);

        // With part 2 won, the next walk fades from clear again, and after a second of it is fully black
        // (the next place set further off than the stage's own, so that the walk lasts that long).
        stage.p3.Position = new System.Numerics.Vector2(stage.Hero.Node.Position.X + 8f, 0);
        // Quota reached and nobody alive is the state that wins a part.
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 0;
        game.Step(58);
        Assert.False(stage.Panel.ActiveSelf);
        for (var i = 0; i < 120 && game.HeroState != (int)HeroAnimeState.Walk; i++)
        {
            game.Step();
        }
        Assert.True(stage.Panel.ActiveSelf);
        Assert.Equal(1f / 60f, PanelColor(stage).A, 4);
        // 71 walking frames in all give a lerp of 71/60, about 1.18: the lerp runs on past 1 while
        // the alpha stops at 1.
        game.Step(70);
        Assert.Equal(1f, PanelColor(stage).A);
        Assert.True(stage.backgroundColorLerp > 1f);
    }

    [Fact]
    public void AtFullBlackTheFadeCoversTheWholePlayHudAndTheGoArrowButNotThePauseButton()
    {
        var (game, stage) = PartOneWon();
        for (var i = 0; i < 400 && !(stage.Panel.ActiveInHierarchy && PanelColor(stage).A >= 1f); i++)
        {
            game.Step();
        }
        Assert.Equal(1f, PanelColor(stage).A);
        Assert.True(stage.PartComplete);

        // The painter keeps the shapes in the order they are drawn, so a lower index lies beneath
        // a higher one.
        var painter = new ShapeBoxPainter();
        game.Runtime.Draw(painter);
        var shapes = painter.Shapes;
        var screen = new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight);
        var fade = shapes.FindIndex(s => s.Shape == "rounded rect" && s.Box == screen);
        Assert.True(fade >= 0, "the fade's black is drawn");
        // A button is recognised by a circle that shares its centre. Those under the black are
        // judged by their last circle and the pause button by its first, so that no such circle
        // lies on the wrong side.
        int LastAt(Rect r) => shapes.FindLastIndex(s => s.Shape == "circle" && s.Box.Center == r.Center);
        int FirstAt(Rect r) => shapes.FindIndex(s => s.Shape == "circle" && s.Box.Center == r.Center);

        var canvas = game.Stage.canvas.GameObject;
        for (var child = 0; child <= Content.Scenes.StageCanvas.SuperButtonChild; child++)
        {
            if (canvas.GetChild(child).GetComponent<Button>() is not null)
            {
                var at = canvas.GetChild(child).GetComponent<UiRect>()!.Rect;
                var drawn = LastAt(at);
                // FindLastIndex gives -1 for a button that was not drawn, which would pass as
                // lying below the fade, hence the lower bound.
                Assert.True(drawn >= 0 && drawn < fade, $"{canvas.GetChild(child).Name} is drawn under the black");
            }
        }
        // The arrow toward the next part (the fight overlay's triangles) lies under the black too.
        Assert.Contains(shapes.Take(fade), s => s.Shape == "triangle");
        Assert.DoesNotContain(shapes.Skip(fade), s => s.Shape == "triangle");
        // The pause button stays usable through the walk, over the black.
        Assert.True(FirstAt(canvas.GetChild((int)StageChild.PauseButton).GetComponent<UiRect>()!.Rect) > fade);
    }

    [Fact]
    public void WinningTheThirdPartEndsPlayAndTheClosingCutsceneLeadsToStageThree()
    {
        var (game, stage) = PartOneWon();
        stage.currentPart = 3;
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 0;
        game.Step();
        Assert.True(stage.Completed);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        Assert.True(stage.AnimationCanvas2!.GameObject.ActiveSelf);
        // The closing cutscene holds the stage: thirty frames do not move on, while DoSkip and one
        // step do.
        game.Step(30);
        Assert.Equal("stage2", game.Scene.Name);
        stage.DoSkip();
        game.Step();
        Assert.Equal("stage3", game.Scene.Name);
    }

    [Fact]
    public void WithoutTheClosingCutsceneTheWonStageReportsItAndStays()
    {
        var game = TestGame.Started("stage2", scene => scene.FindComponent<Stage2Controller>()!.AnimationCanvas2 = null);
        game.ExpectError("Need Animation Canvas2");
        var stage = Stage(game);
        stage.currentPart = 3;
        stage.enemyCounter = stage.MaxEnemyCount;
        // The placed gang is still in the scene here: the win follows the counters, not the
        // objects.
        stage.NumberOfAliveEnemy = 0;
        game.Step(120);
        Assert.Contains("Need Animation Canvas2", game.ErrorMessages);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        Assert.Equal("stage2", game.Scene.Name);
        Assert.Null(game.Runtime.PendingScene);
    }

    [Fact]
    public void AZeroQuotaIsReportedInPartOneToo()
    {
        var game = TestGame.Started("stage2");
        game.ExpectError("MaxEnemyCount must be > 0");
        var stage = Stage(game);
        stage.MaxEnemyCount = 0;
        game.Step(3);
        // The message may come again in later frames, so repeats are dropped; what counts is that
        // no other appears.
        Assert.Equal(["MaxEnemyCount must be > 0"], game.ErrorMessages.Distinct());
    }
}
