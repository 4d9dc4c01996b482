using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Stages;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using static HeroZarof.Content.Scenes.StageWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// The stage canvas. The stage controller switches its direct children by index, so the order below
/// is a contract; the tables name each child and the group it belongs to.
/// </summary>
/// <remarks>
/// Brawl stages (0, 2, 3: 17 children; 4: 16):
/// <code>
///  0 left arrow      play control (held: walk left)
///  1 right arrow     play control (held: walk right)
///  2 jump button     play control
///  3 punch button    play control
///  4 HP bar          shown by the scene, hidden at game over
///  5 power bar       shown by the scene, hidden at game over
///  6 key hints       shown by the scene, hidden at game over
///  7 super button    play control in stages 2-4; stage 0 has no super move and never shows it
///  8 stage title     never switched; fades by itself once play begins (stage 2: the walk's fade hangs under it)
///  9 dim backdrop    pause panel and game-over panel
/// 10 pause button    whenever the game runs, cutscenes included
/// 11 "PAUSED" + how to resume + resume   pause panel
/// 12 menu button     pause panel and game-over panel
/// 13 restart button  pause panel
/// 14 cutscene skip   only while a cutscene shows (stage 4: also "try again" at game over)
/// 15 "GAME OVER"     game-over panel
/// 16 try again       game-over panel (not in stage 4)
/// </code>
/// The road stage (1: 16 children):
/// <code>
///  0 jump button     play control
///  1 HP bar          never switched
///  2 power bar       never switched
///  3 stage title     never switched; fades by itself
///  4 punch button    play control
///  5 pause button    play control
///  6 key hints       play control
///  7 road readouts  never switched; holds the countdown, which the stage shows when play begins
///  8 dim backdrop    pause panel and game-over panel
///  9 "PAUSED" + resume   pause panel
/// 10 goal line       shown by the scene, hidden at game over
/// 11 command hints   play control
/// 12 menu button     pause panel and game-over panel
/// 13 restart button  pause panel
/// 14 "GAME OVER"     game-over panel
/// 15 try again       game-over panel
/// </code>
/// </remarks>
public static class StageCanvas
{
    public const int HpBarChild = (int)StageChild.HpBar;
    public const int PowerBarChild = (int)StageChild.PowerBar;
    public const int RoadHpBarChild = (int)RoadChild.HpBar;
    public const int RoadPowerBarChild = (int)RoadChild.PowerBar;
    public const int KeyHintsChild = (int)StageChild.KeyHints;
    public const int SuperButtonChild = (int)StageChild.SuperButton;
    public const int StageTitleChild = (int)StageChild.StageTitle;
    public const int RoadReadoutsChild = (int)RoadChild.Readouts;
    public const int CutsceneControlChild = (int)StageChild.CutsceneControl;

    /// <summary>The touch controls of the play layout, which fade while the keys or a pad are in use.</summary>
    public static int[] TouchControls(StageDefinition stage) => stage.Kind == StageKind.Road
        ? [(int)RoadChild.JumpButton, (int)RoadChild.PunchButton]
        : stage.SuperForm
            ? [(int)StageChild.LeftArrow, (int)StageChild.RightArrow, (int)StageChild.JumpButton, (int)StageChild.PunchButton, SuperButtonChild]
            : [(int)StageChild.LeftArrow, (int)StageChild.RightArrow, (int)StageChild.JumpButton, (int)StageChild.PunchButton];

    /// <summary>The children the game-over layout shows.</summary>
    public static int[] GameOverPanel(StageDefinition stage) => stage.Panels.GameOver.Where(c => c.On).Select(c => c.Child).ToArray();

    /// <summary>The number of children the stage's panel layouts address.</summary>
    public static int ChildCount(StageDefinition stage) => stage.Kind is StageKind.Road or StageKind.Boss ? 16 : 17;

    /// <summary>The pause panel's Options button: the first child after those the panel layouts address.</summary>
    public static int OptionsButton(StageDefinition stage) => ChildCount(stage);

    /// <summary>The options pages over the paused stage, a canvas of their own: the child after the Options button.</summary>
    public static int OptionsPages(StageDefinition stage) => ChildCount(stage) + 1;

    /// <summary>The pause panel's heading and resume (brawl child 11, road child 9), which the Options button shows with.</summary>
    public static int PausedGroup(StageDefinition stage) => stage.Kind == StageKind.Road ? 9 : 11;

    /// <summary>
    /// Adds the Options button of the pause panel and the pages it opens after the canvas's own
    /// children, with what runs them (the menu's options pages, over the paused stage).
    /// </summary>
    public static OptionsMenu AddPauseOptions(Scene scene, GameObject canvas, StageDefinition stage, BaseStageController controller, AudioSource preview)
    {
        var options = canvas.AddComponent(new OptionsMenu());
        var button = canvas.AddChild(PanelButton("Options Button", "OPTIONS", Glyphs.Gear, PanelRow(3), options.OptionsTouchDown));
        button.SetActive(false);
        options.OpenButton = button;
        var pages = new GameObject("Pause Options");
        pages.AddComponent(new Canvas { SortOrder = 12 });
        pages.AddComponent(new UiRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight)) { BlocksPointer = true });
        pages.AddComponent(new Image { Paint = (p, r, _) => PaintPagesBackdrop(p, r) });
        foreach (var page in MenuSceneOptions.Pages(scene, options, preview))
        {
            pages.AddChild(page);
            page.SetActive(false);
        }
        pages.AddChild(PanelButton("Options Back", "BACK", Glyphs.ArrowLeft, OptionsBackRect, () => options.StepPanel(back: true)));
        canvas.AddChild(pages);
        pages.SetActive(false);
        canvas.AddComponent(new PauseOptions { Stage = controller, Options = options, PausePanel = canvas.GetChild(PausedGroup(stage)), Pages = pages });
        return options;
    }

    private static readonly Rect OptionsBackRect = new(520, 600, 240, 64);

    private static void PaintPagesBackdrop(IPainter p, Rect r)
    {
        p.FillRect(r, Ink.WithAlpha(0.55f));
        var frame = new Rect(90, 196, 1100, 488);
        p.FillRoundedRect(frame, 26, Ink);
        p.StrokeRoundedRect(frame, 26, 3, HeadingGold.WithAlpha(0.6f));
    }

    public static int HpBar(StageDefinition stage) => stage.Kind == StageKind.Road ? RoadHpBarChild : HpBarChild;

    public static int PowerBar(StageDefinition stage) => stage.Kind == StageKind.Road ? RoadPowerBarChild : PowerBarChild;

    /// <summary>Builds the canvas in its play layout.</summary>
    public static GameObject Build(StageDefinition stage, JoystickControl joystick, BaseStageController controller)
    {
        var root = new GameObject("Stage Canvas");
        root.AddComponent(new Canvas { SortOrder = 10 });
        var children = stage.Kind == StageKind.Road ? RoadChildren(stage, joystick) : BrawlChildren(stage, joystick, controller);
        foreach (var (child, shown) in children)
        {
            root.AddChild(child);
            child.SetActive(shown);
        }
        foreach (var i in TouchControls(stage))
        {
            root.GetChild(i).AddComponent(new TouchControlFade());
        }
        root.AddComponent(new GameOverBeat
        {
            Panel = GameOverPanel(stage).Select(i => root.GetChild(i).AddComponent(new UiOpacity())).ToArray(),
        });
        if (stage.Kind != StageKind.Road)
        {
            // The HUD is the scene's to show and stays switched on through a cutscene: it steps
            // aside on its own while the cutscene holds the screen.
            for (var i = HpBarChild; i <= KeyHintsChild; i++)
            {
                root.GetChild(i).AddComponent(new HudDuringCutscene { controller = controller });
            }
        }
        return root;
    }

    private static (GameObject, bool)[] BrawlChildren(StageDefinition stage, JoystickControl joystick, BaseStageController controller)
    {
        var super = stage.SuperForm;
        var gameOver = GameOverHeading();
        var list = new List<(GameObject, bool)>
        {
            (HeldControl("Left Arrow", LeftArrowRect, Glyphs.ArrowLeft, joystick.LeftArrowDown, joystick.LeftArrowUp), true),
            (HeldControl("Right Arrow", RightArrowRect, Glyphs.ArrowRight, joystick.RightArrowDown, joystick.RightArrowUp), true),
            (Control("Jump Button", JumpRect, Glyphs.Jump, joystick.JumpButtonTouchDown), true),
            (Control("Punch Button", PunchRect, Glyphs.Punch, joystick.PunchButtonTouchDown), true),
            (HudBar("HP Bar", HpRect), true),
            (HudBar("Power Bar", PowerRect), true),
            (BoundHint(Hint("Key Hints", super
                ? "ARROWS walk   A punch   K kick   SPACE jump   S super   P pause"
                : "ARROWS walk   A punch   K kick   SPACE jump   P pause"),
                super ? [(null, "walk"), (GameCommands.Punch, "punch"), (GameCommands.Kick, "kick"), (GameCommands.Jump, "jump"), (GameCommands.Super, "super"), (GameCommands.Pause, "pause")]
                    : [(null, "walk"), (GameCommands.Punch, "punch"), (GameCommands.Kick, "kick"), (GameCommands.Jump, "jump"), (GameCommands.Pause, "pause")]), true),
            (Control("Super Button", SuperRect, Glyphs.Super, joystick.SpecialButtonTouchDown, Accent), super),
            (StageTitle.Create(stage.Title, stage.Subtitle), true),
            (Dim(gameOver), false),
            (Control("Pause Button", PauseRect, Glyphs.Pause, joystick.PauseButtonTouchDown, Quiet), true),
            (PausedGroup(joystick), false),
            (PanelButton("Menu Button", "MENU", Glyphs.Home, PanelRow(2), joystick.MenuButtonTouchDown), false),
            (PanelButton("Restart Button", "RESTART", Glyphs.Restart, PanelRow(1), joystick.RestartButtonTouchDown), false),
            (stage.Kind == StageKind.Boss ? SkipOrRetry(joystick, controller) : SkipButton(controller), false),
            (gameOver, false),
        };
        if (stage.Kind != StageKind.Boss)
        {
            list.Add((TryAgainButton(joystick), false));
        }
        return list.ToArray();
    }

    private static (GameObject, bool)[] RoadChildren(StageDefinition stage, JoystickControl joystick)
    {
        var gameOver = GameOverHeading();
        return new (GameObject, bool)[]
        {
            (Control("Jump Button", JumpRect, Glyphs.Jump, joystick.JumpButtonTouchDown), true),
            (HudBar("HP Bar", HpRect), true),
            (HudBar("Power Bar", PowerRect), true),
            (StageTitle.Create(stage.Title, stage.Subtitle), true),
            (Control("Punch Button", PunchRect, Glyphs.Punch, joystick.PunchButtonTouchDown), true),
            (Control("Pause Button", PauseRect, Glyphs.Pause, joystick.PauseButtonTouchDown, Quiet), true),
            (BoundHint(Hint("Key Hints", "SPACE jump   A punch"), [(GameCommands.Jump, "jump"), (GameCommands.Punch, "punch")]), true),
            (new GameObject("Road Readouts"), true),
            (Dim(gameOver), false),
            (PausedGroup(joystick), false),
            (Hint("Goal", "Hold the road until the run is over!", new Rect(340, 108, 600, 40), 24), true),
            (BoundHint(Hint("Command Hints", "P pause   R restart   M menu", new Rect(880, 112, 360, 30), 18), [(GameCommands.Pause, "pause"), (GameCommands.Restart, "restart"), (GameCommands.Menu, "menu")]), true),
            (PanelButton("Menu Button", "MENU", Glyphs.Home, PanelRow(2), joystick.MenuButtonTouchDown), false),
            (PanelButton("Restart Button", "RESTART", Glyphs.Restart, PanelRow(1), joystick.RestartButtonTouchDown), false),
            (gameOver, false),
            (TryAgainButton(joystick), false),
        };
    }

    /// <summary>What the pause panel says resumes the game: the pause key does not, Enter on resume or Esc does (A or B on the pad).</summary>
    public const string ResumeKeysHint = "Enter or Esc to resume";
    public const string ResumePadHint = "A or B to resume";

    /// <summary>The pause panel's heading, the line saying how to resume, and its main choice, resume, which takes the keyboard focus.</summary>
    private static GameObject PausedGroup(JoystickControl joystick)
    {
        var group = new GameObject("Paused");
        group.AddChild(Heading("Paused Title", "PAUSED"));
        var hint = group.AddChild(Hint("Resume Hint", ResumeKeysHint, new Rect(PanelFrame.X, 266, PanelFrame.Width, 34), 22));
        hint.AddComponent(new DeviceHint { KeysText = ResumeKeysHint, PadText = ResumePadHint });
        var resume = group.AddChild(PanelButton("Play Button", "RESUME", Glyphs.Play, PanelRow(0), joystick.PlayButtonTouchDown));
        resume.AddComponent(new FocusOnShow { Always = true });
        return group;
    }

    /// <summary>The game-over panel's main choice: focused as the panel opens, so one Enter tries again.</summary>
    private static GameObject TryAgainButton(JoystickControl joystick)
    {
        var retry = PanelButton("Try Again Button", "TRY AGAIN", Glyphs.Restart, PanelRow(1), joystick.RestartButtonTouchDown);
        retry.AddComponent(new FocusOnShow { Always = true });
        return retry;
    }

    private static GameObject GameOverHeading()
    {
        var group = new GameObject("Game Over");
        // Brought down to meet its buttons (try again and menu take the pause panel's last two rows).
        group.AddChild(Heading("Game Over Title", "GAME OVER", HeadingRed, GameOverDrop));
        group.AddChild(Hint("Game Over Line", "Lomira still needs you. Get up, Zarof!", new Rect(290, 254 + GameOverDrop, 700, 40), 26));
        return group;
    }

    private static GameObject SkipButton(BaseStageController controller)
    {
        var skip = PanelButton("Skip Button", "SKIP", Glyphs.Play, SkipRect, controller.DoSkip, focusable: false);
        return skip;
    }

    /// <summary>
    /// Stage 4's child 14 serves two layouts: the skip control while a cutscene shows and the
    /// try-again button of the game-over panel.
    /// </summary>
    private static GameObject SkipOrRetry(JoystickControl joystick, BaseStageController controller)
    {
        var group = new GameObject("Skip Or Retry");
        var skip = group.AddChild(SkipButton(controller));
        var retry = group.AddChild(TryAgainButton(joystick));
        group.AddComponent(new CutsceneOrGameOver { controller = controller, Skip = skip, Retry = retry });
        return group;
    }

    /// <summary>A button of the pause and game-over panels: reachable by keyboard and pad focus, with the press highlight.</summary>
    internal static GameObject PanelButton(string name, string caption, Glyph glyph, Rect rect, Action press, bool focusable = true)
    {
        var o = WideButton(name, caption, glyph.Paint, rect, press);
        o.GetComponent<Button>()!.Focusable = focusable;
        ButtonController.AddTo(o);
        return o;
    }
}
