/*
 * Resets static state that scene loads leave alone, so a new application start in the same process
 * doesn't inherit the previous run's stage, sound setting or controllers.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Audio;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;

namespace HeroZarof.Game.StageFramework;

/// <summary>The static state that outlives scenes, put back to its values at application start.</summary>
public static class GameState
{
    public static void ResetToAppStart()
    {
        StageInfo.StageNumber = 0;
        StageInfo.Status = StageStatus.Starting;
        StageInfo.Difficulty = StageDifficulty.Easy;
        SoundState.CurrentSoundOption = SoundOption.On;
        JoystickControl.ResetFlags();
        MenuController.ResetFlags();
        // CinematicsEvents uses Instance without a null check, so its StopCinematics must wait
        // until a stage's SetStageInfo assigns it again.
        BaseStageController.Instance = null;
        AudioController.Instance = null;
        UiSystem.ResetToAppStart();
        KeyNames.ResetToAppStart();
        Time.ResetToAppStart();
    }
}
