using HeroZarof.Content.Sounds;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Desktop.Window;

namespace HeroZarof.Desktop;

/// <summary>The executable: reads the command line and runs the game in a window or headless.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Ctrl+C and the kill signals end the run as its end would, outputs written. Taken before
        // anything else: a signal in the first moments of a run (while the command line is read or
        // the session made) then stops it before its first frame, with its outputs, not without them.
        using var stop = StopSignals.Listen();
        HostOptions options;
        InputScript script;
        try
        {
            options = OptionParser.Parse(args);
            if (options.Help)
            {
                output.Write(Usage.Text + "\n");
                return ExitOk;
            }
            if (options.Version)
            {
                output.Write(GameVersion.Line + "\n");
                return ExitOk;
            }
            if (options.WriteIconFile is { } icon)
            {
                return WriteIcon(icon, error);
            }
            script = options.InputFile is null ? InputScript.Empty : InputScriptParser.ParseFile(options.InputFile);
            // A recording carries its seed, scene and difficulty: replayed alone, it plays as it did.
            options = script.Header?.ApplyTo(options, note => error.WriteLine($"HeroZarof: {note}")) ?? options;
        }
        catch (OptionException e)
        {
            error.WriteLine($"HeroZarof: {e.Message}");
            return ExitUsage;
        }
        catch (ScriptFormatException e)
        {
            error.WriteLine($"HeroZarof: input script {e.Message}");
            return ExitUsage;
        }

        // Everything the run says is also kept for the log file, written as the run ends.
        var log = new RunLog(error, DateTime.Now);
        error = log;
        SoundCache? cache = null;
        try
        {
            // The sounds are read from the cache folder (or rendered, the first time a build runs) on
            // other cores; without a cache folder every clip is rendered in memory.
            SoundBank.Cache = cache = CacheDirectory.Sounds(options.CacheDir) is { } sounds ? new SoundCache(sounds) : null;
            // A window starts the bank itself, the rest of it once its first frame is up.
            if (options.Headless)
            {
                _ = SoundBank.Shared.BuildInBackground();
            }
            if (options.Headless)
            {
                var result = HeadlessRun.Execute(options, script, error, stop: stop);
                if (result.Notice is { } notice)
                {
                    error.WriteLine($"HeroZarof: {notice}");
                }
                error.WriteLine($"HeroZarof: {result.Frames} frames, seed {result.Seed}");
                return ExitCode(result.OutputFailures, stop, error);
            }
            if (!DisplayCheck.HasDisplay(out var problem))
            {
                error.WriteLine($"HeroZarof: {problem}");
                return ExitFailed;
            }
            return WindowHost.Run(options, script, error, stop: stop);
        }
        catch (OptionException e)
        {
            error.WriteLine($"HeroZarof: {e.Message}");
            return ExitUsage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"HeroZarof: {e.Message}");
            return ExitFailed;
        }
        finally
        {
            // Clips may still be rendering in the background: none is cut off mid-write by the exit.
            cache?.Close();
            log.Save(GameFolders.Resolve(options).Log);
        }
    }

    private static int WriteIcon(string path, TextWriter error)
    {
        try
        {
            Rendering.IconFile.Write(path);
            return ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"HeroZarof: the icon could not be written to {path}: {e.Message}");
            return ExitFailed;
        }
    }

    /// <summary>
    /// The end of a run: an output that could not be written fails it (1), else a run stopped by a
    /// signal exits with that signal's conventional code (130, 143, 129), else 0.
    /// </summary>
    public static int ExitCode(IReadOnlyList<string> failures, StopSignals? stop, TextWriter error)
    {
        var code = ReportOutputFailures(failures, error);
        return code == ExitOk && stop?.ExitCode is { } signalled ? signalled : code;
    }

    /// <summary>Each output that could not be written is one line and makes the run fail; the others stand.</summary>
    public static int ReportOutputFailures(IReadOnlyList<string> failures, TextWriter error)
    {
        foreach (var failure in failures)
        {
            error.WriteLine($"HeroZarof: {failure}");
        }
        return failures.Count == 0 ? ExitOk : ExitFailed;
    }
}
