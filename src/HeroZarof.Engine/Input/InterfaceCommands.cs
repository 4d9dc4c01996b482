namespace HeroZarof.Engine;

/// <summary>
/// The interface's own buttons, the same on every screen and not rebindable: what presses, what goes
/// back, and the four ways the focus moves. A pad player works every menu and panel with them.
/// </summary>
public static class InterfaceCommands
{
    public static readonly BindableCommand Confirm = new("confirm", "Confirm", [Key.Enter], [Key.PadA, Key.PadStart]);
    public static readonly BindableCommand Back = new("back", "Back", [Key.Escape, Key.Backspace], [Key.PadB]);
    public static readonly BindableCommand Up = new("up", "Up", [Key.Up], [Key.PadUp]);
    public static readonly BindableCommand Down = new("down", "Down", [Key.Down], [Key.PadDown]);
    public static readonly BindableCommand Left = new("left", "Left", [Key.Left], [Key.PadLeft]);
    public static readonly BindableCommand Right = new("right", "Right", [Key.Right], [Key.PadRight]);
}
