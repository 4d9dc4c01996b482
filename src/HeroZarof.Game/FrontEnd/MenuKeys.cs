using HeroZarof.Engine;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Escape and Backspace on the menu: the back button on a panel, No on the quit confirmation.
/// Focus navigation (arrows, Tab, Enter, gamepad) is the UI toolkit's; this adds only the way back.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public MenuController menu = null!;

    protected override void Step()
    {
        var input = Runtime.Input;
        if (!input.IsPressed(Key.Escape) && !input.IsPressed(Key.Backspace))
        {
            return;
        }
        if (MenuController.PlayButtonTouch || MenuController.SettingButtonTouch)
        {
            menu.MenuTouchDown();
        }
        else if (MenuController.QuitButtonTouch)
        {
            menu.NoButtonTouchDown();
        }
    }
}
