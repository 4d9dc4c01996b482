/*
 * Checks the rules the stages share from load to end: the countdown, pause and menu commands,
 * difficulty records, stored progress, cutscenes and the move to the next scene. Tests either
 * start a stage outright or build the game first, change the scene, preferences or static state,
 * and then load. A requested scene change waits for a later step, which is why many checks come
 * after one more frame. Time, stage and joystick state is static, hence the common collection.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class StageLifecycleTests
{
    [Fact]
    public void PauseAndPlayTouchedInOneFramePauseThenResumeNextFrame()
    {
        var game = TestGame.Started("stage3");
        JoystickControl.PauseButtonTouch = true;
        JoystickControl.PlayButtonTouch = true;
        game.Step();
        Assert.Equal(0f, Time.Scale);
        Assert.True(game.Stage.sloMo.IsPaused);
        // Pause took this frame's only command, so the play flag is still set and is used up in
        // the next frame.
        Assert.True(JoystickControl.PlayButtonTouch);
        game.Step();
        Assert.Equal(1f, Time.Scale);
        Assert.False(JoystickControl.PlayButtonTouch);
        Assert.False(game.Stage.sloMo.IsPaused);
    }

    [Fact]
    public void RestartWhilePausedResumesTimeAndReloadsTheSameStage()
    {
        var game = TestGame.Started("stage3");
        game.Press(Key.P);
        Assert.Equal(0f, Time.Scale);
        game.Press(Key.R);
        Assert.Equal(1f, Time.Scale);
        // The restart only requests the load; this step carries it out.
        game.Step();
        // The first entry is the load that started the test, the second is the restart.
        Assert.Equal(new[] { "stage3", "stage3" }, game.Runtime.LoadHistory.Select(l => l.Scene));
        Assert.Equal(3, StageInfo.StageNumber);
        Assert.Equal(3, game.Runtime.Preferences.GetInt(Constants.CURRENTSTAGE));
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
    }

    [Fact]
    public void MenuWhilePausedKeepsTimeFrozen()
    {
        var game = TestGame.Started("stage2");
        game.Press(Key.P);
        game.Press(Key.M);
        game.Step();
        Assert.Equal("menu", game.Scene.Name);
        // Unlike restart, going to the menu does not set the time scale back to 1.
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void OneCommandPerFrameLeavesLaterFlagsForTheNextFrame()
    {
        var game = TestGame.Started("stage3");
        JoystickControl.PauseButtonTouch = true;
        JoystickControl.MenuButtonTouch = true;
        game.Step();
        // No load is pending after the pause, so the check falls back to the current scene's name.
        Assert.Equal("stage3", game.Runtime.PendingScene ?? game.Scene.Name);
        Assert.True(JoystickControl.MenuButtonTouch);
        game.Step();
        // The menu command has only been requested here; the scene itself has not changed yet.
        Assert.Equal("menu", game.Runtime.PendingScene);
    }

    [Fact]
    public void ZeroCountdownStartsInTheFirstFrameWithTimeRunning()
    {
        var game = new TestGame(s => s.FindComponent<Stage3Controller>()!.StartTimeInSec = 0);
        // Time is stopped before the load, and even a countdown of zero does not start the stage
        // until it runs again.
        Time.Scale = 0f;
        game.Runtime.LoadScene("stage3");
        game.Step(3);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        Time.Scale = 1f;
        game.Step();
        Assert.Equal(StageStatus.Started, StageInfo.Status);
    }

    [Fact]
    public void CountdownWaitsForTheOpeningCutscene()
    {
        var game = TestGame.Load("stage0");
        game.Step(60);
        Assert.True(game.Stage.isCinematics);
        // After 60 frames the timer has not moved, because the cutscene holds the countdown back.
        Assert.Equal(0f, game.Stage.initiateTimer);
        game.Stage.DoSkip();
        Assert.False(game.Stage.isCinematics);
        // Stops one frame short of the full time: a countdown of 3 seconds would give 3 * 60 - 1 =
        // 179 frames. The two frames after it cross the limit.
        game.Step((int)(game.Stage.StartTimeInSec * 60) - 1);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        game.Step(2);
        Assert.Equal(StageStatus.Started, StageInfo.Status);
    }

    [Theory]
    [InlineData("stage0", "stage1")]
    [InlineData("stage1", "stage2")]
    [InlineData("stage2", "stage3")]
    [InlineData("stage3", "stage4")]
    [InlineData("stage4", "share")]
    public void EndStageWithTheHeroAliveLoadsTheNextScene(string stage, string next)
    {
        var game = TestGame.Started(stage);
        game.Stage.EndStage();
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        Assert.Equal((int)HeroAnimeState.Idle, game.HeroState);
        // EndStage sets the status at once, but the next scene arrives only with this step.
        game.Step();
        Assert.Equal(next, game.Scene.Name);
    }

    [Fact]
    public void EndStageWithTheHeroDeadShowsGameOverAndLoadsNothing()
    {
        var game = TestGame.Started("stage3");
        game.Stage.HeroCtrl.IsAlive = false;
        game.Stage.EndStage();
        game.Step(5);
        Assert.Equal("stage3", game.Scene.Name);
        // The single entry is the load that started the test, so no further scene was loaded.
        Assert.Single(game.Runtime.LoadHistory);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        Assert.True(game.Shown(StageChild.GameOver));
        Assert.True(game.Shown(StageChild.TryAgain));
    }

    [Fact]
    public void SkippingTheClosingCutsceneOfAWonStageEndsIt()
    {
        var game = TestGame.Started("stage2");
        // The won state is set by hand, so that skipping the cutscene leads on to the next stage
        // without a fight.
        game.Stage.Completed = true;
        StageInfo.Status = StageStatus.Ended;
        game.Stage.PostStageCinematicsStarted();
        Assert.True(game.Shown(StageChild.CutsceneControl));
        game.Stage.DoSkip();
        game.Step();
        Assert.Equal("stage3", game.Scene.Name);
    }

    [Fact]
    public void NewGameKeysAndTheChosenDifficultyReachStageZero()
    {
        var store = new PreferenceStore(null);
        store.SetInt(Constants.CURRENTSTAGE, 3);
        store.SetInt(Constants.PLAYERPOWERBAR, 80);
        store.SetInt(Constants.SOUNDOPTION, 1);
        // The game keeps using this store, so the changes made below still reach the stage when it
        // loads.
        var game = new TestGame(preferences: store);
        // What the menu's new game does: progress forgotten, difficulty stored, sound kept.
        store.DeleteKey(Constants.STAGEDIFFICULTY);
        store.DeleteKey(Constants.CURRENTSTAGE);
        store.DeleteKey(Constants.PLAYERPOWERBAR);
        store.SetInt(Constants.STAGEDIFFICULTY, (int)StageDifficulty.Hard);
        StageInfo.Difficulty = StageDifficulty.Hard;
        game.Runtime.LoadScene("stage0");
        game.Step();
        Assert.Equal(0, store.GetInt(Constants.CURRENTSTAGE));
        // The value 0 alone need not prove a write; the key's presence shows that stage zero
        // stored it again after the deletion.
        Assert.True(store.HasKey(Constants.CURRENTSTAGE));
        Assert.True(store.HasKey(Constants.PLAYERPOWERBAR));
        Assert.Equal(0, store.GetInt(Constants.PLAYERPOWERBAR));
        Assert.Equal(2, store.GetInt(Constants.STAGEDIFFICULTY));
        Assert.Equal(1, store.GetInt(Constants.SOUNDOPTION));
        // Matching values show that the set-up copied the Hard record into the stage.
        Assert.Equal(game.Stage.HardAttributes.MaxEnemyCount, game.Stage.MaxEnemyCount);
        Assert.Equal(game.Stage.HardAttributes.MaxObstacleSpawnInterval, game.Stage.MaxObstacleSpawnInterval);
    }

    [Fact]
    public void AnUnknownDifficultyCopiesNoTuning()
    {
        GameState.ResetToAppStart();
        var game = new TestGame();
        StageInfo.Difficulty = (StageDifficulty)7;
        game.Runtime.LoadScene("stage3");
        game.Step();
        // No record matches the value 7, so the tuning fields stay at zero.
        Assert.Equal(0, game.Stage.MaxEnemyCount);
        Assert.Equal(0f, game.Stage.MinObstacleSpawnInterval);
    }

    [Fact]
    public void AnEmptyRecordForTheChosenDifficultyStopsTheSetUpBeforeTheStageStarts()
    {
        var game = new TestGame(s => s.FindComponent<Stage0Controller>()!.HardAttributes = null!);
        // Only the record of the chosen difficulty is read, so Hard has to be selected for the
        // missing one to matter.
        StageInfo.Difficulty = StageDifficulty.Hard;
        game.ExpectError("scene-loaded notification: NullReferenceException");
        game.Runtime.LoadScene("stage0");
        game.Step();
        Assert.Single(game.Runtime.Errors.Errors);
        // What the set-up did before the record stays done; the stage's own start never ran.
        Assert.Equal(0, game.Runtime.Preferences.GetInt(Constants.CURRENTSTAGE));
        Assert.True(game.Runtime.Preferences.HasKey(Constants.CURRENTSTAGE));
        // The missing power bar key and the inactive cutscene canvas are the signs that the
        // stage's own start was not reached.
        Assert.False(game.Runtime.Preferences.HasKey(Constants.PLAYERPOWERBAR));
        Assert.False(game.Stage.AnimationCanvas!.GameObject.ActiveSelf);
    }

    [Fact]
    public void StageTwoBringsBackTheStoredPowerBar()
    {
        var store = new PreferenceStore(null);
        store.SetInt(Constants.PLAYERPOWERBAR, 70);
        var game = new TestGame(preferences: store);
        game.Runtime.LoadScene("stage2");
        game.Step();
        Assert.Equal(70, game.Stage.HeroCtrl.CurrentPowerBar);
    }

    [Fact]
    public void RemoveEnemyCountsAnUnlistedEnemyToo()
    {
        var game = TestGame.Started("stage3");
        var listed = new GameObject("listed", "Enemy");
        var hero = game.Stage.HeroCtrl;
        hero.EnemiesInRange.Add(listed);
        hero.EnemiesInSuperRange.Add(listed);
        // Each call takes one off, whether or not the enemy was in the hero's lists: 2 - 1 - 1 =
        // 0.
        game.Stage.NumberOfAliveEnemy = 2;
        game.Stage.RemoveEnemy(listed);
        game.Stage.RemoveEnemy(new GameObject("stranger", "Enemy"));
        Assert.Empty(hero.EnemiesInRange);
        Assert.Empty(hero.EnemiesInSuperRange);
        Assert.Equal(0f, game.Stage.NumberOfAliveEnemy);
    }

    [Fact]
    public void DamageHeroHitsAndShowsTheHit()
    {
        var game = TestGame.Started("stage3");
        game.Stage.DamageHero(15);
        // The hero starts with 100 hit points, so 15 damage leaves 85.
        Assert.Equal(85, game.Stage.HeroCtrl.CurrentHp);
        Assert.Equal((int)HeroAnimeState.TakeHit, game.HeroState);
    }

    [Theory]
    [InlineData(SoundOption.On, true)]
    [InlineData(SoundOption.Off, false)]
    public void CutsceneSoundtrackStartsOnlyWithSoundOn(SoundOption option, bool playing)
    {
        var game = new TestGame();
        // The option is set after the game is built and before the load, because the cutscene
        // decides on its sound when it begins.
        SoundState.CurrentSoundOption = option;
        game.Runtime.LoadScene("stage0");
        game.Step();
        var source = game.Stage.AnimationCanvas!.GameObject.GetComponent<AudioSource>()!;
        Assert.Equal(playing, source.IsPlaying);
        game.Stage.DoSkip();
        // With sound on, this proves that skipping also stops the soundtrack.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AStageErrorTheTestDidNotDeclareFailsIt()
    {
        var game = new TestGame(s => s.FindComponent<Stage0Controller>()!.AnimationCanvas = null);
        game.Runtime.LoadScene("stage0");
        // The error surfaces as an exception from the step, not from the load request.
        var failure = Assert.Throws<UnexpectedGameError>(() => game.Step());
        Assert.Contains("Need Animation Canvas", failure.Message);
    }

    [Fact]
    public void MissingOpeningCutsceneIsReportedAndTheStageWaits()
    {
        var game = new TestGame(s => s.FindComponent<Stage0Controller>()!.AnimationCanvas = null);
        game.ExpectError("Need Animation Canvas");
        game.Runtime.LoadScene("stage0");
        // The 200 frames show that the stage does not start by itself later on; the menu key below
        // still works.
        game.Step(200);
        Assert.Contains("Need Animation Canvas", game.ErrorMessages);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        Assert.False(game.Stage.canInitiate);
        game.Press(Key.M);
        game.Step();
        Assert.Equal("menu", game.Scene.Name);
    }
}
