using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Sits on the play panel's resume button: without a game that can be resumed the button is
/// greyed out and cannot be pressed or focused, so the panel never waits on a resume that cannot happen.
/// </summary>
public sealed class ResumeChoice : Behaviour
{
    public bool IsAvailable { get; private set; }

    // On activation, not at the first frame: the panel shows the button in the middle of a step,
    // and a press must not slip through in between.
    protected override void OnActivate()
    {
        IsAvailable = SavedGame.CanResume(Runtime);
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = IsAvailable;
            button.Focusable = IsAvailable;
        }
    }
}
