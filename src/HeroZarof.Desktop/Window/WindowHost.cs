using System.Reflection;
using System.Runtime.CompilerServices;
using HeroZarof.Content;
using HeroZarof.Content.Sounds;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The game in a resizable window: the virtual 1280x720 picture drawn at the size the window shows
/// it and letterboxed (<see cref="WindowPicture"/>), fixed 1/60 s frames from an accumulator
/// (<see cref="WindowLoop"/>), keyboard, mouse, touch and gamepad, sound when there is a device.
/// </summary>
public static class WindowHost
{
    /// <summary>
    /// The window's title, which GLFW also makes its X11 class: the menu entry's StartupWMClass
    /// (scripts/install-desktop-entry.sh) must say the same.
    /// </summary>
    public const string Title = "Hero Zarof";

    /// <summary>Frames run at most in one displayed frame: a stall catches up a little, never in a burst.</summary>
    public const int MaxCatchUpFrames = 4;

    /// <summary>
    /// Runs until the window closes, the game quits or <paramref name="stop"/> asks (a signal: the
    /// window closes as if its close button had been pressed); <paramref name="registry"/> replaces the
    /// game's scenes (tests).
    /// </summary>
    public static int Run(HostOptions options, InputScript script, TextWriter error, SceneRegistry? registry = null, StopSignals? stop = null)
    {
        // A bad scene name must not cost a window.
        registry ??= GameContent.CreateRegistry();
        GameSession.CheckScene(options, registry);
        // Work for other cores while raylib opens the window: the font's file (fontconfig, a process
        // to start, when the game's folder carries none), the icon (drawn in software and encoded),
        // and the session, its first frame run and drawn once to nothing.
        var fonts = FontLocator.Candidates();
        var icon = Task.Run(() => IconFile.Png(64));
        var firstShown = new TaskCompletionSource();
        var prepared = Task.Run(() => PrepareSession(options, script, error, registry, firstShown.Task));

        var opened = OpenWindow();
        // From here on the session belongs to this thread. One that could not be made (an output or
        // a folder that cannot be written) closes the window before anything is shown in it.
        GameSession session;
        try
        {
            session = prepared.GetAwaiter().GetResult();
        }
        catch
        {
            if (opened)
            {
                Raylib.CloseWindow();
            }
            throw;
        }
        if (!opened)
        {
            error.WriteLine("HeroZarof: the window could not be opened on this display");
            return GameHost.ExitFailed;
        }
        FollowSession(session);
        // Disposed by hand before the window closes: the font and the picture live in the GL context.
        var painter = new RaylibPainter(fonts, session.Errors.Warn);
        var picture = new WindowPicture();
        UiSystem.CanDrawCharacter = painter.CanDraw;
        // Keys are shown by what the player's layout prints on them (the physical name where it cannot say).
        var layout = KeyboardLayout.Read();
        KeyNames.LayoutName = key => layout[(int)key] is { } name && painter.CanDraw(name[0]) ? name : null;

        var loop = new WindowLoop(session, painter, picture, stop);
        var frames = loop.Run(firstShown, icon, error);

        // The window's place as the player left it, for the next start.
        session.Options.Save();
        session.Finish(wantReport: false);
        loop.Dispose();
        var smoothed = picture.SmoothedFrames;
        picture.Dispose();
        var stillPictures = painter.PictureTextures.Rendered;
        painter.Dispose();
        Raylib.CloseWindow();
        error.WriteLine($"HeroZarof: {session.FramesRun} frames, seed {session.Seed}");
        error.WriteLine(frames.Summary());
        error.WriteLine($"HeroZarof: {stillPictures} still pictures rendered to textures");
        error.WriteLine($"HeroZarof: edges smoothed on {smoothed} of {frames.Shown} frames shown");
        return GameHost.ExitCode(session.OutputFailures, stop, error);
    }

    /// <summary>The window as every run opens it; the player's vsync choice follows once the session is read (<see cref="FollowSession"/>).</summary>
    private static bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the picture is drawn into a texture and smoothed on its way to the screen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(IPainter.VirtualWidth, IPainter.VirtualHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        return true;
    }

    /// <summary>What of the window depends on the session: the player's vsync, the clipboard and the pads' rumble.</summary>
    private static void FollowSession(GameSession session)
    {
        if (session.Options.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        session.Device.SetClipboard = Raylib.SetClipboardText;
        session.Device.Rumble = RumbleGamepads;
    }

    /// <summary>
    /// Makes the session and runs its first frame, and draws it once to nothing, on a worker while
    /// raylib opens the window and loads the font: reading the saves, building the first scene and
    /// compiling its code then cost no time of the player's. Nothing on the window's thread touches
    /// the game until this is awaited, and no input can have come before there is a window. The
    /// menu's theme renders (or is read) from here on; the other sounds wait until the first frame
    /// is up, so that they take no processor time from the start.
    /// </summary>
    private static GameSession PrepareSession(HostOptions options, InputScript script, TextWriter error, SceneRegistry registry, Task firstShown)
    {
        var session = new GameSession(options, script, headless: false, error, registry);
        _ = SoundBank.Shared.BuildInBackground(firstShown);
        session.Step(new InputFrame());
        session.Runtime.Draw(new MeasuringPainter());
        // Compiled here rather than in the middle of the first real frame (a no-op when compiled
        // ahead), and the tables the first poll of input builds made here too.
        foreach (var method in typeof(RaylibPainter).GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
        RuntimeHelpers.RunClassConstructor(typeof(WindowInput).TypeHandle);
        return session;
    }

    private static void RumbleGamepads()
    {
        for (var pad = 0; pad < 4; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                Raylib.SetGamepadVibration(pad, 0.5f, 0.8f, 0.18f);
            }
        }
    }
}
