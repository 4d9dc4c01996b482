using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Sits on the play panel's resume button: without a game that can be resumed the button is
/// dimmed and cannot be pressed or focused, so the panel never waits on a resume that cannot happen.
/// </summary>
public sealed class ResumeChoice : Behaviour
{
    /// <summary>How much of its colour a dimmed button keeps.</summary>
    public float dimAlpha = 0.38f;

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
        if (GameObject.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(image.Color.A * dimAlpha);
        }
        if (GameObject.GetComponent<Label>() is { } label)
        {
            label.Color = label.Color.WithAlpha(label.Color.A * dimAlpha);
        }
    }
}
