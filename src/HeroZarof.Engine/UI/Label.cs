namespace HeroZarof.Engine.UI;

/// <summary>A text label drawn in its rect, centred vertically; the alignment is horizontal.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A drop shadow two pixels down-right that keeps text readable on busy art; transparent for none.</summary>
    public Color Shadow { get; set; } = new(0, 0, 0, 0.45f);
}
