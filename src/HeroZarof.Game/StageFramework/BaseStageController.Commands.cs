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
    private VirtualButton Button(BindableCommand command) => Runtime.Controls[command];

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
        if (Button(GameCommands.Punch).Pressed || JoystickControl.PunchButtonTouch)
        {
            JoystickControl.PunchButtonTouch = false;
            return true;
        }
        return false;
    }

    /// <summary>Only the kick's keys kick: there is no kick button on screen.</summary>
    public bool Kick() => !sloMo.IsPaused && Button(GameCommands.Kick).Pressed;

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
