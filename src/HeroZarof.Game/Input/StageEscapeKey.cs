using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Input;

/// <summary>
/// Escape on a stage, as a desktop player expects: in play (or during a cutscene) it touches the
/// pause button, and on the pause panel the back button (Escape, Backspace, the pad's B) touches the
/// resume button, as back does everywhere else. It goes through the touch flags like the on-screen
/// buttons, so the stage's own commands decide the rest. At game over and once the stage is won it
/// does nothing.
/// </summary>
public sealed class StageEscapeKey : Behaviour
{
    public JoystickControl Joystick = null!;

    /// <summary>The options over the paused stage: while a page is open the back button is theirs.</summary>
    public FrontEnd.OptionsMenu? Options;

    protected override void Step()
    {
        if (Options is { IsOpen: true } or { TakesKeys: true })
        {
            return;
        }
        var escape = Runtime.Input.IsPressed(Key.Escape);
        // The back button is the panel's; in play the pad's B is one of the moves.
        var back = Runtime.Controls.Back.Pressed;
        if (!back || BaseStageController.Instance is not { IsAttached: true } stage || stage.GameObject.Scene != Scene)
        {
            return;
        }
        if (stage.HeroCtrl is not { IsAlive: true } || StageInfo.Status == StageStatus.Ended)
        {
            return;
        }
        if (stage.sloMo.IsPaused)
        {
            Runtime.Controls.Back.ConsumePress();
            Joystick.PlayButtonTouchDown();
        }
        else if (escape)
        {
            Joystick.PauseButtonTouchDown();
        }
    }
}
