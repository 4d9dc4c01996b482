/*
 * Runs the stage controllers frame by frame to check how a part is won and left, which command the
 * hero obeys, and how pause and the super move change Time.Scale. Tests write the stage's counters
 * directly to reach a state without playing up to it: enemyCounter holds how many have spawned,
 * NumberOfAliveEnemy how many still live, and a part is won when the quota has spawned and none
 * live. Input comes as keys in the game's frame or as static touch flags on JoystickControl.
 */
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class BrawlStageTests
{
    private static (TestGame Game, Stage0Controller Stage) StageZero(int maxEnemies = 2)
    {
        var game = TestGame.Started("stage0");
        var stage = (Stage0Controller)game.Stage;
        stage.MaxEnemyCount = maxEnemies;
        // In the air the hero can only be steered, so he is put on the ground for tests that need
        // the other commands.
        stage.HeroCtrl.IsGrounded = true;
        // The minions fight for real: keep the hero standing through the long waits.
        stage.HeroCtrl.SetHP(1_000_000);
        return (game, stage);
    }

    [Fact]
    public void APartTravelsOnlyWhenItsQuotaIsSpawnedAndDeadAndOpensWhenCameraAndHeroArrive()
    {
        var (game, stage) = StageZero();
        stage.nextObstacleSpawnTime = 0.5f;
        stage.enemySpawnTimer = 0;
        // At 60 frames a second, 0.5 s is 30 frames: nothing may have spawned after 29 steps, and
        // one enemy must be there after 31.
        game.Step(29);
        Assert.Equal(0, game.Scene.CountWithTag("Enemy"));
        game.Step(2);
        Assert.Equal(1, game.Scene.CountWithTag("Enemy"));
        // The limit of 600 frames makes a spawn that never comes fail the asserts below instead of
        // hanging the test.
        for (var i = 0; i < 600 && stage.enemyCounter < 2; i++)
        {
            game.Step();
        }
        Assert.Equal(2, game.Scene.CountWithTag("Enemy"));
        Assert.Equal(2f, stage.enemyCounter);
        Assert.Equal(2f, stage.NumberOfAliveEnemy);

        // One enemy left alive holds the part (the quota is spawned, so nothing more comes).
        var enemies = new List<GameObject>();
        game.Scene.FindAllWithTag("Enemy", enemies);
        Dismiss(game, stage, enemies[0]);
        game.Step(120);
        Assert.Equal(1, game.Scene.CountWithTag("Enemy"));
        // The wait before travelling has not begun while an enemy lives, even after two seconds.
        Assert.Equal(0f, stage.nextTimer);
        var cameraX = stage.MainCamera.Node.Position.X;
        Dismiss(game, stage, enemies[1]);

        // A second of standing still, commands ignored.
        game.Frame.KeysDown.Add(Key.Left);
        // Left stays held from here on. The hero must idle through the wait and then walk right by
        // himself, so the key has no say in either.
        game.Step(59);
        Assert.Equal((int)HeroAnimeState.Idle, game.HeroState);
        Assert.Equal(cameraX, stage.MainCamera.Node.Position.X);
        game.Step(2);
        Assert.Equal((int)HeroAnimeState.Walk, game.HeroState);
        Assert.Equal(1, stage.HeroCtrl.CurrentDirection);
        Assert.True(stage.MainCamera.Node.Position.X > cameraX);

        for (var i = 0; i < 2000 && stage.currentPart == 1; i++)
        {
            var target = stage.p2.Position.X;
            // Read before the step, because the part must change on exactly the step that starts
            // with both camera and hero at p2. One of them arriving alone, or a change a frame
            // late, fails the assert below.
            var arrived = stage.MainCamera.Node.Position.X >= target && stage.Hero.Node.Position.X >= target;
            game.Step();
            Assert.Equal(arrived ? 2 : 1, stage.currentPart);
        }
        Assert.Equal(2, stage.currentPart);
        Assert.Equal(0f, stage.enemyCounter);
        Assert.True(stage.MainCamera.Node.Position.X >= stage.p2.Position.X);
        Assert.True(stage.Hero.Node.Position.X >= stage.p2.Position.X);
    }

    /// <summary>Takes an enemy out as its death would, without the fight.</summary>
    private static void Dismiss(TestGame game, BaseStageController stage, GameObject enemy)
    {
        // The stage keeps its own count of the living, so it has to be told; Destroy then takes
        // the object out of the scene, where CountWithTag looks.
        stage.RemoveEnemy(enemy);
        game.Scene.Destroy(enemy);
    }

    [Fact]
    public void TheCameraWaitsForAHeroLaggingAtTheLeftBoundary()
    {
        var (game, stage) = StageZero();
        stage.enemyCounter = 2;
        stage.NumberOfAliveEnemy = 0;
        // With the part won and two seconds already on the timer, the one-second wait is over.
        // Only the hero's place behind the left boundary can now hold the camera back.
        stage.nextTimer = 2f;
        stage.Hero.Node.Position = new Vector2(stage.LeftBoundary.Position.X - 1f, stage.Hero.Node.Position.Y);
        var cameraX = stage.MainCamera.Node.Position.X;
        game.Step();
        Assert.Equal(cameraX, stage.MainCamera.Node.Position.X);
        // Within these 20 frames the hero walks back over the boundary and the camera sets off.
        game.Step(20);
        Assert.True(stage.MainCamera.Node.Position.X > cameraX);
    }

    [Fact]
    public void WinningTheFourthPartCompletesTheStage()
    {
        var (game, stage) = StageZero();
        // Winning the fourth part ends the stage instead of starting another walk. The stage
        // variable still holds the old controller, so Completed can be read after stage1 has
        // replaced the scene.
        stage.currentPart = 4;
        stage.enemyCounter = 2;
        stage.NumberOfAliveEnemy = 0;
        game.Step(2);
        Assert.True(stage.Completed);
        Assert.Equal("stage1", game.Scene.Name);
    }

    /// <summary>
    /// The order is punch, kick, jump, then walk. In the fourth row S is passed over despite a full
    /// power bar, because this stage has no super move, so Left decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A, Key.K, Key.Space }, HeroAnimeState.Punch)]
    [InlineData(new[] { Key.K, Key.Space }, HeroAnimeState.Kick)]
    [InlineData(new[] { Key.Space, Key.S, Key.Left }, HeroAnimeState.Jump)]
    [InlineData(new[] { Key.S, Key.Left }, HeroAnimeState.Walk)]
    [InlineData(new Key[0], HeroAnimeState.Idle)]
    public void TheFirstCommandInOrderDecidesTheFrame(Key[] keys, HeroAnimeState expected)
    {
        var (game, stage) = StageZero();
        // A spawned quota with one enemy alive holds the part: nothing more spawns, and no walk to
        // the next part takes the controls away.
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 1;
        stage.HeroCtrl.CurrentPowerBar = 100;
        game.Press(keys);
        Assert.Equal((int)expected, game.HeroState);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void LeftBeatsRightAndTheBoundaryWithholdsOnlyTheStep()
    {
        var (game, stage) = StageZero();
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 1;
        var hero = stage.Hero.Node;
        // Standing exactly on the boundary, the hero still turns left and plays his walk, but his
        // x must not change.
        hero.Position = new Vector2(stage.LeftBoundary.Position.X, hero.Position.Y);
        game.Frame.KeysDown.Add(Key.Left);
        game.Frame.KeysDown.Add(Key.Right);
        game.Step(10);
        Assert.Equal(-1, stage.HeroCtrl.CurrentDirection);
        Assert.Equal((int)HeroAnimeState.Walk, game.HeroState);
        Assert.Equal(stage.LeftBoundary.Position.X, hero.Position.X);
        // Right has been held since the first frame, so letting go of Left is enough to turn him.
        game.Frame.KeysUp.Add(Key.Left);
        game.Step(10);
        Assert.Equal(1, stage.HeroCtrl.CurrentDirection);
        Assert.True(hero.Position.X > stage.LeftBoundary.Position.X);
    }

    [Fact]
    public void InTheAirOnlySteeringIsTaken()
    {
        var (game, stage) = StageZero();
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 1;
        stage.HeroCtrl.IsGrounded = false;
        stage.HeroAnimator.SetInteger("state", (int)HeroAnimeState.Jump);
        // The punch is asked for and must be ignored: the state stays Jump while the turn axis
        // still moves him right.
        JoystickControl.PunchButtonTouch = true;
        var x = stage.Hero.Node.Position.X;
        JoystickControl.PlayerTurnAxisTouch = 1;
        game.Step(5);
        Assert.Equal((int)HeroAnimeState.Jump, game.HeroState);
        Assert.True(stage.Hero.Node.Position.X > x);
    }

    [Fact]
    public void WhilePausedAFightingHeroIdlesAndNothingSpawns()
    {
        var (game, stage) = StageZero();
        stage.nextObstacleSpawnTime = 0.1f;
        game.Press(Key.P);
        game.Frame.KeysDown.Add(Key.Right);
        // Two seconds is far past the 0.1 s spawn time, and Right is held, so without the pause an
        // enemy would come and the hero would walk.
        game.Step(120);
        Assert.Equal((int)HeroAnimeState.Idle, game.HeroState);
        Assert.Equal(0, game.Scene.CountWithTag("Enemy"));
    }

    [Fact]
    public void StageZeroNeverStartsASuperMove()
    {
        var (game, stage) = StageZero();
        // The bar is full and the move is asked for by both touch and key, so a refusal cannot
        // come from missing power or input.
        stage.HeroCtrl.CurrentPowerBar = 100;
        JoystickControl.SpecialButtonTouch = true;
        game.Press(Key.S);
        Assert.False(stage.HeroCtrl.IsSuper);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheSuperFormSlowsTimeAndAHitRestoresIt()
    {
        var game = TestGame.Started("stage3");
        var stage = (Stage3Controller)game.Stage;
        stage.HeroCtrl.IsGrounded = true;
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 1;
        stage.HeroCtrl.RequiredPowerBar = 50;
        // 60 is above the required 50, so the move may start.
        stage.HeroCtrl.CurrentPowerBar = 60;
        game.Press(Key.S);
        Assert.True(stage.HeroCtrl.IsSuper);
        Assert.Equal(stage.sloMo.SlowDownFactor, Time.Scale);
        Assert.Equal((int)HeroAnimeState.SuperMove, game.HeroState);
        // Set directly in place of a real blow; the next step must end the super form and bring
        // time back to 1.
        stage.HeroCtrl.isTakingHit = true;
        game.Step();
        Assert.Equal(1f, Time.Scale);
        Assert.False(stage.HeroCtrl.IsSuper);
    }

    /// <summary>Paused while the hero reels (in the super move or not): the hit's return to normal speed waits for the resume.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APauseWhileTheHeroReelsKeepsTimeFrozenUntilTheResume(bool inTheSuperMove)
    {
        var game = TestGame.Started("stage3");
        var stage = (Stage3Controller)game.Stage;
        var hero = stage.HeroCtrl;
        hero.IsGrounded = true;
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 1;
        if (inTheSuperMove)
        {
            hero.CurrentPowerBar = 100;
            game.Press(Key.S);
            Assert.True(hero.IsSuper);
        }
        // The hit comes before the pause, so the hero is still reeling when time freezes.
        stage.DamageHero(5);
        game.Press(Key.P);
        Assert.True(stage.sloMo.IsPaused);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            // Checked on each frame, since a return to normal speed in even one of them would let
            // the game move during the pause.
            Assert.Equal(0f, Time.Scale);
        }
        // Thirty frozen frames do not use up the reel.
        Assert.True(hero.isTakingHit);

        JoystickControl.PlayButtonTouch = true;
        game.Step();
        // Also 1 when the hit came during the super move: the resume must not bring the slow
        // motion back.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AZeroQuotaIsReportedEveryFrameAndTheGameGoesOn()
    {
        var (game, stage) = StageZero(maxEnemies: 0);
        // A spawn is due at once, so only the zero quota keeps enemies away.
        stage.nextObstacleSpawnTime = 0;
        game.ExpectError("MaxEnemyCount must be > 0");
        game.Step(30);
        Assert.Contains("MaxEnemyCount must be > 0", game.ErrorMessages);
        // Repeats of a message are gathered in one entry with a count, so Single finds it and 30
        // steps give at least 30.
        Assert.True(game.Runtime.Errors.Errors.Single(e => e.Message == "MaxEnemyCount must be > 0").Count >= 30);
        Assert.Equal(0, game.Scene.CountWithTag("Enemy"));
        // A pause that still works shows that input is handled despite the error in each frame.
        game.Press(Key.P);
        Assert.Equal(0f, Time.Scale);
    }
}
