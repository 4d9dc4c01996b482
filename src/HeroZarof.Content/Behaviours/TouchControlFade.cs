using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// A touch control that steps aside while the player is on the keys or a pad: it fades out after
/// the first key and back in at the first move or press of the mouse or a touch. It keeps its place
/// and its button all along, so a touch where it stands works even while it is faded out.
/// </summary>
public sealed class TouchControlFade : Behaviour
{
    public const float FadeSeconds = 0.3f;

    private Image image = null!;
    private Label? label;
    private Color imageColour;
    private Color labelColour;

    /// <summary>How much of the control shows, 0 to 1.</summary>
    public float Shown { get; private set; } = 1f;

    protected override void FirstFrame()
    {
        image = GetComponent<Image>()!;
        imageColour = image.Color;
        label = GetComponent<Label>();
        labelColour = label?.Color ?? Color.Transparent;
        Follow(snap: true);
    }

    // In real time: a paused fight shows its controls' state as it was.
    protected override void Step() => Follow(snap: false);

    private void Follow(bool snap)
    {
        var target = Runtime.Input.PointerInUse ? 1f : 0f;
        var shown = snap ? target : Shown + Math.Clamp(target - Shown, -Time.RealStep / FadeSeconds, Time.RealStep / FadeSeconds);
        if (shown == Shown && !snap)
        {
            return;
        }
        Shown = shown;
        image.Color = imageColour.WithAlpha(imageColour.A * shown);
        if (label is not null)
        {
            label.Color = labelColour.WithAlpha(labelColour.A * shown);
        }
    }
}
