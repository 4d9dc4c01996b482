using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// Sizes the menu's panel backdrop (child 4) to the panel it holds: the play panel (new game, resume,
/// back) and the quit question get frames as small as their contents, with the back button brought up
/// under resume; every other panel keeps the full frame. The menu calls it each time it has switched
/// its children, so nothing is drawn or pointed at in between.
/// </summary>
public sealed class MenuPanelFit
{
    public const int PanelChild = (int)MenuChild.Panel, BackChild = (int)MenuChild.Back, NewGameChild = (int)MenuChild.NewGame, QuitQuestionChild = (int)MenuChild.QuitQuestion;

    public Node canvas = null!;
    public Rect Full;
    public Rect Play;
    public Rect Quit;
    public Rect Back;
    public Rect PlayBack;

    public void Fit()
    {
        var inPlay = Shown(NewGameChild);
        var frame = inPlay ? Play : Shown(QuitQuestionChild) ? Quit : Full;
        Place(PanelChild, frame);
        Place(BackChild, inPlay ? PlayBack : Back);
    }

    private bool Shown(int child) => canvas.GetChild(child).GameObject.ActiveSelf;

    private void Place(int child, Rect rect)
    {
        var ui = canvas.GetChild(child).GameObject.GetComponent<UiRect>()!;
        if (ui.Rect != rect)
        {
            ui.Rect = rect;
        }
    }
}
