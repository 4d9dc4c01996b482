/*
 * Builds the Options button and three pages as object trees, and leaves OptionsMenu holding the
 * parts it works with. Presses go from the buttons to methods of options; in return the builders
 * hand it, through its properties, the panels and the value labels, which are created with empty
 * text. Children runs lazily and yields the button ahead of the pages, while Pages builds all
 * three in one call and returns them in canvas order.
 */
using HeroZarof.Content.Sounds;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;
using static HeroZarof.Content.Scenes.MenuSceneWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// The options pages of the menu, children 22 to 25 of its canvas: the Options button of the
/// settings panel, the options page, and the keyboard's and the pad's binding pages.
/// </summary>
public static class MenuSceneOptions
{
    private const float Cx = 640f;
    private static readonly Color Muted = Paper.WithAlpha(0.8f);
    private static readonly Color Bar = Color.Hex("#35245e");

    /// <summary>Adds the four children in their order and wires <paramref name="options"/> to them.</summary>
    public static IEnumerable<GameObject> Children(Scene scene, OptionsMenu options, AudioSource preview)
    {
        options.OpenButton = HighlightedButton("Options", "Options", new Rect(Cx - 170, 492, 340, 66), options.OptionsTouchDown);
        yield return options.OpenButton;
        foreach (var page in Pages(scene, options, preview))
        {
            yield return page;
        }
    }

    /// <summary>The three pages (options, keys, pad), wired to <paramref name="options"/>: the menu's and the pause panel's alike.</summary>
    public static IEnumerable<GameObject> Pages(Scene scene, OptionsMenu options, AudioSource preview)
    {
        // Pages is not an iterator: one call assigns the preview and builds and wires all three
        // pages before the caller sees the first. A second call on the same options would replace
        // these references with the new pages.
        options.Preview = preview;
        options.PreviewClip = SoundBank.Shared.Punch;
        options.OptionsPanel = OptionsPage(scene, options);
        options.KeysPanel = BindingPage("Keys Page", "Keyboard controls", options, BindingDevice.Keyboard);
        options.PadPanel = BindingPage("Pad Page", "Gamepad controls", options, BindingDevice.Pad);
        return [options.OptionsPanel, options.KeysPanel, options.PadPanel];
    }

    private static GameObject OptionsPage(Scene scene, OptionsMenu options)
    {
        var page = Group("Options Page");
        page.AddChild(Text("Options Title", "Options", new Rect(Cx - 300, 222, 600, 56), 46, Gold));

        // The volume is passed as a function, so the bar reads the current option each time it is
        // painted. The returned label is separate: its text has to be set by whoever holds it.
        options.MusicLabel = VolumeRow(page, "Music", 300, () => scene.Runtime.Options.MusicVolume, options.MusicDown, options.MusicUp, main: true);
        options.EffectsLabel = VolumeRow(page, "Effects", 380, () => scene.Runtime.Options.EffectsVolume, options.EffectsDown, options.EffectsUp, main: false);
        page.AddChild(HighlightedButton("Gamepad Controls", "Gamepad", new Rect(150, 462, 230, 52), options.PadTouchDown, 26));
        page.AddChild(HighlightedButton("Keyboard Controls", "Keyboard", new Rect(390, 462, 230, 52), options.KeysTouchDown, 26));
        options.WindowLabel = Chooser(page, "Window Size", new Rect(150, 526, 230, 52), options.WindowSizeTouchDown, options.StepWindowSize);
        options.DisplayLabel = Chooser(page, "Display", new Rect(390, 526, 230, 52), options.DisplayTouchDown, options.StepDisplay);

        // Rows are 44 apart and 38 high from 282, so row 6 spans 546 to 584 and stays above Back
        // at 596. A row 7 would start at 590 and run into that button.
        options.ShakeLabel = Toggle(page, "Screen Shake", 0, options.ShakeTouchDown);
        options.FlashLabel = Toggle(page, "Hit Flash", 1, options.FlashTouchDown);
        options.FullscreenLabel = Toggle(page, "Fullscreen", 2, options.FullscreenTouchDown);
        options.VsyncLabel = Toggle(page, "VSync", 3, options.VSyncTouchDown);
        options.SkipCutscenesLabel = Toggle(page, "Skip Seen Cutscenes", 4, options.SkipCutscenesTouchDown);
        options.HoldToRepeatLabel = Toggle(page, "Hold To Repeat", 5, options.HoldToRepeatTouchDown);
        options.SmoothEdgesLabel = Toggle(page, "Smooth Edges", 6, options.SmoothEdgesTouchDown);
        return page;
    }

    // The right-hand column of switches, row by row: seven between the title and the Back button.
    private static Rect ToggleRow(int row) => new(680, 282 + row * 44, 450, 38);

    private static Label VolumeRow(GameObject page, string name, float y, Func<int> percent, Action down, Action up, bool main)
    {
        page.AddChild(Text(name + " Label", name, new Rect(150, y, 150, 60), 30, Paper, TextAlign.Left));
        page.AddChild(HighlightedButton(name + " Down", "-", new Rect(300, y + 2, 56, 56), down, 38));
        // The bar is the slider the keys and the pad work: Left and Right step it while it has the focus.
        var bar = new GameObject(name + " Bar");
        bar.AddComponent(new UiRect(new Rect(368, y + 10, 180, 40)));
        // Only the sign of step counts: minus one calls down, while zero or more calls up, once
        // whatever the size.
        bar.AddComponent(new Button { OnAdjust = step => (step < 0 ? down : up)() });
        bar.AddComponent(new Image { CornerRadius = 10, Paint = (p, r, _) => PaintLevel(p, r, percent()) });
        var value = bar.AddComponent(new Label { Text = "", FontSize = 24, Color = Paper, Shadow = Ink.WithAlpha(0.8f) });
        page.AddChild(main ? Focused(bar) : bar);
        page.AddChild(HighlightedButton(name + " Up", "+", new Rect(560, y + 2, 56, 56), up, 38));
        return value;
    }

    // A button that cycles through its choices, and steps them by Left and Right as a slider.
    private static Label Chooser(GameObject page, string name, Rect rect, Action press, Action<int> step)
    {
        var button = HighlightedButton(name, "", rect, press, 22);
        button.GetComponent<Button>()!.OnAdjust = step;
        page.AddChild(button);
        return button.GetComponent<Label>()!;
    }

    private static Label Toggle(GameObject page, string name, int row, Action press)
    {
        var button = HighlightedButton(name, "", ToggleRow(row), press, 24);
        page.AddChild(button);
        return button.GetComponent<Label>()!;
    }

    private static GameObject BindingPage(string name, string title, OptionsMenu options, BindingDevice device)
    {
        var page = Group(name);
        page.AddChild(Text(name + " Title", title, new Rect(Cx - 300, 206, 600, 52), 42, Gold));
        var message = Text(name + " Message", "", new Rect(110, 258, 1060, 30), 21, Paper);
        page.AddChild(message);
        var commands = GameCommands.All;
        // One flat array, command by command: slot s of command c sits at c * Controls.Slots + s,
        // so readers of KeySlots and PadSlots have to use the same formula.
        var slots = new Label[commands.Count * Controls.Slots];
        for (var c = 0; c < commands.Count; c++)
        {
            // Six rows a column, close enough that the last stays clear of the back and reset buttons.
            var column = c / 6;
            // Command 7 gives column 1, row 1, so x is 660 and y is 344. A slot in row 5 ends at
            // 588, above the reset button at 596. A thirteenth command would open a third column
            // at 1200, past the frame's edge at 1190.
            var row = c % 6;
            var x = 120f + column * 540;
            var y = 294f + row * 50;
            page.AddChild(Text(commands[c].Label, commands[c].Label, new Rect(x, y, 190, 44), 24, Muted, TextAlign.Left));
            for (var s = 0; s < Controls.Slots; s++)
            {
                // These copies are made inside the loop because a for variable is shared by the
                // lambdas that capture it; without them a press would report the values left after
                // the loops ended.
                var command = c;
                var slot = s;
                var button = Button($"{commands[c].Id} {s + 1}", "", new Rect(x + 196 + s * 160, y, 150, 44), () => options.SlotTouchDown(command, slot), 22);
                ButtonController.AddTo(button);
                page.AddChild(c == 0 && s == 0 ? Focused(button) : button);
                slots[c * Controls.Slots + s] = button.GetComponent<Label>()!;
            }
        }
        var reset = page.AddChild(HighlightedButton(name + " Reset", OptionsMenu.ResetCaption, new Rect(Cx + 150, 596, 300, 58), options.ResetTouchDown, 26));
        var label = message.GetComponent<Label>()!;
        // Both pages have the same layout and handlers; the device decides only which properties
        // receive the slots, message and reset label. The handlers are not passed the device, so
        // options has to know for itself which page a press came from.
        if (device == BindingDevice.Pad)
        {
            options.PadSlots = slots;
            options.PadMessage = label;
            options.PadResetLabel = reset.GetComponent<Label>();
        }
        else
        {
            options.KeySlots = slots;
            options.KeysMessage = label;
            options.KeysResetLabel = reset.GetComponent<Label>();
        }
        return page;
    }

    private static GameObject Group(string name)
    {
        var group = new GameObject(name);
        // The same numbers as Panel in MenuScene, the menu's frame behind these pages, so the two
        // have to change together.
        group.AddComponent(new UiRect(new Rect(90, 196, 1100, 478)));
        return group;
    }

    private static GameObject Focused(GameObject button)
    {
        button.AddComponent(new FocusOnShow());
        return button;
    }

    private static void PaintLevel(IPainter p, Rect r, int percent)
    {
        p.FillRoundedRect(r, 10, Bar);
        // The fill keeps 4 inside the frame on each side, and the clamp stops a percent outside 0
        // to 100 from overflowing it. A bar 180 wide at 50 percent gives 172 * 50 / 100 = 86.
        var fill = new Rect(r.X + 4, r.Y + 4, (r.Width - 8) * Math.Clamp(percent, 0, 100) / 100f, r.Height - 8);
        if (fill.Width > 1)
        {
            p.FillRoundedRect(fill, 7, ButtonColor.Lighten(0.25f));
        }
        for (var i = 1; i < 10; i++)
        {
            // The nine marks, at 10 to 90 percent, use the fill's own inset and width, so on a bar
            // 180 wide the fifth sits at 90, just where a 50 percent fill ends.
            var x = r.X + 4 + (r.Width - 8) * i / 10f;
            p.FillRect(new Rect(x - 0.5f, r.Bottom - 10, 1, 6), Ink.WithAlpha(0.5f));
        }
        p.StrokeRoundedRect(r, 10, 2, Gold.WithAlpha(0.6f));
    }
}
