/*
 * Builds the menu as two objects: a canvas holding the panels, and a menu object holding the
 * controller, music, options and key handling. Build makes the menu's components first, because
 * the buttons take their handlers from those instances. Children are added in index order and each
 * is then switched on or off, so the menu starts with its art, texts, backdrop and main buttons
 * shown. The filled canvas is then handed to the controller and to MenuPanelFit, and both objects
 * join the scene. Rectangles are laid out on a fixed 1280 by 720 picture.
 */
using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Sounds;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Audio;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;
using static HeroZarof.Content.Scenes.MenuSceneWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// The main menu. Its canvas's 22 children are switched by index by <see cref="MenuController"/>,
/// so their order is a contract: 0 title art, 1-3 title and hints, 4 panel backdrop, 5-9 settings
/// (6 sound on, 7 sound off, 8 instructions, 9 back), 10-13 difficulty, 14-15 new game and resume,
/// 16 the main buttons, 17-19 quit confirmation, 20-21 instructions. The options pages follow as
/// 22-25 (<see cref="MenuSceneOptions"/>), so the first 22 keep their places.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Equals the number of yields in Children, counted from the title art at 0 to the stages list
    /// at 21; the options pages take the indexes from here on. Adding or moving a yield shifts what
    /// MenuController switches, so the two have to change together.
    /// </summary>
    public const int ChildCount = 22;

    private const string KeysHint = "Arrows or Tab to choose  -  Enter to press  -  Esc to go back";

    private static readonly Rect Panel = new(90, 196, 1100, 478);

    /// <summary>The play panel's frame: its heading, new game, resume and back, with room round them.</summary>
    private static readonly Rect PlayPanel = new(380, 196, 520, 366);

    /// <summary>The quit question's frame: the question and its two answers.</summary>
    private static readonly Rect QuitPanel = new(260, 196, 760, 210);

    /// <summary>
    /// Centred on 640, from 520 to 760, and ending at 654, which is 20 above the bottom edge of
    /// Panel at 674. The same rectangle places the button and is given to MenuPanelFit.
    /// </summary>
    private static readonly Rect BackRect = new(640 - 120, 596, 240, 58);

    /// <summary>Back on the play panel: right under resume.</summary>
    private static readonly Rect PlayBackRect = new(640 - 120, 476, 240, 58);

    public static void Build(Scene scene)
    {
        scene.Background = Color.Hex("#1b1440");
        var menuObject = new GameObject("Menu");
        var menu = menuObject.AddComponent(new MenuController());
        menuObject.AddComponent(new AudioSource { IsMusic = true, Clip = SoundBank.Shared.MenuTheme, Loop = true, Volume = 0.7f });
        menuObject.AddComponent(new ThemeMusic());
        var options = menuObject.AddComponent(new OptionsMenu());
        menu.Options = options;
        menuObject.AddComponent(new MenuKeys { Menu = menu, Options = options });

        var canvas = new GameObject("Menu Canvas");
        canvas.AddComponent(new Canvas());
        foreach (var (child, shown) in Children(menu, new ControlHints(scene.Runtime)))
        {
            canvas.AddChild(child);
            child.SetActive(shown);
        }
        var preview = canvas.AddComponent(new AudioSource { Volume = 0.8f });
        // This call returns an iterator, so its assignments to options happen only as the loop
        // runs; without a full pass the options pages would be neither built nor wired. It follows
        // the loop above so that its first child lands at index 22.
        foreach (var child in MenuSceneOptions.Children(scene, options, preview))
        {
            canvas.AddChild(child);
            child.SetActive(false);
        }
        menu.canvas = canvas.Node;
        // The delegate keeps this MenuPanelFit and its rectangles alive for as long as the
        // controller holds it.
        menu.PanelsApplied = new MenuPanelFit { canvas = canvas.Node, Full = Panel, Play = PlayPanel, Quit = QuitPanel, Back = BackRect, PlayBack = PlayBackRect }.Fit;
        scene.Add(canvas);
        scene.Add(menuObject);
    }

    private static IEnumerable<(GameObject Child, bool Shown)> Children(MenuController menu, ControlHints hints)
    {
        var cx = 640f;
        yield return (Painted("Title Art", new Rect(0, 0, 1280, 720), MenuSceneArt.StillDusk(new Rect(0, 0, 1280, 720))), true);
        yield return (Painted("Title", new Rect(240, 28, 800, 140), PaintTitle), true);
        yield return (Text("Tagline", "The streets of Lomira need a hero", new Rect(240, 150, 800, 40), 28, Paper), true);
        // KeysHint serves both as the first text and as the DeviceHint's keyboard wording, so the
        // two stay the same.
        var hint = Text("Hint", KeysHint, new Rect(140, 684, 1000, 30), 22, Paper.WithAlpha(0.8f));
        hint.AddComponent(new DeviceHint { KeysText = KeysHint, PadText = "D-pad or stick to choose  -  A to press  -  B to go back" });
        yield return (hint, true);
        yield return (Painted("Panel", Panel, PaintPanel, blocksPointer: true), true);

        yield return (Text("Settings Title", "Settings", new Rect(cx - 300, 222, 600, 56), 46, Gold), false);
        // Sound on and sound off share one rectangle, 470 to 810 across, and both start hidden.
        // Showing the two together would stack them, so a switch has to hide one as it shows the
        // other.
        yield return (Main(HighlightedButton("Sound On", "Sound: On", new Rect(cx - 170, 312, 340, 66), menu.VolumeTouchDown)), false);
        yield return (Main(HighlightedButton("Sound Off", "Sound: Off", new Rect(cx - 170, 312, 340, 66), menu.MuteTouchDown)), false);
        yield return (HighlightedButton("Instructions", "How to play", new Rect(cx - 170, 402, 340, 66), menu.InsTouchDown), false);
        yield return (HighlightedButton("Back", "Back", BackRect, menu.MenuTouchDown, 30), false);

        yield return (Text("Difficulty Title", "Choose your difficulty", new Rect(cx - 300, 222, 600, 56), 46, Gold), false);
        yield return (Main(HighlightedButton("Easy", "Easy", new Rect(cx - 170, 300, 340, 66), menu.EasyTouchDown)), false);
        yield return (HighlightedButton("Medium", "Medium", new Rect(cx - 170, 386, 340, 66), menu.MediumTouchDown), false);
        yield return (HighlightedButton("Hard", "Hard", new Rect(cx - 170, 472, 340, 66), menu.HardTouchDown), false);

        var newGame = Main(HighlightedButton("New Game", "New game", new Rect(cx - 170, 300, 340, 66), menu.NewGameTouchDown));
        // The play panel's heading rides on its first button, as the panel has no child of its own for it.
        newGame.AddChild(Text("Play Title", "Play", new Rect(cx - 300, 222, 600, 56), 46, Gold));
        yield return (newGame, false);
        var resume = Button("Resume", "Resume", new Rect(cx - 170, 386, 340, 66), menu.ResumeTouchDown);
        resume.AddComponent(new ResumeChoice());
        ButtonController.AddTo(resume);
        yield return (resume, false);

        yield return (MainButtons(menu), true);

        yield return (Text("Quit Question", "Leave Lomira to its fate?", new Rect(cx - 340, 222, 680, 56), 46, Gold), false);
        yield return (HighlightedButton("Yes", "Yes, quit", new Rect(cx - 300, 306, 260, 66), menu.YesButtonTouchDown), false);
        yield return (Main(HighlightedButton("No", "No, stay", new Rect(cx + 40, 306, 260, 66), menu.NoButtonTouchDown)), false);

        // Both lists are placed from Panel's corner: the controls span 124 to 684 and the stages
        // 710 to 1170, inside the right edge at 1190. Moving Panel moves them too, while the
        // buttons keep their own rectangles.
        yield return (Painted("Controls", new Rect(Panel.X + 34, Panel.Y + 22, 560, 380), MenuSceneInstructions.ControlsPainter(hints)), false);
        yield return (Painted("Stages", new Rect(Panel.X + 620, Panel.Y + 22, 460, 380), MenuSceneInstructions.PaintStages), false);
    }

    private static GameObject MainButtons(MenuController menu)
    {
        var group = new GameObject("Main Buttons");
        // The buttons' rectangles use the same canvas coordinates as the group's, not offsets from
        // it: 470 to 810 lies within 460 to 820.
        group.AddComponent(new UiRect(new Rect(460, 300, 360, 330)));
        var play = group.AddChild(Main(HighlightedButton("Play", "Play", new Rect(470, 320, 340, 70), menu.PlayTouchDown, 40)));
        // Back from a panel, the focus returns to the button that opened it, not to play.
        play.GetComponent<FocusOnShow>()!.Instead = menu.TakeReturnFocus;
        group.AddChild(HighlightedButton("Settings", "Settings", new Rect(470, 410, 340, 70), menu.SettingTouchDown, 40));
        group.AddChild(HighlightedButton("Quit", "Quit", new Rect(470, 500, 340, 70), menu.QuitButtonTouchDown, 40));
        return group;
    }

    /// <summary>The choice a panel's focus starts on when the player moves by keys or pad.</summary>
    private static GameObject Main(GameObject button)
    {
        button.AddComponent(new FocusOnShow());
        return button;
    }

    private static void PaintTitle(IPainter p, Rect r)
    {
        var at = new Vector2(r.Center.X, r.Y + 6);
        OutlinedText(p, "HERO ZAROF", at, 112, Gold, Ink, 6);
        // A pale copy, 4 lower and mostly transparent, is laid over the outlined text, tinting it
        // without hiding the gold.
        p.Text("HERO ZAROF", at + new Vector2(0, 4), 112, Color.Hex("#fff1b0").WithAlpha(0.35f), TextAlign.Center);
    }

    private static void PaintPanel(IPainter p, Rect r)
    {
        // The dimming covers the fixed 1280 by 720 layout, not r, so a smaller frame still darkens
        // the whole picture. The rest is painted back to front: shadow, body, heading band, then
        // the two borders.
        p.FillRect(new Rect(0, 0, 1280, 720), Ink.WithAlpha(0.45f));
        p.FillRoundedRect(new Rect(r.X + 6, r.Y + 10, r.Width, r.Height), 26, Ink.WithAlpha(0.5f));
        p.FillRoundedRect(r, 26, Color.Hex("#21163c").WithAlpha(0.95f));
        p.FillRoundedRect(new Rect(r.X + 8, r.Y + 8, r.Width - 16, 70), 20, Color.Hex("#35245e").WithAlpha(0.6f));
        p.StrokeRoundedRect(r, 26, 4, Gold.WithAlpha(0.85f));
        p.StrokeRoundedRect(r.Inflate(-9), 20, 1.5f, Gold.WithAlpha(0.35f));
    }
}
