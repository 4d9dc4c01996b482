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
    public BaseStageController Stage = null!;
    public OptionsMenu Options = null!;

    /// <summary>The pause panel's own group (its heading and resume): the Options button shows with it.</summary>
    public GameObject PausePanel = null!;

    /// <summary>The canvas holding the pages, active only while one is open.</summary>
    public GameObject Pages = null!;

    private OptionsPage wasOpen;

    public bool IsOpen => Options.IsOpen;

    private bool PanelUp => PausePanel.ActiveSelf && Stage.sloMo.IsPaused;

    /// <summary>Keeps the button in step with the panel at the end of every frame, once the stage has paused or resumed.</summary>
    protected override void FirstFrame() => StartRoutine(FollowThePanel());

    /// <summary>The pages' frame, before the stage's: a key a page takes for a binding is then no stage command.</summary>
    protected override void Step()
    {
        if (!PanelUp)
        {
            return;
        }
        var back = Options.IsOpen && !Options.TakesKeys && Runtime.Controls.Back.ConsumePress();
        Options.StepPanel(back);
        Pages.SetActive(Options.IsOpen);
        if (wasOpen != OptionsPage.None && !Options.IsOpen)
        {
            // Back on the pause panel: the focus goes to where the player left it.
            Scene.Ui.SetFocus(Options.OpenButton.GetComponent<Engine.UI.Button>());
        }
        wasOpen = Options.Page;
    }

    private IEnumerator FollowThePanel()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!PanelUp)
            {
                if (Options.IsOpen || Options.OpenButton.ActiveSelf)
                {
                    Options.CloseAll();
                }
                Pages.SetActive(false);
                wasOpen = OptionsPage.None;
            }
            else if (!Options.IsOpen)
            {
                Options.OpenButton.SetActive(true);
            }
        }
    }
}
