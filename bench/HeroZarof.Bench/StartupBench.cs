using System.Diagnostics;
using System.Reflection;

namespace HeroZarof.Bench;

/// <summary>
/// Start to first frame, whole processes: the game in a window stopping after its first menu frame
/// (<c>--frames 1</c>) against the bare window, run in turn so that all see the same machine. Both
/// are run from their own projects' Release output, precompiled alike (ReadyToRun).
/// Each figure is process start to process exit, window closing included on every side. The game
/// runs twice a round: with its sound cache in place (every start of a build after its first) and
/// as the first start of a build (a fresh data directory and an empty cache folder: the menu's
/// theme rendered before the first frame). Given a packaged build's folder, its game runs too, the
/// way a player starts the download (with its own warm cache).
/// </summary>
public static class StartupBench
{
    public static int Run(int rounds, TextWriter output, string? packaged = null)
    {
        var game = Program("HeroZarof");
        var bare = Program("HeroZarof.BareWindow");
        var dataDir = Directory.CreateTempSubdirectory("hz-bench-start").FullName;
        try
        {
            // One untimed run of each: the disk cache and the shader cache are warm for every timed run.
            Time(bare, "");
            var cacheDir = Path.Combine(dataDir, "cache");
            Time(game, $"--frames 1 --seed 1 --data-dir \"{dataDir}\" --cache-dir \"{cacheDir}\"");
            var gameMs = new List<double>();
            var firstMs = new List<double>();
            var bareMs = new List<double>();
            var packagedMs = new List<double>();
            var packagedGame = packaged is null ? null : Path.Combine(packaged, OperatingSystem.IsWindows() ? "HeroZarof.exe" : "HeroZarof");
            var packagedCache = Path.Combine(dataDir, "packaged-cache");
            if (packagedGame is not null)
            {
                Time(packagedGame, $"--frames 1 --seed 1 --data-dir \"{dataDir}\" --cache-dir \"{packagedCache}\"");
            }
            for (var i = 0; i < rounds; i++)
            {
                bareMs.Add(Time(bare, ""));
                gameMs.Add(Time(game, $"--frames 1 --seed 1 --data-dir \"{dataDir}\" --cache-dir \"{cacheDir}\""));
                var fresh = Directory.CreateTempSubdirectory("hz-bench-first").FullName;
                firstMs.Add(Time(game, $"--frames 1 --seed 1 --data-dir \"{fresh}\" --cache-dir \"{Path.Combine(fresh, "cache")}\""));
                Directory.Delete(fresh, recursive: true);
                if (packagedGame is not null)
                {
                    packagedMs.Add(Time(packagedGame, $"--frames 1 --seed 1 --data-dir \"{dataDir}\" --cache-dir \"{packagedCache}\""));
                }
            }
            gameMs.Sort();
            firstMs.Sort();
            bareMs.Sort();
            output.WriteLine($"start to first frame, {rounds} rounds of interleaved runs (median, min-max):");
            output.WriteLine($"  bare window                          {Median(bareMs),6:F0} ms  ({bareMs[0]:F0}-{bareMs[^1]:F0})");
            output.WriteLine($"  game, first menu frame               {Median(gameMs),6:F0} ms  ({gameMs[0]:F0}-{gameMs[^1]:F0})  {Median(gameMs) / Median(bareMs):F2}x");
            output.WriteLine($"  game, first start of a build         {Median(firstMs),6:F0} ms  ({firstMs[0]:F0}-{firstMs[^1]:F0})  {Median(firstMs) / Median(bareMs):F2}x");
            if (packagedMs.Count > 0)
            {
                packagedMs.Sort();
                output.WriteLine($"  packaged game, first menu frame      {Median(packagedMs),6:F0} ms  ({packagedMs[0]:F0}-{packagedMs[^1]:F0})  {Median(packagedMs) / Median(bareMs):F2}x");
            }
            output.WriteLine($"  load average at the end              {Machine.LoadAverage()}");
            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A program in its own project's output folder, as its Release build leaves it (precompiled, as
    /// <c>dotnet run -c Release</c> runs it), rather than the plain copy the bench's build puts beside it.
    /// </summary>
    internal static string Program(string name)
    {
        var folder = typeof(StartupBench).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == name)?.Value ?? AppContext.BaseDirectory;
        return Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
    }

    private static double Time(string exe, string args)
    {
        var start = new ProcessStartInfo(exe, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{exe} did not start");
        process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var ms = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(exe)} exited with {process.ExitCode}: {errors}");
        }
        return ms;
    }

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
