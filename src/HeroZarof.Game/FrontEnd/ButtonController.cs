using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// Tints a button's image with the highlight colour while the pointer is over it or it has the
/// focus: one look for the button the player is on, whether the mouse, the keys, the pad or a
/// panel's main choice put it there.
/// </summary>
public sealed class ButtonController : Behaviour, IPointerListener
{
    private Color defaultColor;
    private readonly Color clickColor = new(1f, 0f, 0f, 1f);
    private Image image = null!;
    private Button? button;
    private bool hovered;
    private bool lit;

    public Color DefaultColor => defaultColor;

    public Color ClickColor => clickColor;

    /// <summary>Gives a button (an object with an image) the highlight; menus and stage panels alike.</summary>
    public static ButtonController AddTo(GameObject button) => button.AddComponent(new ButtonController());

    protected override void FirstFrame()
    {
        image = GameObject.GetComponent<Image>() ?? throw new ArgumentException("ButtonController needs an Image on \"" + GameObject.Name + "\"");
        button = GameObject.GetComponent<Button>();
        defaultColor = image.Color;
        Show();
    }

    // The engine sends pointer events only to behaviours that have had their first frame.
    void IPointerListener.OnPointerEnter()
    {
        hovered = true;
        Show();
    }

    void IPointerListener.OnPointerExit()
    {
        hovered = false;
        Show();
    }

    protected override void Step() => Show();

    protected override void OnDeactivate()
    {
        // A panel that closes lets go of its highlight; the focus may move on before it shows again.
        hovered = false;
        if (image is not null && lit)
        {
            lit = false;
            image.Color = defaultColor;
        }
    }

    private void Show()
    {
        var on = hovered || button is { IsFocused: true };
        if (on != lit)
        {
            lit = on;
            image.Color = on ? clickColor : defaultColor;
        }
    }
}
