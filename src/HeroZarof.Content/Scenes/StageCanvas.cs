using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// The stage canvas: its direct children are switched by index, so their order is a contract with
/// the stage controller. Stages 0, 2 and 3 have 17 children, stages 1 and 4 have 16.
/// </summary>
public static class StageCanvas
{
    private static readonly Color PanelColor = Color.Hex("#10131f").WithAlpha(0.72f);
    private static readonly Color ButtonColor = Color.Hex("#f2b134");

    /// <summary>The number of children the stage's panel layouts address.</summary>
    public static int ChildCount(int stageNumber) => stageNumber is 1 or 4 ? 16 : 17;

    /// <summary>Builds the canvas in its play layout; the children can be enriched afterwards by index.</summary>
    public static GameObject Build(int stageNumber, JoystickControl joystick, BaseStageController controller)
    {
        var root = new GameObject("Stage Canvas");
        root.AddComponent(new Canvas { SortOrder = 10 });
        var children = stageNumber == 1 ? RoadChildren(joystick, controller) : BrawlChildren(stageNumber, joystick, controller);
        foreach (var (child, shown) in children)
        {
            root.AddChild(child);
            child.SetActive(shown);
        }
        return root;
    }

    private static (GameObject, bool)[] BrawlChildren(int stageNumber, JoystickControl joystick, BaseStageController controller)
    {
        var list = new List<(GameObject, bool)>
        {
            (HeldButton("Left Arrow", "<", new Rect(40, 580, 100, 100), joystick.LeftArrowDown, joystick.LeftArrowUp), true),
            (HeldButton("Right Arrow", ">", new Rect(160, 580, 100, 100), joystick.RightArrowDown, joystick.RightArrowUp), true),
            (TouchButton("Punch Button", "PUNCH", new Rect(1020, 580, 110, 100), joystick.PunchButtonTouchDown), true),
            (TouchButton("Jump Button", "JUMP", new Rect(1150, 580, 110, 100), joystick.JumpButtonTouchDown), true),
            (Bar("HP Bar", new Rect(40, 30, 360, 24), Color.Hex("#d8433b")), true),
            (Bar("Power Bar", new Rect(40, 64, 360, 16), Color.Hex("#3bb0d8")), true),
            (Text("Stage Title", $"STAGE {stageNumber}", new Rect(440, 24, 400, 50), 34), true),
            (stageNumber == 0
                ? Text("Tip", "Punch A  Kick K  Jump SPACE", new Rect(440, 640, 400, 40), 22)
                : TouchButton("Super Button", "SUPER", new Rect(890, 580, 110, 100), joystick.SpecialButtonTouchDown), true),
            (Text("Controls Hint", "P pause   R restart   M menu", new Rect(840, 680, 420, 30), 18), true),
            (Panel("Dim", new Rect(0, 0, 1280, 720)), false),
            (TouchButton("Pause Button", "II", new Rect(1190, 20, 70, 70), joystick.PauseButtonTouchDown), true),
            (PanelButton("Play Button", "RESUME", new Rect(490, 300, 300, 80), joystick.PlayButtonTouchDown), false),
            (PanelButton("Menu Button", "MENU", new Rect(490, 500, 300, 80), joystick.MenuButtonTouchDown), false),
            (PanelButton("Restart Button", "RESTART", new Rect(490, 400, 300, 80), joystick.RestartButtonTouchDown), false),
            (TouchButton("Skip Button", "SKIP", new Rect(1110, 630, 150, 64), controller.DoSkip), false),
        };
        list.Add((Text("Game Over", "GAME OVER", new Rect(340, 160, 600, 100), 72), false));
        if (stageNumber != 4)
        {
            // Stage 4's layout ends at the game-over title.
            list.Add((PanelButton("Try Again Button", "TRY AGAIN", new Rect(490, 400, 300, 80), joystick.RestartButtonTouchDown), false));
        }
        return list.ToArray();
    }

    private static (GameObject, bool)[] RoadChildren(JoystickControl joystick, BaseStageController controller) => new (GameObject, bool)[]
    {
        (TouchButton("Jump Button", "JUMP", new Rect(1150, 580, 110, 100), joystick.JumpButtonTouchDown), true),
        (TouchButton("Punch Button", "PUNCH", new Rect(1020, 580, 110, 100), joystick.PunchButtonTouchDown), true),
        (Text("Road Tip", "Jump SPACE   Punch A", new Rect(440, 640, 400, 40), 22), true),
        (Text("Countdown", "", new Rect(540, 90, 200, 50), 40), true),
        (Bar("HP Bar", new Rect(40, 30, 360, 24), Color.Hex("#d8433b")), true),
        (Bar("Power Bar", new Rect(40, 64, 360, 16), Color.Hex("#3bb0d8")), true),
        (Text("Stage Title", "STAGE 1", new Rect(440, 24, 400, 50), 34), true),
        (Text("Controls Hint", "P pause   R restart   M menu", new Rect(840, 680, 420, 30), 18), true),
        (Panel("Dim", new Rect(0, 0, 1280, 720)), false),
        (Text("Paused", "PAUSED", new Rect(340, 160, 600, 100), 72), false),
        (Text("Distance", "", new Rect(40, 96, 360, 30), 20), true),
        (TouchButton("Pause Button", "II", new Rect(1190, 20, 70, 70), joystick.PauseButtonTouchDown), true),
        (PanelButton("Menu Button", "MENU", new Rect(490, 500, 300, 80), joystick.MenuButtonTouchDown), false),
        (PanelButton("Play Button", "RESUME", new Rect(490, 300, 300, 80), joystick.PlayButtonTouchDown), false),
        (Text("Game Over", "GAME OVER", new Rect(340, 160, 600, 100), 72), false),
        (PanelButton("Try Again Button", "TRY AGAIN", new Rect(490, 400, 300, 80), joystick.RestartButtonTouchDown), false),
    };

    /// <summary>A button of the pause and game-over panels: reachable by keyboard and gamepad focus.</summary>
    internal static GameObject PanelButton(string name, string caption, Rect rect, Action press)
    {
        var o = TouchButton(name, caption, rect, press);
        o.GetComponent<Button>()!.Focusable = true;
        return o;
    }

    internal static GameObject Text(string name, string text, Rect rect, float size)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        o.AddComponent(new Label { Text = text, FontSize = size });
        return o;
    }

    private static GameObject Panel(string name, Rect rect)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        o.AddComponent(new Image { Color = PanelColor });
        return o;
    }

    private static GameObject Bar(string name, Rect rect, Color color)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        o.AddComponent(new Image { Color = color, CornerRadius = rect.Height / 2 });
        return o;
    }

    internal static GameObject TouchButton(string name, string caption, Rect rect, Action press)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        o.AddComponent(new Image { Color = ButtonColor, CornerRadius = 14 });
        o.AddComponent(new Label { Text = caption, FontSize = 26, Color = Color.Hex("#1b1b1b") });
        // Play controls stay out of focus navigation: arrows and Space belong to the hero in play.
        o.AddComponent(new Button { OnPress = press, Focusable = false });
        return o;
    }

    private static GameObject HeldButton(string name, string caption, Rect rect, Action press, Action release)
    {
        var o = TouchButton(name, caption, rect, press);
        o.GetComponent<Button>()!.OnRelease = release;
        o.GetComponent<Button>()!.Focusable = false;
        return o;
    }
}
