using HeroZarof.Engine.Audio;

namespace HeroZarof.Engine;

/// <summary>
/// The frame loop. One call of <see cref="Step"/> is one fixed frame of 1/60 s real time:
///  1. apply a scene load requested in the previous frame (old scene torn down, new one built,
///     its behaviours created and activated, then the scene-loaded notification);
///  2. take the frame's input and dispatch UI events (pointer enter/exit, button press/release, focus);
///  3. FirstFrame for behaviours that have not had it;
///  4. Step for active behaviours;
///  5. resume routines whose next-frame, seconds or condition waits are over;
///  6. physics: push game moves into bodies, step the world by the frame time, dispatch contacts;
///  7. advance animators and fire their clip events; advance particles and sound;
///  8. resume end-of-frame routines; carry out due and pending destroys.
/// Drawing (<see cref="Draw"/>) follows the step.
/// </summary>
public sealed class GameRuntime
{
    private readonly SceneRegistry registry;
    private readonly List<(string Scene, long Frame)> loadHistory = new();
    private readonly List<Action<Scene>> sceneLoadedHandlers = new();
    private string? pendingScene;
    private CullingPainter? culling;

    public GameRuntime(SceneRegistry registry, GameRandom random, PreferenceStore preferences, IDeviceServices device, ErrorReporter errors, AudioMixer? audio = null, GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        this.registry = registry;
        Random = random;
        Preferences = preferences;
        Device = device;
        Errors = errors;
        Audio = audio ?? new AudioMixer();
    }

    public InputState Input { get; } = new();

    /// <summary>The player's options; their volumes reach the mixer at every frame.</summary>
    public GameOptions Options { get; }

    /// <summary>The commands as virtual buttons, read through the player's bindings (the options own them).</summary>
    public Controls Controls => Options.Controls;
    public GameRandom Random { get; }
    public PreferenceStore Preferences { get; }
    public IDeviceServices Device { get; }
    public ErrorReporter Errors { get; }
    public AudioMixer Audio { get; }
    public SceneRegistry Registry => registry;
    public Scene? CurrentScene { get; private set; }
    public IReadOnlyList<(string Scene, long Frame)> LoadHistory => loadHistory;

    /// <summary>The scene asked for during this frame, loaded at the start of the next one.</summary>
    public string? PendingScene => pendingScene;

    /// <summary>Camera shake left, in real seconds; set by <see cref="Shake"/>.</summary>
    public float ShakeSecondsLeft { get; private set; }

    /// <summary>Frames left of the view's kick (<see cref="Kick"/>).</summary>
    public int KickFramesLeft { get; private set; }

    private System.Numerics.Vector2 kick;
    private int kickFrames;

    /// <summary>
    /// Subscribe to the scene-loaded notification: it runs after the new scene's behaviours are
    /// created and activated and before any of them has had its first frame.
    /// </summary>
    public void AddSceneLoaded(Action<Scene> handler) => sceneLoadedHandlers.Add(handler);

    public void RemoveSceneLoaded(Action<Scene> handler) => sceneLoadedHandlers.Remove(handler);

    /// <summary>Asks for a scene by name; it replaces the current one after this frame. An unknown name is reported and ignored.</summary>
    public void LoadScene(string name)
    {
        if (!registry.Contains(name))
        {
            Errors.Report(new ArgumentException($"unknown scene \"{name}\""), "scene loader");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Starts a short camera shake (the desktop's half of a vibration), unless the player turned shake off.</summary>
    public void Shake(float seconds = 0.25f)
    {
        if (Options.ScreenShake)
        {
            ShakeSecondsLeft = Math.Max(ShakeSecondsLeft, seconds);
        }
    }

    /// <summary>
    /// Jolts the view by <paramref name="offset"/> world units, easing back over <paramref name="frames"/>
    /// frames: the weight of a landed blow. Drawing only; the camera itself does not move.
    /// </summary>
    public void Kick(System.Numerics.Vector2 offset, int frames = 6)
    {
        if (!Options.ScreenShake || frames <= 0)
        {
            return;
        }
        kick = offset;
        kickFrames = frames;
        KickFramesLeft = frames;
    }

    public void Step(InputFrame frame)
    {
        Time.BeginFrame();
        var dt = Time.FrameTime;
        Audio.MusicVolume = Options.MusicGain;
        Audio.EffectsVolume = Options.EffectsGain;

        if (pendingScene is not null)
        {
            var name = pendingScene;
            pendingScene = null;
            ApplyLoad(name);
        }
        var scene = CurrentScene;

        Input.Apply(frame);
        Options.Controls.Update(Input);
        if (scene is null)
        {
            return;
        }
        if (Input.FocusChanged)
        {
            DispatchFocus(scene, Input.IsFocused);
        }
        scene.Ui.Dispatch(Input, Options.Controls);

        var behaviours = scene.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Started && b.Created && b.IsActiveAndEnabled)
            {
                b.Started = true;
                Guard(b, BehaviourCall.FirstFrame);
                // Every behaviour hears the focus state once at its start, then at each change.
                DispatchFocus(b, Input.IsFocused);
            }
        }
        count = behaviours.Count;
        for (var i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled)
            {
                Guard(b, BehaviourCall.Step);
            }
        }

        scene.Routines.ResumeTimed(dt);
        scene.Physics.Step(dt);
        scene.Animation.Advance(dt);
        scene.Particles.Advance(dt);
        scene.Audio.Advance(Time.RealStep);
        if (ShakeSecondsLeft > 0)
        {
            ShakeSecondsLeft = Math.Max(0, ShakeSecondsLeft - Time.RealStep);
        }
        if (KickFramesLeft > 0)
        {
            KickFramesLeft--;
        }

        scene.Routines.ResumeEndOfFrame();
        scene.AdvanceDelayedDestroys(dt);
        scene.TearDownDestroyed();
    }

    /// <summary>The culler of <see cref="Draw"/>, with its counts of shapes passed and dropped; null before the first draw.</summary>
    public CullingPainter? Culling => culling;

    /// <summary>Draws the current scene: the world through its camera, then its canvases.</summary>
    public void Draw(IPainter target)
    {
        // Every shape goes through the culler: the target only ever sees what can show on screen.
        culling ??= new CullingPainter(target);
        culling.Target = target;
        var painter = culling;
        var scene = CurrentScene;
        if (scene is null)
        {
            painter.FillRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight), Color.Black);
            return;
        }
        painter.FillRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight), scene.Background);
        if (scene.MainCamera is { } camera)
        {
            camera.ShakeOffset = ShakeOffsetForFrame();
            try
            {
                scene.Drawables.Draw(painter, camera.View);
                scene.Particles.Draw(painter, camera.View);
            }
            catch (Exception e)
            {
                Errors.Report(e, "drawing the world");
            }
        }
        try
        {
            scene.Ui.Draw(painter);
        }
        catch (Exception e)
        {
            Errors.Report(e, "drawing the interface");
        }
    }

    internal void Guard(Behaviour b, BehaviourCall call)
    {
        try
        {
            switch (call)
            {
                case BehaviourCall.Create:
                    b.OnCreate();
                    break;
                case BehaviourCall.Activate:
                    b.OnActivate();
                    break;
                case BehaviourCall.Deactivate:
                    b.OnDeactivate();
                    break;
                case BehaviourCall.FirstFrame:
                    b.FirstFrame();
                    break;
                case BehaviourCall.Step:
                    b.Step();
                    break;
                case BehaviourCall.Destroyed:
                    b.OnDestroyed();
                    break;
            }
        }
        catch (Exception e)
        {
            Errors.Report(e, $"{b.GetType().Name}.{call} on \"{SafeName(b)}\"");
        }
    }

    private void ApplyLoad(string name)
    {
        registry.TryGet(name, out var canonical, out var build);
        var old = CurrentScene;
        old?.Unload();
        var scene = new Scene(canonical, this);
        CurrentScene = scene;
        loadHistory.Add((canonical, Time.FrameCount));
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Errors.Report(e, $"building scene \"{canonical}\"");
        }
        scene.GoLive();
        foreach (var handler in sceneLoadedHandlers.ToArray())
        {
            try
            {
                handler(scene);
            }
            catch (Exception e)
            {
                Errors.Report(e, "scene-loaded notification");
            }
        }
    }

    private void DispatchFocus(Scene scene, bool focused)
    {
        var behaviours = scene.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled)
            {
                DispatchFocus(b, focused);
            }
        }
    }

    private void DispatchFocus(Behaviour b, bool focused)
    {
        try
        {
            b.OnApplicationFocus(focused);
        }
        catch (Exception e)
        {
            Errors.Report(e, $"{b.GetType().Name}.OnApplicationFocus");
        }
    }

    private System.Numerics.Vector2 ShakeOffsetForFrame()
    {
        var offset = System.Numerics.Vector2.Zero;
        if (KickFramesLeft > 0 && Options.ScreenShake)
        {
            // Out at once, back with an ease: a jolt rather than a wobble.
            var left = (float)KickFramesLeft / kickFrames;
            offset += kick * left * left;
        }
        if (ShakeSecondsLeft <= 0 || !Options.ScreenShake)
        {
            return offset;
        }
        // Deterministic wobble from the frame number: the random source stays the game's alone.
        var t = Time.FrameCount;
        var strength = 0.12f * Math.Min(1f, ShakeSecondsLeft / 0.25f);
        return offset + new System.Numerics.Vector2(MathF.Sin(t * 2.7f) * strength, MathF.Cos(t * 3.3f) * strength);
    }

    private static string SafeName(Behaviour b) => b.IsAttached ? b.GameObject.Name : "?";
}
