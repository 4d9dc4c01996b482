namespace HeroZarof.Engine.UI;

/// <summary>A coloured UI image: a rounded panel by default, or procedural art through <see cref="Paint"/>.</summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }

    /// <summary>Draws the image in its rect with its current colour; null draws a filled rounded rect.</summary>
    public Action<IPainter, Rect, Color>? Paint { get; set; }
}
