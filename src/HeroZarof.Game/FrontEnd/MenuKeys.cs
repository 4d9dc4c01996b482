using HeroZarof.Engine;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Escape, Backspace and the pad's B on the menu: the back button on a panel, No on the quit confirmation.
/// Focus navigation (arrows, Tab, Enter, gamepad) is the UI toolkit's; this adds only the way back.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public MenuController menu = null!;

    /// <summary>While a binding waits for its key, Esc and Backspace are the binding's.</summary>
    public OptionsMenu? options;

    protected override void Step()
    {
        var input = Runtime.Input;
        // The pad's B reaches a menu as itself: it is the pad's way back.
        if ((!input.IsPressed(Key.Escape) && !input.IsPressed(Key.Backspace) && !input.IsPressed(Key.PadB)) || options is { TakesKeys: true })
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
