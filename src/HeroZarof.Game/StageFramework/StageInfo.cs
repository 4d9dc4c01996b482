namespace HeroZarof.Game.StageFramework;

/// <summary>Where the player is: survives every scene load and is never reset by one.</summary>
public static class StageInfo
{
    public static int StageNumber;
    public static StageStatus Status;
    public static StageDifficulty Difficulty;
}
