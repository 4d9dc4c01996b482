using System.Reflection;
using System.Runtime.CompilerServices;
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
        // The session first: a bad scene name must not cost a window.
        var session = new GameSession(options, script, headless: false, error, registry);
        // The menu's theme renders (or is read) while the window opens; the other sounds wait until
        // the first frame is up, so that they take no processor time from the start.
        var firstShown = new TaskCompletionSource();
        _ = SoundBank.Shared.BuildInBackground(firstShown.Task);
        var firstFrame = PrepareFirstFrame(session);
        // Drawn in software and encoded: work for another core while the window opens.
        var icon = Task.Run(() => IconFile.Png(64));

        if (!OpenWindow(session, error))
        {
            return GameHost.ExitFailed;
        }
        // Disposed by hand before the window closes: the font and the picture live in the GL context.
        var painter = new RaylibPainter(FontLocator.Candidates(), session.Errors.Warn);
        var picture = new WindowPicture();
        // From here on the session belongs to this thread again.
        firstFrame.GetAwaiter().GetResult();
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
        picture.Dispose();
        var stillPictures = painter.PictureTextures.Rendered;
        painter.Dispose();
        Raylib.CloseWindow();
        error.WriteLine($"HeroZarof: {session.FramesRun} frames, seed {session.Seed}");
        error.WriteLine(frames.Summary());
        error.WriteLine($"HeroZarof: {stillPictures} still pictures rendered to textures");
        return GameHost.ExitCode(session.OutputFailures, stop, error);
    }

    private static bool OpenWindow(GameSession session, TextWriter error)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the picture is drawn into a texture and smoothed on its way to the screen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (session.Options.VSync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(IPainter.VirtualWidth, IPainter.VirtualHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("HeroZarof: the window could not be opened on this display");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        session.Device.SetClipboard = Raylib.SetClipboardText;
        session.Device.Rumble = RumbleGamepads;
        return true;
    }

    /// <summary>
    /// Runs the first frame, and draws it once to nothing, on a worker while raylib opens the window
    /// and loads the font: building the first scene and compiling its code then cost no time of the
    /// player's. The session is not touched elsewhere until the task is awaited, and no input can
    /// have come before there is a window.
    /// </summary>
    private static Task PrepareFirstFrame(GameSession session) => Task.Run(() =>
    {
        session.Step(new InputFrame());
        session.Runtime.Draw(new MeasuringPainter());
        // Compiled here rather than in the middle of the first real frame (a no-op when compiled ahead).
        foreach (var method in typeof(RaylibPainter).GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    });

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
