using System.Collections;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// The options over a paused stage: while the pause panel is up its Options button shows (a child of
/// the stage canvas after the panel's own, which the pause and resume sequences never switch), and it
/// opens the menu's options pages on a canvas of their own above the stage's, so the pause panel
/// underneath keeps its state and takes no focus or click meanwhile. The back button goes a page up,
/// and from the options page back to the pause panel. Leaving the pause in any way closes them.
/// </summary>
public sealed class PauseOptions : Behaviour
{
    public BaseStageController stage = null!;
    public OptionsMenu options = null!;

    /// <summary>The pause panel's own group (its heading and resume): the Options button shows with it.</summary>
    public GameObject pausePanel = null!;

    /// <summary>The canvas holding the pages, active only while one is open.</summary>
    public GameObject pages = null!;

    private OptionsPage wasOpen;

    public bool IsOpen => options.IsOpen;

    private bool PanelUp => pausePanel.ActiveSelf && stage.sloMo.IsPaused;

    /// <summary>Keeps the button in step with the panel at the end of every frame, once the stage has paused or resumed.</summary>
    protected override void FirstFrame() => StartRoutine(FollowThePanel());

    /// <summary>The pages' frame, before the stage's: a key a page takes for a binding is then no stage command.</summary>
    protected override void Step()
    {
        if (!PanelUp)
        {
            return;
        }
        var back = options.IsOpen && !options.TakesKeys && Runtime.Controls.Back.ConsumePress();
        options.StepPanel(back);
        pages.SetActive(options.IsOpen);
        if (wasOpen != OptionsPage.None && !options.IsOpen)
        {
            // Back on the pause panel: the focus goes to where the player left it.
            Scene.Ui.SetFocus(options.optionsButton.GetComponent<Engine.UI.Button>());
        }
        wasOpen = options.Page;
    }

    private IEnumerator FollowThePanel()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!PanelUp)
            {
                if (options.IsOpen || options.optionsButton.ActiveSelf)
                {
                    options.CloseAll();
                }
                pages.SetActive(false);
                wasOpen = OptionsPage.None;
            }
            else if (!options.IsOpen)
            {
                options.optionsButton.SetActive(true);
            }
        }
    }
}
