using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Session;

/// <summary>Puts the game's static state back to how a fresh process starts, so in-process runs are real app starts.</summary>
public static class StaticState
{
    public static void ResetToAppStart()
    {
        Time.ResetToAppStart();
        StageInfo.StageNumber = 0;
        StageInfo.Status = StageStatus.Starting;
        StageInfo.Difficulty = StageDifficulty.Easy;
        SoundState.CurrentSoundOption = SoundOption.On;
    }
}
