using HeroZarof.Engine;
using HeroZarof.Game.Input;

namespace HeroZarof.Game.StageFramework;

/// <summary>
/// The command queries: the command's virtual button first (its keys and pad buttons, as bound),
/// then the touch flags of <see cref="JoystickControl"/>. A query that answers yes consumes its flag;
/// a key press answers every query of its frame (what the interface or a cutscene took, it no longer
/// sees). Game commands are refused while paused, and then look at neither.
/// </summary>
public abstract partial class BaseStageController
{
    /// <summary>With the hold-to-repeat assist, a held punch or kick strikes again every this many frames (5 a second).</summary>
    public const int AssistRepeatFrames = 12;

    private VirtualButton Button(BindableCommand command) => Runtime.Controls[command];

    // Pressed, or held on with the assist on.
    private bool Strikes(BindableCommand command)
    {
        var button = Button(command);
        return button.Pressed || (Runtime.Options.HoldToRepeat && button.Repeats(AssistRepeatFrames));
    }

    public bool Jump()
    {
        if (sloMo.IsPaused)
        {
            return false;
        }
        if (Button(GameCommands.Jump).Pressed || JoystickControl.JumpButtonTouch)
        {
            JoystickControl.JumpButtonTouch = false;
            return true;
        }
        return false;
    }

    public bool Punch()
    {
        if (sloMo.IsPaused)
        {
            return false;
        }
        if (Strikes(GameCommands.Punch) || JoystickControl.PunchButtonTouch)
        {
            JoystickControl.PunchButtonTouch = false;
            return true;
        }
        return false;
    }

    /// <summary>Only the kick's keys kick: there is no kick button on screen.</summary>
    public bool Kick() => !sloMo.IsPaused && Strikes(GameCommands.Kick);

    public bool SuperMove()
    {
        if (sloMo.IsPaused || HeroCtrl.CurrentPowerBar < HeroCtrl.RequiredPowerBar)
        {
            return false;
        }
        if (Button(GameCommands.Super).Pressed || JoystickControl.SpecialButtonTouch)
        {
            JoystickControl.SpecialButtonTouch = false;
            return true;
        }
        return false;
    }

    public bool MoveLeft() => !sloMo.IsPaused && (Button(GameCommands.Left).Held || JoystickControl.PlayerTurnAxisTouch == -1);

    public bool MoveRight() => !sloMo.IsPaused && (Button(GameCommands.Right).Held || JoystickControl.PlayerTurnAxisTouch == 1);

    public bool Pause()
    {
        if (Button(GameCommands.Pause).Pressed || JoystickControl.PauseButtonTouch)
        {
            JoystickControl.PauseButtonTouch = false;
            return true;
        }
        return false;
    }

    /// <summary>Resume has a button only.</summary>
    public bool Play()
    {
        if (JoystickControl.PlayButtonTouch)
        {
            JoystickControl.PlayButtonTouch = false;
            return true;
        }
        return false;
    }

    public bool Restart()
    {
        if (Button(GameCommands.Restart).Pressed || JoystickControl.RestartButtonTouch)
        {
            JoystickControl.RestartButtonTouch = false;
            return true;
        }
        return false;
    }

    public bool Menu()
    {
        if (Button(GameCommands.Menu).Pressed || JoystickControl.MenuButtonTouch)
        {
            JoystickControl.MenuButtonTouch = false;
            return true;
        }
        return false;
    }
}
