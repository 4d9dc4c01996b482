using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using HeroZarof.Content.Sounds;
using HeroZarof.Desktop.Device;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The game in a resizable window: the virtual 1280x720 picture drawn into a render texture and
/// letterboxed, fixed 1/60 s frames from an accumulator, keyboard, mouse, touch and gamepad, sound
/// when there is a device, screenshots from the render texture.
/// </summary>
public static class WindowHost
{
    /// <summary>Frames run at most in one displayed frame: a stall catches up a little, never in a burst.</summary>
    public const int MaxCatchUpFrames = 4;
    private const int Supersample = 2;
    private const double PadNoticeSeconds = 3;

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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var player = session.Options;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (player.VSync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(IPainter.VirtualWidth, IPainter.VirtualHeight, "Hero Zarof");
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("HeroZarof: the window could not be opened on this display");
            return GameHost.ExitFailed;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        session.Device.SetClipboard = Raylib.SetClipboardText;
        session.Device.Rumble = RumbleGamepads;

        // Drawn at twice the virtual size and filtered down: raylib's shapes have no anti-aliasing.
        var target = Raylib.LoadRenderTexture(IPainter.VirtualWidth * Supersample, IPainter.VirtualHeight * Supersample);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var zoom = new Camera2D { Zoom = Supersample };
        // Disposed by hand before the window closes: its font lives in the GL context.
        var painter = new RaylibPainter(FontLocator.Candidates(), session.Errors.Warn);
        // From here on the session belongs to this thread again.
        firstFrame.GetAwaiter().GetResult();
        UiSystem.CanDrawCharacter = painter.CanDraw;
        if (session.Device.HasPendingScreenshot)
        {
            // The prepared frame asked for a picture: taken now, as after any other frame's step.
            DrawFrame(session, painter, target, zoom);
            SaveScreenshots(target, session);
        }
        // Opened once the first frame is up: the sound device is no reason to keep the window dark.
        AudioOutput? audio = null;
        var input = new WindowInput();
        var empty = new InputFrame();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var accumulator = 0.0;
        var fullscreen = false;
        var vsync = player.VSync;
        string? padNotice = null;
        var padNoticeUntil = 0.0;

        // The prepared first frame is shown even when it was the last one asked for.
        var shown = false;
        var audioTried = false;
        while (!Raylib.WindowShouldClose() && (!session.Finished || !shown) && stop?.Requested != true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var elapsed = now - last;
            last = now;
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                player.Fullscreen = !player.Fullscreen;
                player.Save();
            }
            // The options page and F11 both only change the option; the window follows it here.
            if (player.Fullscreen != fullscreen)
            {
                fullscreen = player.Fullscreen;
                Raylib.ToggleBorderlessWindowed();
            }
            if (player.VSync != vsync)
            {
                vsync = player.VSync;
                if (vsync)
                {
                    Raylib.SetWindowState(ConfigFlags.VSyncHint);
                }
                else
                {
                    Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                }
            }

            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // The pad's buttons go in as its own keys; the session routes them (menus, play) as it
            // does a script's.
            input.Poll(box);
            if (input.PadChanged is { } notice)
            {
                padNotice = notice;
                padNoticeUntil = now + PadNoticeSeconds;
            }

            if (Raylib.IsWindowMinimized())
            {
                // Nothing runs while minimised, and coming back does not replay the lost time.
                accumulator = 0;
            }
            else
            {
                accumulator = Math.Min(accumulator + elapsed, MaxCatchUpFrames * Time.RealStep);
            }
            var ran = 0;
            while (accumulator >= Time.RealStep && ran < MaxCatchUpFrames && !session.Finished && stop?.Requested != true)
            {
                accumulator -= Time.RealStep;
                if (ran == 0)
                {
                    session.Step(input.Pending);
                    input.Consumed();
                }
                else
                {
                    empty.Clear();
                    session.Step(empty);
                }
                ran++;
                if (session.Device.HasPendingScreenshot)
                {
                    // A picture shows the frame that asked for it: drawn and saved before the next one runs.
                    DrawFrame(session, painter, target, zoom);
                    SaveScreenshots(target, session);
                }
            }
            if (shown && audio is null && !audioTried)
            {
                audioTried = true;
                SetWindowIcon(icon.GetAwaiter().GetResult());
                audio = AudioOutput.TryOpen(session.Runtime.Audio, error);
            }
            audio?.Pump();

            // The pad notice is the host's, over the game: on the screen, never on a screenshot.
            DrawFrame(session, painter, target, zoom, padNotice is not null && now < padNoticeUntil ? (padNotice, (float)(padNoticeUntil - now)) : null);
            session.Device.OpenPendingShare();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            var dest = box.Destination;
            // Copied without blending: the texture's alpha is a by-product of translucent drawing, not transparency.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, IPainter.VirtualWidth * Supersample, -IPainter.VirtualHeight * Supersample), new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Raylib.EndDrawing();
            if (!shown)
            {
                firstShown.TrySetResult();
            }
            shown = true;
        }

        session.Finish(wantReport: false);
        audio?.Dispose();
        painter.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        error.WriteLine($"HeroZarof: {session.FramesRun} frames, seed {session.Seed}");
        return GameHost.ExitCode(session.OutputFailures, stop, error);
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
        // Compiled here rather than in the middle of the first real frame.
        foreach (var method in typeof(RaylibPainter).GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    });

    private static void SetWindowIcon(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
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

    private static void DrawFrame(GameSession session, RaylibPainter painter, RenderTexture2D target, Camera2D zoom, (string Text, float SecondsLeft)? notice = null)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginMode2D(zoom);
        session.Runtime.Draw(painter);
        if (notice is { } shown)
        {
            PadNotice.Draw(painter, shown.Text, shown.SecondsLeft);
        }
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The render texture's pixels, encoded and written by our own safe writer (raylib's export would
    /// write straight through whatever sits at the name, a planted link included).
    /// </summary>
    private static unsafe void SaveScreenshots(RenderTexture2D target, GameSession session)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures are stored bottom-up.
        Raylib.ImageFlipVertical(ref image);
        // Through RGB and back: the picture is opaque whatever alpha the translucent drawing left.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref image, IPainter.VirtualWidth, IPainter.VirtualHeight);
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, IPainter.VirtualWidth * IPainter.VirtualHeight * 4);
            while (session.Device.TakePendingScreenshot() is { } path)
            {
                ScreenshotFile.Write(session.Device, path, pixels, IPainter.VirtualWidth, IPainter.VirtualHeight);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
