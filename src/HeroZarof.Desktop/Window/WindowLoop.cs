using System.Diagnostics;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The window's frames: each displayed frame follows the options (fullscreen, vsync), polls input,
/// runs the fixed steps its time calls for (at most <see cref="WindowHost.MaxCatchUpFrames"/>),
/// draws the last one and shows it. A scripted screenshot is drawn and saved right after the step
/// that asked for it.
/// </summary>
internal sealed class WindowLoop : IDisposable
{
    private const double PadNoticeSeconds = 3;

    private readonly GameSession session;
    private readonly RaylibPainter painter;
    private readonly WindowPicture picture;
    private readonly StopSignals? stop;
    private readonly WindowInput input = new();
    private readonly InputFrame empty = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ShownFrames frames = new();
    private double last;
    private double accumulator;
    private bool fullscreen;
    private readonly WindowKeeper keeper;
    private bool vsync;
    private string? padNotice;
    private double padNoticeUntil;
    // Opened once the first frame is up: the sound device is no reason to keep the window dark.
    private AudioOutput? audio;
    private bool audioTried;

    public WindowLoop(GameSession session, RaylibPainter painter, WindowPicture picture, StopSignals? stop)
    {
        this.session = session;
        this.painter = painter;
        this.picture = picture;
        this.stop = stop;
        vsync = session.Options.VSync;
        keeper = new WindowKeeper(session.Options);
        keeper.Open();
        last = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Runs until the window closes, the session is finished or a signal asks; the prepared first frame is always shown.</summary>
    public ShownFrames Run(TaskCompletionSource firstShown, Task<byte[]> icon, TextWriter error)
    {
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (session.Device.HasPendingScreenshot)
        {
            // The prepared frame asked for a picture: taken now, as after any other frame's step.
            picture.Draw(session, painter, box);
            picture.SaveScreenshots(session.Device);
        }
        while (!Raylib.WindowShouldClose() && (!session.Finished || frames.Shown == 0) && stop?.Requested != true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var elapsed = now - last;
            last = now;
            FollowOptions();
            box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // The pad's buttons go in as its own keys; the session routes them (menus, play) as it
            // does a script's.
            input.Poll(box);
            if (input.PadChanged is { } notice)
            {
                padNotice = notice;
                padNoticeUntil = now + PadNoticeSeconds;
            }
            RunSteps(elapsed, box);
            if (frames.Shown > 0 && !audioTried)
            {
                audioTried = true;
                painter.SmoothSmallText();
                picture.StartSmoothing();
                SetWindowIcon(icon.GetAwaiter().GetResult());
                audio = AudioOutput.TryOpen(session.Runtime.Audio, error);
            }
            audio?.Pump();

            // The pad notice is the host's, over the game: on the screen, never on a screenshot.
            picture.Draw(session, painter, box, padNotice is not null && now < padNoticeUntil ? (padNotice, (float)(padNoticeUntil - now)) : null);
            session.Device.OpenPendingShare();
            picture.Present(box);
            frames.Showed();
            if (frames.Shown == 1)
            {
                FirstFrameAnnouncement.Write(error);
            }
            firstShown.TrySetResult();
        }
        return frames;
    }

    public void Dispose() => audio?.Dispose();

    /// <summary>The options page and F11 both only change the option; the window follows it here.</summary>
    private void FollowOptions()
    {
        var player = session.Options;
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            player.Fullscreen = !player.Fullscreen;
            player.Save();
        }
        if (player.Fullscreen != fullscreen)
        {
            fullscreen = player.Fullscreen;
            Raylib.ToggleBorderlessWindowed();
        }
        keeper.Follow(fullscreen);
        picture.SmoothEdges = player.SmoothEdges;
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
    }

    /// <summary>The fixed steps that <paramref name="elapsed"/> seconds call for; the frame's input goes to the first.</summary>
    private void RunSteps(double elapsed, Letterbox box)
    {
        if (Raylib.IsWindowMinimized())
        {
            // Nothing runs while minimised, and coming back does not replay the lost time.
            accumulator = 0;
        }
        else
        {
            accumulator = Math.Min(accumulator + elapsed, WindowHost.MaxCatchUpFrames * Time.RealStep);
        }
        var ran = 0;
        while (accumulator >= Time.RealStep && ran < WindowHost.MaxCatchUpFrames && !session.Finished && stop?.Requested != true)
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
                // Taps that came several to a poll go in one a frame, from the first catch-up frame on.
                input.FillCatchUp(empty);
                session.Step(empty);
            }
            ran++;
            frames.Stepped();
            if (session.Device.HasPendingScreenshot)
            {
                // A picture shows the frame that asked for it: drawn and saved before the next one runs.
                picture.Draw(session, painter, box);
                picture.SaveScreenshots(session.Device);
            }
        }
    }

    private static void SetWindowIcon(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
