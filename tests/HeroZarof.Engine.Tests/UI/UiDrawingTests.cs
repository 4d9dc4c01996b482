/*
 * Checks what the UI sends to the painter, and in what order, by drawing a scene with
 * RecordingPainter and comparing the recorded calls. Each test builds its scene in a UiHarness,
 * changes it through input or component values, and draws again. Drawing does not advance time, so
 * the caret test has to step between frames to see a blink.
 */
using HeroZarof.Engine.UI;

namespace HeroZarof.Engine.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class UiDrawingTests
{
    /// <summary>
    /// Name and text are the same, so a recorded text call tells which element drew it. The tests
    /// expect exactly one text call per visible label.
    /// </summary>
    private static GameObject AddLabel(GameObject parent, string text, bool active = true)
    {
        var obj = parent.AddChild(new GameObject(text));
        obj.AddComponent(new UiRect(new Rect(0, 0, 200, 40)));
        obj.AddComponent(new Label { Text = text, Shadow = Color.Transparent });
        obj.SetActive(active);
        return obj;
    }

    [Fact]
    public void CanvasesBySortOrderElementsInTreeOrderHiddenOnesSkipped()
    {
        var h = new UiHarness(s =>
        {
            // Added first but with sort order 3, so it must come out after the bottom canvas with
            // 0. Tree order alone would draw it first.
            var top = UiHarness.AddCanvas(s, 3, "top").GameObject;
            AddLabel(top, "over all");
            var bottom = UiHarness.AddCanvas(s, 0, "bottom").GameObject;
            var panel = AddLabel(bottom, "panel");
            AddLabel(panel, "inside panel");
            AddLabel(panel, "hidden child", active: false);
            // The inner label stays active itself; only its parent is off, and that must be enough
            // to hide it.
            AddLabel(AddLabel(bottom, "hidden panel", active: false), "under hidden");
            AddLabel(bottom, "last");
            var off = UiHarness.AddCanvas(s, 9, "off").GameObject;
            AddLabel(off, "off canvas");
            off.SetActive(false);
        });
        Assert.Equal(new[] { "text panel", "text inside panel", "text last", "text over all" }, RecordingPainter.Frame(h.Runtime));
    }

    [Fact]
    public void AnOpacityFadesItsElementAndAllUnderItAsOneAndAtNothingDrawsNothingButStillTakesThePointer()
    {
        var log = new List<string>();
        UiOpacity outer = null!, inner = null!;
        var h = new UiHarness(s =>
        {
            var canvas = UiHarness.AddCanvas(s).GameObject;
            var panel = AddLabel(canvas, "panel");
            outer = panel.AddComponent(new UiOpacity { Value = 0.5f });
            var child = AddLabel(panel, "child");
            inner = child.AddComponent(new UiOpacity { Value = 0.5f });
            UiHarness.AddButton(child, "press", new Rect(600, 300, 100, 60), log);
            AddLabel(canvas, "beside");
        });
        var p = new RecordingPainter();
        h.Runtime.Draw(p);
        // Opacities multiply down the tree: 0.5 on the panel times 0.5 on the child gives 0.25.
        // The label outside the panel stays at 1.
        Assert.Equal([("panel", 0.5f), ("child", 0.25f), ("beside", 1f)], p.Texts);

        outer.Value = 0f;
        Assert.Equal(["text beside"], RecordingPainter.Frame(h.Runtime));
        // The point lies inside the button's rect (x 600 to 700, y 300 to 360), so the click must
        // land although the button is drawn at zero opacity.
        h.Click(new System.Numerics.Vector2(650, 330));
        Assert.Equal(["press press", "press release"], log);
    }

    [Fact]
    public void ButtonStatesChangeItsLookAndPointingOrFocusDrawsTheRing()
    {
        var h = new UiHarness(s => UiHarness.AddButton(UiHarness.AddCanvas(s).GameObject, "play", new Rect(500, 300, 200, 80), new List<string>()));
        var idle = RecordingPainter.Frame(h.Runtime);
        // The colour is AddButton's #3a6ea5 in decimal: 3a is 58, 6e is 110, a5 is 165.
        Assert.Equal(new[] { "panel 500,300 58,110,165" }, idle);

        h.Move(0, new Rect(500, 300, 200, 80).Center);
        var hovered = RecordingPainter.Frame(h.Runtime);
        h.Down(0, new Rect(500, 300, 200, 80).Center);
        var pressed = RecordingPainter.Frame(h.Runtime);
        // Lifting is not enough to return to the idle look: the pointer must also leave, or the
        // button would still be hovered.
        h.Up(0, new Rect(500, 300, 200, 80).Center).Move(0, new(10, 10));
        Assert.Equal(idle, RecordingPainter.Frame(h.Runtime));
        Assert.NotEqual(idle[0], hovered[0]);
        Assert.NotEqual(hovered[0], pressed[0]);
        // Hover and focus are one highlight: the pointed button wears the ring, and loses it with the pointer.
        Assert.Contains("ring", hovered);
        Assert.Contains("ring", pressed);

        // The pointer is now away at 10,10, so this ring can come only from keyboard focus.
        h.Tap(Key.Down);
        Assert.Contains("ring", RecordingPainter.Frame(h.Runtime));
    }

    [Fact]
    public void TextFieldShowsPlaceholderAndABlinkingCaretWhenFocused()
    {
        var h = new UiHarness(s =>
        {
            var field = UiHarness.AddCanvas(s).GameObject.AddChild(new GameObject("name"));
            field.AddComponent(new UiRect(new Rect(440, 300, 400, 64)));
            field.AddComponent(new TextField { Placeholder = "Your name" });
        });
        Assert.Equal(new[] { "text Your name" }, RecordingPainter.Frame(h.Runtime));

        h.Click(new Rect(440, 300, 400, 64).Center).Type("Rahim");
        var caretSeen = new HashSet<bool>();
        for (var i = 0; i < 70; i++)
        {
            var calls = RecordingPainter.Frame(h.Runtime);
            Assert.Equal("text Rahim", calls[0]);
            // The caret is recognised as a rect whose recorded size starts with "3x". Over 70
            // frames the set must collect both true and false, so a caret that is stuck on or off
            // fails.
            caretSeen.Add(calls.Any(c => c.StartsWith("rect 3x", StringComparison.Ordinal)));
            h.Step();
        }
        Assert.Equal(new[] { true, false }, caretSeen.Order().Reverse());
    }
}
