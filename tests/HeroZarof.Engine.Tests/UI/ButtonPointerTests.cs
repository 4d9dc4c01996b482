/*
 * Checks how UiSystem turns pointer events into button presses, releases, enters and exits.
 * UiHarness builds a scene from a callback and feeds it pointer events; buttons and
 * PointerRecorder write to a shared log whose order the tests compare. Pointer 0 is the mouse and
 * other numbers are touches. A press ties a pointer to a button until that pointer goes up, so a
 * release depends on who holds the button and not on what lies under the pointer. The second class
 * builds its runtime by hand to control the first frame.
 */
using System.Numerics;
using HeroZarof.Engine.UI;

namespace HeroZarof.Engine.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class ButtonPointerTests
{
    private static readonly Rect LeftRect = new(40, 560, 120, 120);
    private static readonly Rect PunchRect = new(1100, 560, 120, 120);
    /// <summary>
    /// Lies outside both rectangles, which start at y 560.
    /// </summary>
    private static readonly Vector2 Nowhere = new(640, 40);

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void PressHoldsUntilThePointersUp(int pointer)
    {
        var log = new List<string>();
        Button? button = null;
        // The scene callback has to hand the button out through the captured variable, as the
        // component exists only once the scene is built.
        var h = new UiHarness(s => button = UiHarness.AddButton(UiHarness.AddCanvas(s).GameObject, "punch", PunchRect, log).GetComponent<Button>());

        h.Down(pointer, PunchRect.Center);
        Assert.Equal(new[] { "punch press" }, log);
        Assert.True(button!.IsHeld);
        Assert.Same(button, h.Ui.HeldBy(pointer));

        // Holding does not repeat the press: two idle frames add nothing to the log.
        h.Step().Step();
        Assert.Single(log);

        h.Up(pointer, PunchRect.Center);
        Assert.Equal(new[] { "punch press", "punch release" }, log);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void ClickWithinOneFramePressesThenReleases()
    {
        var log = new List<string>();
        var h = new UiHarness(s => UiHarness.AddButton(UiHarness.AddCanvas(s).GameObject, "play", PunchRect, log));
        h.Click(PunchRect.Center);
        Assert.Equal(new[] { "play press", "play release" }, log);
    }

    [Fact]
    public void TwoTouchesHoldTwoButtonsAtOnce()
    {
        var log = new List<string>();
        var h = new UiHarness(s =>
        {
            var root = UiHarness.AddCanvas(s).GameObject;
            UiHarness.AddButton(root, "left", LeftRect, log, focusable: false);
            UiHarness.AddButton(root, "punch", PunchRect, log, focusable: false);
        });

        h.Down(1, LeftRect.Center);
        // Three events in one frame are handled in the order they were added: touch 2 presses and
        // lets go of punch, and touch 3 then takes it, while touch 1 keeps left throughout.
        h.Step(f =>
        {
            f.Pointer.Add(new PointerEvent(PointerEventKind.Down, 2, PunchRect.Center));
            f.Pointer.Add(new PointerEvent(PointerEventKind.Up, 2, PunchRect.Center));
            f.Pointer.Add(new PointerEvent(PointerEventKind.Down, 3, PunchRect.Center));
        });
        Assert.Equal(new[] { "left press", "punch press", "punch release", "punch press" }, log);
        Assert.True(h.Ui.HeldBy(1)!.IsHeld);
        Assert.True(h.Ui.HeldBy(3)!.IsHeld);

        h.Up(3, PunchRect.Center);
        Assert.Equal("punch release", log[^1]);
        // Releasing one pointer leaves the other's hold alone.
        Assert.NotNull(h.Ui.HeldBy(1));
        h.Up(1, LeftRect.Center);
        Assert.Equal("left release", log[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void ReleaseAfterSlidingOffStillReleases(int pointer)
    {
        var log = new List<string>();
        var h = new UiHarness(s => UiHarness.AddButton(UiHarness.AddCanvas(s).GameObject, "left", LeftRect, log));
        // The up happens away from the button, yet the release goes to the button this pointer
        // pressed. Without that, a control would stay held after a finger slid off.
        h.Down(pointer, LeftRect.Center).Move(pointer, Nowhere).Up(pointer, Nowhere);
        Assert.Equal(new[] { "left press", "left release" }, log);
    }

    [Fact]
    public void ReleaseReachesAButtonHiddenWhileHeld()
    {
        var log = new List<string>();
        GameObject? controls = null;
        var h = new UiHarness(s =>
        {
            controls = UiHarness.AddPanel(UiHarness.AddCanvas(s).GameObject, "controls");
            UiHarness.AddButton(controls, "left", LeftRect, log);
        });
        h.Down(2, LeftRect.Center);
        // Hiding the parent takes the button out of hit testing, but the hold is kept, so the
        // press still gets its matching release.
        controls!.SetActive(false);
        h.Up(2, LeftRect.Center);
        Assert.Equal(new[] { "left press", "left release" }, log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HiddenPanelsTakeNoPointer(bool hideWholeCanvas)
    {
        var log = new List<string>();
        var h = new UiHarness(s =>
        {
            var root = UiHarness.AddCanvas(s).GameObject;
            // With true, the panel itself is active and only the canvas above it is switched off;
            // with false, it is the panel that is off. Either way the button's own object is
            // active, so the state of its ancestors must count.
            var panel = UiHarness.AddPanel(root, "pause", active: hideWholeCanvas);
            // The recorder shares the log, so an enter or exit would also break the empty check
            // below.
            UiHarness.AddButton(panel, "play", PunchRect, log).AddComponent(new PointerRecorder { Log = log });
            if (hideWholeCanvas)
            {
                root.SetActive(false);
            }
        });
        h.Move(0, PunchRect.Center).Down(0, PunchRect.Center).Up(0, PunchRect.Center).Down(5, PunchRect.Center).Up(5, PunchRect.Center);
        Assert.Empty(log);
        Assert.Null(h.Ui.HitTest(PunchRect.Center));
    }

    [Fact]
    public void TopmostCanvasAndLastSiblingTakeThePress()
    {
        var log = new List<string>();
        var h = new UiHarness(s =>
        {
            // The high canvas is added first on purpose: its sort order of 5 must beat 0 even
            // though low comes later in the scene.
            var high = UiHarness.AddCanvas(s, sortOrder: 5, name: "high").GameObject;
            var low = UiHarness.AddCanvas(s, sortOrder: 0, name: "low").GameObject;
            UiHarness.AddButton(low, "under", PunchRect, log);
            UiHarness.AddButton(high, "first", PunchRect, log);
            UiHarness.AddButton(high, "second", PunchRect, log);
        });
        h.Click(PunchRect.Center);
        Assert.Equal(new[] { "second press", "second release" }, log);

        // With the last sibling hidden, the press falls to the one before it on the same canvas,
        // still not to the lower canvas.
        h.Scene.Find("second")!.SetActive(false);
        log.Clear();
        h.Click(PunchRect.Center);
        Assert.Equal(new[] { "first press", "first release" }, log);
    }

    [Fact]
    public void BlockingBackdropShieldsButtonsBeneath()
    {
        var log = new List<string>();
        var h = new UiHarness(s =>
        {
            var root = UiHarness.AddCanvas(s).GameObject;
            UiHarness.AddButton(root, "main", PunchRect, log);
            // Covers the whole 1280x720 area and comes after the button, so it is on top. It has
            // no Button of its own, yet BlocksPointer makes it swallow the click.
            root.AddChild(new GameObject("backdrop")).AddComponent(new UiRect(new Rect(0, 0, 1280, 720)) { BlocksPointer = true });
        });
        h.Click(PunchRect.Center);
        Assert.Empty(log);
    }

    [Fact]
    public void EnterAndExitReachTheButtonsBehaviours()
    {
        var log = new List<string>();
        GameObject? button = null;
        var h = new UiHarness(s =>
        {
            // The button gets a throwaway list so that its press and release lines stay out of the
            // log of enters and exits.
            button = UiHarness.AddButton(UiHarness.AddCanvas(s).GameObject, "menu", PunchRect, new List<string>());
            button.AddComponent(new PointerRecorder { Log = log });
        });

        // The second move stays inside the rectangle, so it must not cause another enter.
        h.Move(0, PunchRect.Center).Move(0, PunchRect.Center + new Vector2(5, 5));
        Assert.Equal(new[] { "menu enter" }, log);
        Assert.True(button!.GetComponent<Button>()!.IsHovered);
        h.Move(0, Nowhere);
        Assert.Equal(new[] { "menu enter", "menu exit" }, log);

        // Touches enter on down and exit on up, wherever they went in between.
        log.Clear();
        h.Down(3, PunchRect.Center).Move(3, Nowhere);
        Assert.Equal(new[] { "menu enter" }, log);
        h.Up(3, Nowhere);
        Assert.Equal(new[] { "menu enter", "menu exit" }, log);

        // Hidden under a still mouse: the exit comes at the next frame's dispatch.
        log.Clear();
        h.Move(0, PunchRect.Center);
        button.SetActive(false);
        h.Step();
        Assert.Equal(new[] { "menu enter", "menu exit" }, log);
        Assert.False(button.GetComponent<Button>()!.IsHovered);
    }

    [Fact]
    public void AFailingPressIsReportedAndTheFrameGoesOn()
    {
        var log = new List<string>();
        var h = new UiHarness(s =>
        {
            var root = UiHarness.AddCanvas(s).GameObject;
            var bad = root.AddChild(new GameObject("bad"));
            bad.AddComponent(new UiRect(LeftRect));
            // The handler throws, but the button still becomes held, which is why its release is
            // logged later.
            bad.AddComponent(new Button { OnPress = () => throw new InvalidOperationException("boom"), OnRelease = () => log.Add("bad release") });
            UiHarness.AddButton(root, "good", PunchRect, log);
        });
        h.Runtime.ExpectError("boom");
        h.Step(f =>
        {
            f.Pointer.Add(new PointerEvent(PointerEventKind.Down, 1, LeftRect.Center));
            // Sits behind the failing press in the same frame, to show that the remaining events
            // are still handled.
            f.Pointer.Add(new PointerEvent(PointerEventKind.Down, 2, PunchRect.Center));
        });
        h.Up(1, LeftRect.Center);
        // Pointer 2 is never lifted, so there is no "good release".
        Assert.Equal(new[] { "good press", "bad release" }, log);
        Assert.Contains(h.Runtime.Errors.Errors, e => e.Message == "boom");
    }
}

/// <summary>
/// The runtime is stepped directly here so that the mouse move arrives in the scene's very first
/// frame.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PointerBeforeFirstFrameTests
{
    [Fact]
    public void AMouseAlreadyOverAButtonEntersOnlyOnceItsBehavioursHaveStarted()
    {
        Time.ResetToAppStart();
        // The UI keeps static state as well as the clock, and both must be cleared before the
        // runtime is made.
        UiSystem.ResetToAppStart();
        var log = new List<string>();
        PointerRecorder? recorder = null;
        var registry = new SceneRegistry();
        registry.Register("ui", scene =>
        {
            var canvas = UiHarness.AddCanvas(scene);
            var button = UiHarness.AddButton(canvas.GameObject, "play", new Rect(100, 100, 200, 80), log);
            recorder = button.AddComponent(new PointerRecorder { Log = log });
        });
        var runtime = TestRuntime.Create(registry);
        runtime.LoadScene("ui");
        var frame = new InputFrame();
        // The point (150, 130) is inside the button, which spans x 100 to 300 and y 100 to 180.
        frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, new System.Numerics.Vector2(150, 130)));
        runtime.Step(frame);
        Assert.Empty(log);
        // No pointer event is sent this time: the enter comes from the mouse position remembered
        // from frame 1, now that the button's behaviours have started.
        runtime.Step(new InputFrame());
        Assert.Equal(new[] { "play enter" }, log);
        Assert.Empty(runtime.Errors.Errors);
    }
}
