using System.Diagnostics;

namespace HeroZarof.Desktop.Tests;

/// <summary>Runs the built game as its own process with `dotnet HeroZarof.dll` (or the test scenes' window, <see cref="TestWindowDll"/>).</summary>
internal static class ProcessRunner
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "HeroZarof.dll");

    /// <summary>The game's command line in a window on <see cref="TestScenes"/>.</summary>
    public static string TestWindowDll => Path.Combine(AppContext.BaseDirectory, "HeroZarof.TestWindow.dll");

    public static (int ExitCode, string Output, string Error) Run(IEnumerable<string> args, Action<ProcessStartInfo>? adjust = null, int timeoutSeconds = 120, string? dll = null, bool testCache = true)
    {
        using var process = Start(args, adjust, dll, testCache);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Starts the game and returns at once; the caller reads its output and waits for it. Without
    /// <paramref name="testCache"/> no --cache-dir is added: the run uses the cache folder its
    /// environment names (a test that sets XDG_CACHE_HOME to a folder of its own).
    /// </summary>
    public static Process Start(IEnumerable<string> args, Action<ProcessStartInfo>? adjust = null, string? dll = null, bool testCache = true)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll ?? GameDll);
        if (testCache && !args.Any(a => a == "--cache-dir" || a.StartsWith("--cache-dir=", StringComparison.Ordinal)))
        {
            // Never the player's own cache: this test process's temporary one.
            start.ArgumentList.Add("--cache-dir");
            start.ArgumentList.Add(TestCache.Folder);
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        adjust?.Invoke(start);
        return Process.Start(start)!;
    }
}
