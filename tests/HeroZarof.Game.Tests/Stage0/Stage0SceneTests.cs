/*
 * Loads stage scenes and checks the wiring between scene objects and their controllers: positions,
 * spawn points, hero bars and canvas buttons. Buttons are driven by calling OnPress and OnRelease
 * directly, and the effect is read from JoystickControl's static flags or from the canvas. Tests
 * that need play under way begin with TestGame.Started; those that also look at the opening begin
 * with Load, call DoSkip and step until the status is Started. StageChild values index the
 * canvas's children, so the order of those children matters here.
 */
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage0;

/// <summary>What the stage scenes hand their controllers, and what the stage canvas's controls do.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class Stage0SceneTests
{
    [Fact]
    public void BoundariesAndSpawnPointsTravelWithTheCameraWhoseTriggerFramesTheView()
    {
        var game = TestGame.Started("stage0");
        var stage = (Stage0Controller)game.Stage;
        Assert.True(stage.p2.Position.X > 0 && stage.p3.Position.X > stage.p2.Position.X && stage.p4.Position.X > stage.p3.Position.X);
        var camera = stage.MainCamera;
        Assert.Equal("MainCamera", camera.Tag);
        var trigger = camera.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        var view = camera.GetComponent<Camera>()!.View;
        // The view is given in half extents, hence the doubling; the trigger must be larger than
        // the view on both axes.
        Assert.True(trigger.Size.X > 2 * view.HalfWidthUnits && trigger.Size.Y > 2 * view.HalfHeightUnits);
        Assert.NotNull(game.Scene.FindWithTag("Ground")!.GetComponent<BoxCollider>());

        // Captured before the camera moves, as plain numbers, so the later positions can be
        // compared with them.
        var before = (stage.LeftBoundary.Position.X, stage.RightBoundary.Position.X, stage.enemySpawnPositionLeft.Node.Position.X, stage.enemySpawnPositionRight.Node.Position.X);
        // Only the camera is moved. The four positions can shift by the same spacing only if they
        // follow it.
        camera.Node.Translate(new System.Numerics.Vector2(StageScene.PartSpacing, 0));
        Assert.Equal(before.Item1 + StageScene.PartSpacing, stage.LeftBoundary.Position.X, 3);
        Assert.Equal(before.Item2 + StageScene.PartSpacing, stage.RightBoundary.Position.X, 3);
        Assert.Equal(before.Item3 + StageScene.PartSpacing, stage.enemySpawnPositionLeft.Node.Position.X, 3);
        Assert.Equal(before.Item4 + StageScene.PartSpacing, stage.enemySpawnPositionRight.Node.Position.X, 3);
        // Enemies come in from outside the boundaries, on the street.
        Assert.True(stage.enemySpawnPositionLeft.Node.Position.X < stage.LeftBoundary.Position.X);
        Assert.True(stage.enemySpawnPositionRight.Node.Position.X > stage.RightBoundary.Position.X);
        Assert.Equal(StageScene.GroundTop, stage.enemySpawnPositionRight.Node.Position.Y, 3);
    }

    [Fact]
    public void SpawnedEnemiesComeFromTheMinionTemplatesHeadingInward()
    {
        var game = TestGame.Started("stage0");
        var stage = (Stage0Controller)game.Stage;
        Assert.Equal(MinionTemplates.All, stage.enemies);
        stage.MaxEnemyCount = 6;
        var seen = new List<GameObject>();
        for (var i = 0; i < 6; i++)
        {
            // Puts the timer at its due mark before each step, so one enemy spawns per frame
            // instead of after the usual wait: six passes give six enemies.
            stage.enemySpawnTimer = stage.nextObstacleSpawnTime;
            game.Step();
        }
        game.Scene.FindAllWithTag("Enemy", seen);
        Assert.Equal(6, seen.Count);
        Assert.Equal(6f, stage.enemyCounter);
        foreach (var enemy in seen)
        {
            var controller = enemy.GetComponent<Game.Combat.EnemyController>()!;
            var fromRight = enemy.Node.Position.X > stage.Hero.Node.Position.X;
            // Direction 1 belongs to an enemy on the hero's right and -1 to one on his left, so
            // both head towards him.
            Assert.Equal(fromRight ? 1 : -1, controller.CurrentDirection);
            Assert.Equal(stage.EnemyRunSpeed, controller.Attributes.RunSpeed);
        }
    }

    /// <summary>
    /// The two numbers are child indices on the canvas; stage 1 keeps its bars at 1 and 2, the
    /// others listed here at 4 and 5.
    /// </summary>
    [Theory]
    [InlineData("stage0", 4, 5)]
    [InlineData("stage1", 1, 2)]
    [InlineData("stage3", 4, 5)]
    public void TheHerosBarsAreTheCanvasBars(string scene, int hp, int power)
    {
        // Stage 3's hero only comes on stage when the countdown ends, and reads his bars a frame later.
        var game = TestGame.Started(scene);
        game.Step();
        var hero = game.Stage.HeroCtrl;
        Assert.Same(game.Stage.canvas.GetChild(hp).GameObject, hero.HpBar);
        Assert.Same(game.Stage.canvas.GetChild(power).GameObject, hero.PowerBar);
        Assert.Same(hero.PowerBar, hero.PowerBarDimensions.Parent!.GameObject);
        hero.TakeDamage(30);
        // The bar's width follows the share of hit points left: 100 less 30 is 70, a scale of 0.7.
        Assert.Equal(0.7f, hero.HpBar.Node.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("Left Arrow", -1)]
    [InlineData("Right Arrow", 1)]
    public void HeldArrowsSteerUntilReleasedAndPlayControlsStayOutOfFocus(string name, int axis)
    {
        var game = TestGame.Started("stage2");
        var button = game.Scene.Find(name)!.GetComponent<Button>()!;
        Assert.False(button.Focusable);
        button.OnPress!();
        Assert.Equal(axis, JoystickControl.PlayerTurnAxisTouch);
        button.OnRelease!();
        Assert.Equal(0, JoystickControl.PlayerTurnAxisTouch);
        // Play controls must not take focus, or a key meant for the fight could press a button;
        // the panel buttons below need it, since Enter acts on the focused one.
        foreach (var play in new[] { "Jump Button", "Punch Button", "Super Button", "Pause Button" })
        {
            Assert.False(game.Scene.Find(play)!.GetComponent<Button>()!.Focusable);
        }
        foreach (var panel in new[] { "Play Button", "Menu Button", "Restart Button", "Try Again Button" })
        {
            Assert.True(game.Scene.Find(panel)!.GetComponent<Button>()!.Focusable);
        }
    }

    [Theory]
    [InlineData("Punch Button", "punch")]
    [InlineData("Jump Button", "jump")]
    [InlineData("Pause Button", "pause")]
    public void EachPlayControlRaisesItsTouchFlag(string name, string flag)
    {
        var game = TestGame.Started("stage0");
        game.Scene.Find(name)!.GetComponent<Button>()!.OnPress!();
        // Any name other than punch or jump reads the pause flag, so a new row for another control
        // needs its own arm.
        Assert.True(flag switch
        {
            "punch" => JoystickControl.PunchButtonTouch,
            "jump" => JoystickControl.JumpButtonTouch,
            _ => JoystickControl.PauseButtonTouch,
        });
    }

    [Fact]
    public void DyingShowsGameOverAndItsTryAgainReloadsTheStage()
    {
        var game = TestGame.Started("stage0");
        // With the retry's skip of a seen cutscene off, the reloaded stage opens as it first did.
        game.Runtime.Options.SkipSeenCutscenes = false;
        game.Stage.HeroCtrl.TakeDamage(100);
        // The status is polled rather than expected at once; 30 frames is the most the end may
        // take after the fatal hit.
        for (var i = 0; i < 30 && StageInfo.Status != StageStatus.Ended; i++)
        {
            game.Step();
        }
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        Assert.True(game.Shown(StageChild.GameOver) && game.Shown(StageChild.TryAgain) && game.Shown(StageChild.MenuButton));
        Assert.False(game.Shown(StageChild.LeftArrow));
        game.Scene.Find("Try Again Button")!.GetComponent<Button>()!.OnPress!();
        // The press only requests the load; steps are needed for the new scene to take over.
        game.Step(2);
        Assert.Equal("stage0", game.Scene.Name);
        Assert.True(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
    }

    [Fact]
    public void StageFoursChild14IsTheSkipDuringTheCutsceneAndTryAgainAtGameOver()
    {
        var game = TestGame.Load("stage4");
        // One canvas child serves both purposes, so the same reference is checked in both phases;
        // what changes is which of its two buttons is active.
        var control = game.Stage.canvas.GetChild((int)StageChild.CutsceneControl).GameObject;
        // Stage 4 shows its canvas only once play begins; the layout inside it is kept all the same.
        game.Stage.canvas.GameObject.SetActive(true);
        game.Step();
        Assert.True(control.ActiveSelf);
        Assert.True(control.FindChild("Skip Button")!.ActiveSelf);
        Assert.False(control.FindChild("Try Again Button")!.ActiveSelf);
        game.Stage.DoSkip();
        for (var i = 0; i < 300 && StageInfo.Status != StageStatus.Started; i++)
        {
            game.Step();
        }
        // Marks him as fallen and ends the stage directly, without waiting for a fight to do it.
        game.Stage.HeroCtrl.IsAlive = false;
        game.Stage.EndStage();
        game.Step();
        Assert.True(control.ActiveSelf);
        Assert.False(control.FindChild("Skip Button")!.ActiveSelf);
        Assert.True(control.FindChild("Try Again Button")!.ActiveSelf);
    }

    [Fact]
    public void TheStageTitleShowsWhenPlayBeginsAndFadesAway()
    {
        var game = TestGame.Load("stage0");
        var title = game.Stage.canvas.GetChild((int)StageChild.StageTitle).GameObject.GetComponent<StageTitle>()!;
        game.Step(10);
        // Ten frames in, the cutscene still runs and the title must be fully transparent.
        Assert.Equal(0f, title.Opacity);
        game.Stage.DoSkip();
        for (var i = 0; i < 300 && StageInfo.Status != StageStatus.Started; i++)
        {
            game.Step();
        }
        game.Step(40);
        Assert.True(title.Opacity > 0.9f);
        // Forty frames of the title's time are already spent, so stepping a full hold plus fade
        // carries it past the end to an opacity of exactly 0.
        game.Step((int)((StageTitle.HoldSeconds + StageTitle.FadeSeconds) / Time.RealStep));
        Assert.Equal(0f, title.Opacity);
    }
}
