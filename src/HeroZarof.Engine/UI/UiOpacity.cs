namespace HeroZarof.Engine.UI;

/// <summary>
/// How opaque an element and everything under it are drawn, 0 to 1 (1 unless set): a panel can
/// fade in or out as one without each of its pieces knowing. It changes the drawing only; the
/// element stays where it is, active or not as the game set it, and takes the pointer as before.
/// </summary>
public sealed class UiOpacity : Component
{
    private float value = 1f;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }
}
