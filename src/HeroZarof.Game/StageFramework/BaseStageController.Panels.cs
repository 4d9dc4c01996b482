namespace HeroZarof.Game.StageFramework;

/// <summary>The stage canvas's panels, switched by child index; the layouts are a contract with every stage scene.</summary>
public abstract partial class BaseStageController
{
    /// <summary>The one child shown only while a cutscene plays.</summary>
    protected const int CutsceneControl = (int)StageChild.CutsceneControl;

    /// <summary>The layouts this stage's canvas follows, handed over by the scene from the stage's definition; none switches nothing.</summary>
    public StagePanels? Panels;

    /// <summary>Set while a pause shows a canvas that was still waiting for play to begin.</summary>
    private bool canvasShownForPause;

    /// <summary>
    /// The pause panel; paused during a cutscene, its skip control goes first. A canvas that waits
    /// for the end of the start countdown is shown for the panel, or the pause would freeze the
    /// screen with no way on in sight.
    /// </summary>
    public virtual void DoPause()
    {
        if (!canvas.GameObject.ActiveSelf)
        {
            canvas.GameObject.SetActive(true);
            canvasShownForPause = true;
        }
        if (isCinematics && !isCinematicsPaused)
        {
            isCinematicsPaused = true;
            canvas.GetChild(CutsceneControl).GameObject.SetActive(false);
        }
        Switch(Panels?.Pause);
    }

    /// <summary>The play controls, or the cutscene layout while a cutscene shows.</summary>
    public virtual void DoResume()
    {
        Switch(Panels?.Resume);
        if (isCinematics)
        {
            isCinematicsPaused = false;
            Switch(StagePanels.Cutscene);
        }
        if (canvasShownForPause)
        {
            // Resumed before the countdown has ended: the canvas steps aside again until play begins.
            canvasShownForPause = false;
            if (StageInfo.Status == StageStatus.Starting)
            {
                canvas.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The game-over panel; it stays until the player restarts or leaves for the menu.</summary>
    public virtual void DoRestart()
    {
        Switch(Panels?.GameOver);
    }

    /// <summary>Switches children in order; a missing child throws there and the earlier switches stay.</summary>
    private void Switch((int Child, bool On)[]? layout)
    {
        if (layout is null)
        {
            return;
        }
        foreach (var (child, on) in layout)
        {
            canvas.GetChild(child).GameObject.SetActive(on);
        }
    }
}
