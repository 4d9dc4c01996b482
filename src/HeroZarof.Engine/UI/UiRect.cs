namespace HeroZarof.Engine.UI;

/// <summary>The area of a UI element in virtual screen pixels (1280x720, y down).</summary>
public sealed class UiRect : Component
{
    public UiRect(Rect rect) => Rect = rect;

    public Rect Rect { get; set; }
}
