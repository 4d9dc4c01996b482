namespace HeroZarof.Engine.UI;

/// <summary>The area of a UI element in virtual screen pixels (1280x720, y down).</summary>
public sealed class UiRect : Component
{
    public UiRect(Rect rect) => Rect = rect;

    public Rect Rect { get; set; }

    /// <summary>
    /// Takes pointer presses so that elements beneath it get none (a modal backdrop). Buttons, text
    /// fields and elements with pointer-enter/exit behaviours take them anyway.
    /// </summary>
    public bool BlocksPointer { get; set; }
}
