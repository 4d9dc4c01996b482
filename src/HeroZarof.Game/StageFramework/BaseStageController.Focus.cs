namespace HeroZarof.Game.StageFramework;

/// <summary>
/// A stage in play, or in its opening cutscene, pauses when the window loses the focus, showing the
/// pause panel as the pause command does, so that a player called away comes back to the fight (or
/// the story) as they left it, and a fight never starts unattended after a cutscene ran on alone.
/// Getting the focus back resumes nothing: the player resumes. The game-over panel and a stage
/// already paused or ended are left as they are.
/// </summary>
public abstract partial class BaseStageController
{
    private bool focusLost;

    protected override void OnApplicationFocus(bool focused) => focusLost = !focused;

    /// <summary>True once for a loss of the focus that finds the stage in play.</summary>
    private bool PauseForLostFocus()
    {
        if (!focusLost)
        {
            return false;
        }
        focusLost = false;
        return !sloMo.IsPaused && StageInfo.Status != StageStatus.Ended && HeroCtrl is { IsAlive: true };
    }
}
