namespace HeroZarof.Engine.UI;

/// <summary>
/// A button bound to parameterless operations: pressed by mouse or touch (several at once),
/// or by keyboard and gamepad when focused. Every press is followed by exactly one release.
/// </summary>
public sealed class Button : Component
{
    internal int HoldCount;
    internal int HoverCount;
    internal long FlashUntilFrame;

    public Action? OnPress { get; set; }
    public Action? OnRelease { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Makes the button a slider: while it has the focus, Left and Right call this with -1 or +1
    /// instead of moving the focus away.
    /// </summary>
    public Action<int>? OnAdjust { get; set; }

    /// <summary>Reachable by focus navigation (menus and panels); play controls are not.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Held by at least one pointer.</summary>
    /// <summary>The panel's main choice: the first navigation key focuses it rather than the first button in tree order.</summary>
    public bool IsDefault { get; set; }

    public bool IsHeld { get; internal set; }

    /// <summary>Under the mouse or a touch.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Has the keyboard and gamepad focus.</summary>
    public bool IsFocused { get; internal set; }
}
