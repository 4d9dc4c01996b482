using HeroZarof.Engine;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Escape, Backspace and the pad's B on the menu: the back button on a panel, No on the quit confirmation.
/// Focus navigation (arrows, Tab, Enter, gamepad) is the UI toolkit's; this adds only the way back.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public MenuController Menu = null!;

    /// <summary>While a binding waits for its key, Esc and Backspace are the binding's.</summary>
    public OptionsMenu? Options;

    protected override void Step()
    {
        if (!Runtime.Controls.Back.Pressed || Options is { TakesKeys: true })
        {
            return;
        }
        Runtime.Controls.Back.ConsumePress();
        if (MenuController.PlayButtonTouch || MenuController.SettingButtonTouch)
        {
            Menu.MenuTouchDown();
        }
        else if (MenuController.QuitButtonTouch)
        {
            Menu.NoButtonTouchDown();
        }
    }
}
