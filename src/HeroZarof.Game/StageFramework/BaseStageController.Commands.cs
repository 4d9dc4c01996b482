using HeroZarof.Engine;
using HeroZarof.Game.Input;

namespace HeroZarof.Game.StageFramework;

/// <summary>
/// The command queries: keyboard first, then the touch flags of <see cref="JoystickControl"/>.
/// A query that answers yes consumes its flag. Game commands are refused while paused, and then
/// look at neither the key nor the flag.
/// </summary>
public abstract partial class BaseStageController
{
    // Through the player's bindings: the rules ask for the keys they always named.
    private CommandKeys Keys => Runtime.CommandKeys;

    public bool Jump()
    {
        if (sloMo.IsPaused)
        {
            return false;
        }
        if (Keys.IsPressed(Key.Space) || JoystickControl.JumpButtonTouch)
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
        if (Keys.IsPressed(Key.A) || JoystickControl.PunchButtonTouch)
        {
            JoystickControl.PunchButtonTouch = false;
            return true;
        }
        return false;
    }

    /// <summary>Only key K kicks: there is no kick button.</summary>
    public bool Kick() => !sloMo.IsPaused && Keys.IsPressed(Key.K);

    public bool SuperMove()
    {
        if (sloMo.IsPaused || HeroCtrl.CurrentPowerBar < HeroCtrl.RequiredPowerBar)
        {
            return false;
        }
        if (Keys.IsPressed(Key.S) || JoystickControl.SpecialButtonTouch)
        {
            JoystickControl.SpecialButtonTouch = false;
            return true;
        }
        return false;
    }

    public bool MoveLeft() => !sloMo.IsPaused && (Keys.IsHeld(Key.Left) || JoystickControl.PlayerTurnAxisTouch == -1);

    public bool MoveRight() => !sloMo.IsPaused && (Keys.IsHeld(Key.Right) || JoystickControl.PlayerTurnAxisTouch == 1);

    public bool Pause()
    {
        if (Keys.IsPressed(Key.P) || JoystickControl.PauseButtonTouch)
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
        if (Keys.IsPressed(Key.R) || JoystickControl.RestartButtonTouch)
        {
            JoystickControl.RestartButtonTouch = false;
            return true;
        }
        return false;
    }

    public bool Menu()
    {
        if (Keys.IsPressed(Key.M) || JoystickControl.MenuButtonTouch)
        {
            JoystickControl.MenuButtonTouch = false;
            return true;
        }
        return false;
    }
}
