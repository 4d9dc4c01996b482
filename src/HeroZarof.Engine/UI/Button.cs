namespace HeroZarof.Engine.UI;

/// <summary>
/// A button bound to parameterless operations: pressed by mouse or touch (several at once),
/// or by keyboard and gamepad when focused.
/// </summary>
public sealed class Button : Component
{
    public Action? OnPress { get; set; }
    public Action? OnRelease { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Reachable by focus navigation (menus and panels); play controls are not.</summary>
    public bool Focusable { get; set; } = true;

    public bool IsHeld { get; internal set; }
    public bool IsHovered { get; internal set; }
    public bool IsFocused { get; internal set; }
}
