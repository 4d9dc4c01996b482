/*
 * Checks which button has the focus as keys, mouse and panels change, and when the UI claims a key
 * for itself. Menu builds a 2x2 grid, the tests send keys or pointer moves through UiHarness, and
 * Focused reads the result by object name. Nothing is focused at first, so the first navigation
 * key only brings the focus up and acts on nothing; most tests spend one Tap on that before the
 * keys they are about. Hover and focus act as one highlight, so moving the mouse can set or drop
 * the focus too.
 */
using HeroZarof.Engine.UI;

namespace HeroZarof.Engine.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class FocusNavigationTests
{
    // A 2x2 menu grid in tree order: play, settings / quit, about.
    private static readonly Rect Play = new(400, 200, 200, 80);
    private static readonly Rect Settings = new(680, 200, 200, 80);
    private static readonly Rect Quit = new(400, 400, 200, 80);
    private static readonly Rect About = new(680, 400, 200, 80);

    /// <summary>
    /// The order of these calls is the order Tab follows, and the first one is where the focus
    /// comes up when no button is marked as default.
    /// </summary>
    private static UiHarness Menu(List<string> log) => new(s =>
    {
        var root = UiHarness.AddCanvas(s).GameObject;
        UiHarness.AddButton(root, "play", Play, log);
        UiHarness.AddButton(root, "settings", Settings, log);
        UiHarness.AddButton(root, "quit", Quit, log);
        UiHarness.AddButton(root, "about", About, log);
    });

    private static string? Focused(UiHarness h) => h.Ui.FocusedButton?.GameObject.Name;

    [Fact]
    public void FirstNavigationKeyOnlyBringsUpTheFocus()
    {
        var log = new List<string>();
        var h = Menu(log);
        // Idle frames alone must not bring up a focus.
        h.Step().Step();
        Assert.Null(h.Ui.FocusedButton);

        h.Tap(Key.Enter);
        Assert.Equal("play", Focused(h));
        // Enter would normally press the focused button, but here it was used up by showing the
        // focus.
        Assert.Empty(log);
        Assert.True(h.Ui.FocusedButton!.IsFocused);
    }

    [Fact]
    public void FirstNavigationKeyPrefersThePanelsDefaultChoice()
    {
        var log = new List<string>();
        var h = Menu(log);
        h.Scene.Find("quit")!.GetComponent<Button>()!.IsDefault = true;
        // The click at (10, 10) hits no button and leaves nothing focused. Down then brings up the
        // default, "quit", and not the first button in the tree.
        h.Click(new System.Numerics.Vector2(10, 10)).Tap(Key.Down);
        Assert.Equal("quit", Focused(h));
    }

    /// <summary>
    /// Starting from play, Right then Down goes by way of settings to about. Arrows stop at the
    /// edge, so Left and Up stay on play, whereas Tab follows tree order and wraps: three reach
    /// about, and a fourth returns to play.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, "settings")]
    [InlineData(new[] { Key.Down }, "quit")]
    [InlineData(new[] { Key.Right, Key.Down }, "about")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Up, Key.Left }, "play")]
    [InlineData(new[] { Key.Left }, "play")]
    [InlineData(new[] { Key.Up }, "play")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "about")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "play")]
    public void KeysMoveTheFocus(Key[] keys, string expected)
    {
        var h = Menu(new List<string>());
        // This tap only brings up play; the listed keys move on from there.
        h.Tap(Key.Down);
        foreach (var key in keys)
        {
            h.Tap(key);
        }
        Assert.Equal(expected, Focused(h));
    }

    [Fact]
    public void ShiftTabGoesBackAndWraps()
    {
        var h = Menu(new List<string>());
        h.Tap(Key.Tab);
        // Shift is given as a held key and Tab as newly pressed. Going back from play, the first
        // button, wraps to about, the last.
        h.Step(f =>
        {
            f.KeysDown.Add(Key.LeftShift);
            f.KeysPressed.Add(Key.Tab);
        });
        Assert.Equal("about", Focused(h));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void ActivationKeyPressesAndReleasesTheFocusedButtonInOneFrame(Key key)
    {
        var log = new List<string>();
        var h = Menu(log);
        h.Tap(Key.Down).Tap(Key.Right);
        h.Tap(key);
        Assert.Equal(new[] { "settings press", "settings release" }, log);
        // The UI reports the key as used, so game code can tell that it was meant for the button.
        Assert.True(h.Ui.UsedKey(key));
    }

    [Fact]
    public void NothingFocusableLeavesEveryKeyToTheGame()
    {
        var log = new List<string>();
        var h = new UiHarness(s =>
        {
            var root = UiHarness.AddCanvas(s).GameObject;
            // One button is not focusable and the other is in an inactive panel, so there is no
            // candidate for the focus.
            UiHarness.AddButton(root, "left", new Rect(40, 560, 120, 120), log, focusable: false);
            var pause = UiHarness.AddPanel(root, "pause", active: false);
            UiHarness.AddButton(pause, "resume", Play, log);
        });
        var keys = new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab, Key.Enter, Key.Space };
        h.Tap(keys);
        Assert.Null(h.Ui.FocusedButton);
        Assert.Empty(log);
        Assert.All(keys, k => Assert.False(h.Ui.UsedKey(k)));
        // The UI did not claim the key, and the game still sees it as pressed.
        Assert.True(h.Runtime.Input.IsPressed(Key.Left));
    }

    [Fact]
    public void FocusFollowsTheTopmostCanvasThatHasFocusables()
    {
        var log = new List<string>();
        GameObject? overlay = null;
        var h = new UiHarness(s =>
        {
            UiHarness.AddButton(UiHarness.AddCanvas(s, 0, "stage").GameObject, "pause", Play, log);
            // Sort order 10 puts this canvas above the stage, so its button gets the focus
            // although pause was added earlier.
            overlay = UiHarness.AddCanvas(s, 10, "overlay").GameObject;
            UiHarness.AddButton(overlay, "skip", About, log);
        });
        h.Tap(Key.Down);
        Assert.Equal("skip", Focused(h));
        overlay!.SetActive(false);
        h.Step();
        // Still navigating by keys: the focus moves over by itself.
        Assert.Equal("pause", Focused(h));
    }

    [Fact]
    public void PanelSwitchKeepsKeyboardPlayersFocusedAndAClickMovesTheRingToWhatWasClicked()
    {
        var log = new List<string>();
        GameObject? main = null, panel = null;
        var h = new UiHarness(s =>
        {
            var root = UiHarness.AddCanvas(s).GameObject;
            main = UiHarness.AddPanel(root, "main");
            UiHarness.AddButton(main, "play", Play, log);
            panel = UiHarness.AddPanel(root, "panel", active: false);
            UiHarness.AddButton(panel, "easy", Quit, log);
            UiHarness.AddButton(panel, "hard", About, log);
            // Pressing play hides the panel that holds the focused button, so the focus has to
            // find a new place.
            main.GetChild(0).GetComponent<Button>()!.OnPress = () =>
            {
                main.SetActive(false);
                panel.SetActive(true);
            };
        });
        // The first Enter brings up play and the second presses it, which switches the panels.
        h.Tap(Key.Enter).Tap(Key.Enter);
        h.Step();
        Assert.Equal("easy", Focused(h));

        // The centre of the hard button. The click takes the focus from easy, and the next frame
        // must not send it back.
        h.Click(new Rect(680, 400, 200, 80).Center);
        Assert.Equal("hard", Focused(h));
        h.Step();
        Assert.Equal("hard", Focused(h));
        // Moving the mouse to an empty spot drops the focus.
        h.Move(0, new(10, 10));
        Assert.Null(h.Ui.FocusedButton);
    }

    [Fact]
    public void HoverAndFocusAreOneHighlight()
    {
        var h = Menu(new List<string>());
        Button B(string name) => h.Scene.Find(name)!.GetComponent<Button>()!;

        // Pointing focuses; keys then move on from there and take the hover with them.
        h.Move(0, Settings.Center);
        Assert.Equal("settings", Focused(h));
        Assert.True(B("settings").IsHovered);
        h.Tap(Key.Down);
        Assert.Equal("about", Focused(h));
        Assert.False(B("settings").IsHovered);
        // The mouse still rests on settings, but without a new move it must not take the highlight
        // back.
        h.Step().Step();
        Assert.False(B("settings").IsHovered);
        Assert.Equal("about", Focused(h));

        // Code focusing another button (a panel's main choice) does the same under a still mouse.
        h.Move(0, Quit.Center);
        h.Ui.SetFocus(B("play"));
        h.Step();
        Assert.Equal("play", Focused(h));
        // Collects every button that is hovered or focused; only play may be left, although the
        // mouse is over quit.
        Assert.Equal(new[] { "play" }, new[] { "play", "settings", "quit", "about" }.Where(n => B(n).IsHovered || B(n).IsFocused));

        // The mouse moving again points anew; leaving the window drops what it pointed at.
        h.Move(0, Quit.Center + new System.Numerics.Vector2(3, 0));
        Assert.Equal("quit", Focused(h));
        h.Move(0, new(-1, -1));
        Assert.Null(h.Ui.FocusedButton);
        Assert.False(B("quit").IsHovered);
    }

    [Fact]
    public void NonInteractableButtonsAreSkipped()
    {
        var log = new List<string>();
        var h = Menu(log);
        h.Scene.Find("settings")!.GetComponent<Button>()!.Interactable = false;
        // The first Tab brings up play, and the second passes over settings to quit.
        h.Tap(Key.Tab).Tap(Key.Tab);
        Assert.Equal("quit", Focused(h));
        h.Click(Settings.Center);
        Assert.Empty(log);
    }
}
