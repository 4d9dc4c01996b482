using HeroZarof.Desktop.Device;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Headless;

/// <summary>
/// A run without window or sound, frames back to back. Each frame is drawn through a measuring painter;
/// a frame that asked for a screenshot is rasterized in software and written as a PNG instead.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Lowers the WAV's size limit, for tests (a run to the real one takes seven hours).</summary>
    internal static long WavDataLimit { get; set; } = SoundCapture.WavDataLimit;

    private static SoundCapture StartSound(string path)
    {
        try
        {
            return new SoundCapture(path, WavDataLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Before the first frame, as the other checks of the outputs.
            throw new OptionException($"--audio-out {TextExcerpt.Quote(path, OutputCheck.PathExcerpt)}: {(e is UnauthorizedAccessException ? "permission denied" : e.Message)}");
        }
    }

    /// <summary>Runs the whole game in this process; it starts from app-start static state like a fresh process.</summary>
    public static RunResult Execute(HostOptions options, TextWriter? errorOutput = null)
    {
        var script = options.InputFile is null ? InputScript.Empty : InputScriptParser.ParseFile(options.InputFile);
        var error = errorOutput ?? Console.Error;
        options = script.Header?.ApplyTo(options, note => error.WriteLine($"HeroZarof: {note}")) ?? options;
        return Execute(options, script, error);
    }

    /// <summary>
    /// Runs with a parsed script; <paramref name="registry"/> replaces the game's scenes (tests). A stop
    /// asked for through <paramref name="stop"/> (a signal) ends the run after the frame under way,
    /// with every output written as at any other end.
    /// </summary>
    public static RunResult Execute(HostOptions options, InputScript script, TextWriter? errorOutput = null, SceneRegistry? registry = null, StopSignals? stop = null)
    {
        var session = new GameSession(options, script, headless: true, errorOutput ?? Console.Error, registry);
        var frame = new InputFrame();
        var measuring = new MeasuringPainter();
        SoftwarePainter? software = null;
        using var sound = options.AudioOutFile is { } wav ? StartSound(wav) : null;
        var soundFailed = false;
        string? notice = null;
        while (!session.Finished && stop?.Requested != true)
        {
            if (sound is { HasRoom: false })
            {
                notice = sound.Notice;
                break;
            }
            frame.Clear();
            session.Step(frame);
            if (sound is not null)
            {
                try
                {
                    sound.Pull(session.Runtime.Audio);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A full disk is found at the first write it refuses: the run ends there, and
                    // the other outputs are written as at any end.
                    session.OutputFailed("--audio-out", options.AudioOutFile!, e);
                    soundFailed = true;
                    break;
                }
            }
            if (session.Device.HasPendingScreenshot)
            {
                software ??= new SoftwarePainter();
                software.Clear(Color.Black);
                session.Runtime.Draw(software);
                while (session.Device.TakePendingScreenshot() is { } path)
                {
                    ScreenshotFile.Write(session.Device, path, software.Pixels, SoftwarePainter.Width, SoftwarePainter.Height);
                }
            }
            else
            {
                session.Runtime.Draw(measuring);
            }
        }
        if (sound is not null && !soundFailed)
        {
            session.WriteOutput("--audio-out", options.AudioOutFile!, sound.Commit);
        }
        var report = session.Finish()!;
        return new RunResult(session.FramesRun, session.Seed, report, session.Device.ScreenshotsWritten, session.Device.LastShare, session.Device.QuitRequested)
        {
            OutputFailures = session.OutputFailures,
            Notice = notice,
        };
    }
}
