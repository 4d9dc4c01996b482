namespace HeroZarof.Engine.UI;

/// <summary>A one-line text input: typing, backspace, a length limit and a caret.</summary>
public sealed class TextField : Component
{
    public string Text { get; set; } = "";
    public int MaxLength { get; set; } = 16;
    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public Color TextColor { get; set; } = Color.White;
}
