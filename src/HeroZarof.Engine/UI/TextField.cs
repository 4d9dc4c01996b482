namespace HeroZarof.Engine.UI;

/// <summary>
/// A one-line text input: typing, backspace, a length limit and a caret. It takes the text focus
/// when clicked, tapped or reached by focus navigation; characters the font cannot draw are refused.
/// </summary>
public sealed class TextField : Component
{
    internal long LastEditFrame;

    public string Text { get; set; } = "";
    public int MaxLength { get; set; } = 16;
    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public Color TextColor { get; set; } = Color.White;
    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; internal set; }
}
