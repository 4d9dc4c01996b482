using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// Keeps a HUD element out of a cutscene's picture without touching its active state, which belongs
/// to the stage's panel layouts: while a cutscene canvas is up its image and label are set aside.
/// </summary>
public sealed class HudDuringCutscene : Behaviour
{
    public BaseStageController controller = null!;
    private bool hidden;
    private Action<IPainter, Rect, Color>? paint;
    private Color imageColor;
    private Color labelColor;
    private Color labelShadow;

    protected override void Step()
    {
        var up = IsUp(controller.AnimationCanvas) || IsUp(controller.AnimationCanvas2);
        if (up == hidden)
        {
            return;
        }
        hidden = up;
        var image = GameObject.GetComponent<Image>();
        var label = GameObject.GetComponent<Label>();
        if (up)
        {
            if (image is not null)
            {
                (paint, imageColor) = (image.Paint, image.Color);
                (image.Paint, image.Color) = (null, Color.Transparent);
            }
            if (label is not null)
            {
                (labelColor, labelShadow) = (label.Color, label.Shadow);
                (label.Color, label.Shadow) = (Color.Transparent, Color.Transparent);
            }
        }
        else
        {
            if (image is not null)
            {
                (image.Paint, image.Color) = (paint, imageColor);
            }
            if (label is not null)
            {
                (label.Color, label.Shadow) = (labelColor, labelShadow);
            }
        }
    }

    private static bool IsUp(Node? canvas) => canvas is not null && canvas.GameObject.ActiveSelf;
}
