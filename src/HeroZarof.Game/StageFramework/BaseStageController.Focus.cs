namespace HeroZarof.Game.StageFramework;

/// <summary>
/// A stage in play pauses when the window loses the focus, showing the pause panel as the pause
/// command does, so that a player called away comes back to the fight as they left it. Getting the
/// focus back resumes nothing: the player resumes. Cutscenes, the game-over panel and a stage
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
        return !sloMo.IsPaused && !isCinematics && StageInfo.Status != StageStatus.Ended && HeroCtrl is { IsAlive: true };
    }
}
