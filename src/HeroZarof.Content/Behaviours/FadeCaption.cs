using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// A line on stage 2's fade panel, naming where the walk leads. It follows the panel's own opacity,
/// so it comes up with the black and is gone when the panel is.
/// </summary>
public sealed class FadeCaption : Behaviour
{
    public static readonly Color Ink = Color.Hex("#ffe2a0");

    public Image Panel = null!;
    public Label Label = null!;

    protected override void Step()
    {
        // Past half-black the line comes up, so it is read against the dark, not the fight.
        var a = Math.Clamp(Panel.Color.A * 2f - 1f, 0f, 1f);
        Label.Color = Ink.WithAlpha(a);
        Label.Shadow = new Color(0, 0, 0, 0.45f * a);
    }
}
