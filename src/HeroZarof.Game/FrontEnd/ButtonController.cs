using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>Tints a button's image with the press colour while the pointer is over it.</summary>
public sealed class ButtonController : Behaviour
{
    private Color defaultColor;
    private readonly Color clickColor = new(1f, 0f, 0f, 1f);
    private Image image = null!;

    public Color DefaultColor => defaultColor;

    public Color ClickColor => clickColor;

    /// <summary>Gives a button (an object with an image) the highlight; menus and stage panels alike.</summary>
    public static ButtonController AddTo(GameObject button) => button.AddComponent(new ButtonController());

    protected override void FirstFrame()
    {
        image = GameObject.GetComponent<Image>() ?? throw new ArgumentException("ButtonController needs an Image on \"" + GameObject.Name + "\"");
        defaultColor = image.Color;
    }

    // The engine sends pointer events only to behaviours that have had their first frame.
    protected override void OnPointerEnter() => image.Color = clickColor;

    protected override void OnPointerExit() => image.Color = defaultColor;
}
