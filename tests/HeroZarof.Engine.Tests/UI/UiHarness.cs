/*
 * Builds a scene from a test's callback and runs it one frame at a time with scripted input. The
 * constructor resets the static state, loads the scene and takes one step, so a test starts with
 * the scene already running. The input helpers go through Step, cost one frame per call and return
 * the harness, so calls can be chained. The static Add helpers are meant for the build callback,
 * and PointerRecorder logs enter and exit calls.
 */
using System.Numerics;
using HeroZarof.Engine.UI;

namespace HeroZarof.Engine.Tests.UI;

/// <summary>A live scene built by the test, driven frame by frame with scripted input.</summary>
internal sealed class UiHarness
{
    private readonly InputFrame frame = new();

    public UiHarness(Action<Scene> build)
    {
        // Resets come before the build, so anything a test sets on UiSystem must be set after the
        // harness is made.
        Time.ResetToAppStart();
        UiSystem.ResetToAppStart();
        var registry = new SceneRegistry();
        registry.Register("ui", build);
        Runtime = TestRuntime.Create(registry);
        Runtime.LoadScene("ui");
        Step();
    }

    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.CurrentScene!;
    public UiSystem Ui => Scene.Ui;

    public UiHarness Step(Action<InputFrame>? script = null)
    {
        script?.Invoke(frame);
        Runtime.Step(frame);
        // The same InputFrame serves every step, so clearing it keeps one frame's presses out of
        // the next. A key in KeysDown needs adding only once: it stays held until KeysUp.
        frame.Clear();
        return this;
    }

    public UiHarness Pointer(PointerEventKind kind, int id, Vector2 at) => Step(f => f.Pointer.Add(new PointerEvent(kind, id, at)));

    public UiHarness Down(int id, Vector2 at) => Pointer(PointerEventKind.Down, id, at);

    public UiHarness Up(int id, Vector2 at) => Pointer(PointerEventKind.Up, id, at);

    public UiHarness Move(int id, Vector2 at) => Pointer(PointerEventKind.Move, id, at);

    /// <summary>
    /// Press and release share one frame, while Down followed by Up takes two.
    /// </summary>
    public UiHarness Click(Vector2 at) => Step(f =>
    {
        f.Pointer.Add(new PointerEvent(PointerEventKind.Down, 0, at));
        f.Pointer.Add(new PointerEvent(PointerEventKind.Up, 0, at));
    });

    public UiHarness Tap(params Key[] keys) => Step(f => f.KeysPressed.AddRange(keys));

    public UiHarness Type(string text) => Step(f => f.Text.Append(text));

    public static Canvas AddCanvas(Scene scene, int sortOrder = 0, string name = "canvas")
    {
        var root = scene.Add(new GameObject(name));
        var canvas = root.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>A button element counting its presses and releases into the log.</summary>
    public static GameObject AddButton(GameObject parent, string name, Rect rect, List<string> log, bool focusable = true)
    {
        var obj = parent.AddChild(new GameObject(name));
        obj.AddComponent(new UiRect(rect));
        obj.AddComponent(new Image { Color = Color.Hex("#3a6ea5"), CornerRadius = 12 });
        obj.AddComponent(new Button
        {
            Focusable = focusable,
            OnPress = () => log.Add($"{name} press"),
            OnRelease = () => log.Add($"{name} release"),
        });
        return obj;
    }

    /// <summary>
    /// Only a grouping object to switch on or off: it has no UiRect and draws nothing itself.
    /// </summary>
    public static GameObject AddPanel(GameObject parent, string name, bool active = true)
    {
        var panel = parent.AddChild(new GameObject(name));
        panel.SetActive(active);
        return panel;
    }
}

/// <summary>Records the pointer events its object receives, like the game's button highlight.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerListener
{
    public List<string> Log { get; init; } = new();

    public void OnPointerEnter() => Log.Add($"{GameObject.Name} enter");

    public void OnPointerExit() => Log.Add($"{GameObject.Name} exit");
}
