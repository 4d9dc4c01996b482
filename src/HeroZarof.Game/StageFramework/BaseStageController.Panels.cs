namespace HeroZarof.Game.StageFramework;

/// <summary>The stage canvas's panels, switched by child index; the layouts are a contract with every stage scene.</summary>
public abstract partial class BaseStageController
{
    /// <summary>The one child shown only while a cutscene plays.</summary>
    protected const int CutsceneControl = 14;

    private static readonly (int Child, bool On)[] PauseStage0 =
        { (0, false), (1, false), (2, false), (3, false), (10, false), (9, true), (11, true), (12, true), (13, true) };

    private static readonly (int Child, bool On)[] PauseStage1 =
        { (8, true), (9, true), (12, true), (13, true), (0, false), (4, false), (5, false), (6, false), (11, false) };

    private static readonly (int Child, bool On)[] PauseBrawl =
        { (0, false), (1, false), (2, false), (3, false), (7, false), (10, false), (9, true), (11, true), (12, true), (13, true) };

    private static readonly (int Child, bool On)[] ResumeStage0 =
        { (0, true), (1, true), (2, true), (3, true), (10, true), (9, false), (11, false), (12, false), (13, false) };

    private static readonly (int Child, bool On)[] ResumeStage1 =
        { (8, false), (9, false), (12, false), (13, false), (0, true), (4, true), (5, true), (6, true), (11, true) };

    private static readonly (int Child, bool On)[] ResumeBrawl =
        { (0, true), (1, true), (2, true), (3, true), (7, true), (10, true), (9, false), (11, false), (12, false), (13, false) };

    private static readonly (int Child, bool On)[] CutsceneLayout =
        { (0, false), (1, false), (2, false), (3, false), (7, false), (14, true) };

    private static readonly (int Child, bool On)[] GameOverStage0 =
        { (0, false), (1, false), (2, false), (3, false), (4, false), (5, false), (6, false), (10, false), (9, true), (12, true), (15, true), (16, true) };

    private static readonly (int Child, bool On)[] GameOverStage1 =
        { (8, true), (12, true), (14, true), (15, true), (0, false), (4, false), (5, false), (6, false), (10, false), (11, false) };

    private static readonly (int Child, bool On)[] GameOverStages2And3 =
        { (0, false), (1, false), (2, false), (3, false), (4, false), (5, false), (6, false), (7, false), (10, false), (9, true), (12, true), (15, true), (16, true) };

    private static readonly (int Child, bool On)[] GameOverStage4 =
        { (0, false), (1, false), (2, false), (3, false), (4, false), (5, false), (6, false), (7, false), (10, false), (9, true), (12, true), (14, true), (15, true) };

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
        Switch(StageInfo.StageNumber switch
        {
            0 => PauseStage0,
            1 => PauseStage1,
            2 or 3 or 4 => PauseBrawl,
            _ => null,
        });
    }

    /// <summary>The play controls, or the cutscene layout while a cutscene shows.</summary>
    public virtual void DoResume()
    {
        Switch(StageInfo.StageNumber switch
        {
            0 => ResumeStage0,
            1 => ResumeStage1,
            2 or 3 or 4 => ResumeBrawl,
            _ => null,
        });
        if (isCinematics)
        {
            isCinematicsPaused = false;
            Switch(CutsceneLayout);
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
        Switch(StageInfo.StageNumber switch
        {
            0 => GameOverStage0,
            1 => GameOverStage1,
            2 or 3 => GameOverStages2And3,
            4 => GameOverStage4,
            _ => null,
        });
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
