using System.Collections;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Marks a panel's main choice: when the panel opens while the player is moving by keys or pad,
/// the focus lands here rather than on the first element in canvas order (often the back button).
/// With <see cref="AtStart"/> it takes the focus as soon as its scene starts (the name field); with
/// <see cref="Always"/> it takes it whenever its panel opens, however the player got there, so that one
/// Enter (or the pad's A) chooses it (the pause panel's resume, the game-over panel's try again).
/// </summary>
public sealed class FocusOnShow : Behaviour
{
    public bool AtStart;
    public bool Always;

    /// <summary>
    /// Asked as the panel opens: a choice to focus instead of this one (the button that opened the
    /// panel just closed), or null. Asked every time, so whatever it hands back is used up.
    /// </summary>
    public Func<Component?>? Instead;

    // Panels are switched by showing and hiding children during a step, and the menu re-shows some
    // of them every frame before hiding them again; only what is still shown at the end of the
    // frame counts (hiding it stops this routine).
    protected override void OnActivate()
    {
        // Also the first choice for a player who switches from the mouse to the keys.
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.IsDefault = true;
        }
        StartRoutine(FocusAtEndOfFrame());
    }

    private IEnumerator FocusAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        var other = Instead?.Invoke();
        var ui = Scene.Ui;
        if (Always || ui.FocusedButton is not null || ui.FocusedTextField is not null)
        {
            if (other is not null)
            {
                ui.SetFocus(other);
            }
            else
            {
                Focus();
            }
        }
    }

    protected override void FirstFrame()
    {
        if (AtStart)
        {
            Focus();
        }
    }

    private void Focus()
    {
        Component? target = GameObject.GetComponent<Button>();
        target ??= GameObject.GetComponent<TextField>();
        if (target is not null)
        {
            Scene.Ui.SetFocus(target);
        }
    }
}
