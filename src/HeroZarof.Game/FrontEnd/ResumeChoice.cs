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

    protected override void FirstFrame()
    {
        IsAvailable = SavedGame.CanResume(Runtime);
        if (IsAvailable)
        {
            return;
        }
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
            button.Focusable = false;
        }
    }
}
