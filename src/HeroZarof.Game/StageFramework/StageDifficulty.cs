/*
 * Saved by number under STAGEDIFFICULTY; SavedValues takes its accepted range from Easy and Hard,
 * 0 to 2.
 */
namespace HeroZarof.Game.StageFramework;

public enum StageDifficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
