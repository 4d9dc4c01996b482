/*
 * Tracks stage progress in StageInfo.Status, which starts as Starting because that is zero.
 */
namespace HeroZarof.Game.StageFramework;

public enum StageStatus
{
    Starting = 0,
    Started = 1,
    Ended = 2,
}
