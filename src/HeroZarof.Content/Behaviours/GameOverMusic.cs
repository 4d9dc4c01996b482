using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The quiet loop under the game-over panel: the fight music stops when the hero falls, and this
/// comes in instead, while sound is on, until the player tries again or leaves.
/// </summary>
public sealed class GameOverMusic : FadingTheme
{
    protected override bool IsWanted() =>
        base.IsWanted()
        && StageInfo.Status == StageStatus.Ended
        && BaseStageController.Instance is { HeroCtrl: { IsAlive: false } };
}
