using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Input;

/// <summary>
/// Escape on a stage, as a desktop player expects: in play (or during a cutscene) it touches the
/// pause button, on the pause panel the resume button, as Escape (and the pad's B) is "back"
/// everywhere else. It goes through the touch flags like the on-screen buttons, so the stage's own
/// commands decide the rest. At game over and once the stage is won it does nothing.
/// </summary>
public sealed class StageEscapeKey : Behaviour
{
    public JoystickControl joystick = null!;

    protected override void Step()
    {
        var input = Runtime.Input;
        var escape = input.IsPressed(Key.Escape);
        // The pad's B is "back" on a panel as in the menu; in play it is one of the moves.
        var back = escape || input.IsPressed(Key.PadB);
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
            joystick.PlayButtonTouchDown();
        }
        else if (escape)
        {
            joystick.PauseButtonTouchDown();
        }
    }
}
