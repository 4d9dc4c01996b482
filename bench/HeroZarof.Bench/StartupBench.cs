using System.Diagnostics;
using System.Reflection;

namespace HeroZarof.Bench;

/// <summary>
/// Start to first frame, whole processes: the game in a window stopping after its first menu frame
/// (<c>--frames 1</c>) against the bare window, run in turn so that all see the same machine. Both
/// are run from their own projects' Release output as <c>dotnet run -c Release</c> runs them (see
/// <see cref="Program"/>): the bare window precompiled (ReadyToRun), the game compiled ahead of time
/// where its build could, else precompiled too.
/// Each is timed from process start to the line it writes as its first frame is shown, and to
/// process exit (window closing included on every side). The game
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
            TimeBoth(bare, "");
            var cacheDir = Path.Combine(dataDir, "cache");
            var gameArgs = $"--frames 1 --seed 1 --data-dir \"{dataDir}\" --cache-dir \"{cacheDir}\"";
            TimeBoth(game, gameArgs);
            var packagedGame = packaged is null ? null : Path.Combine(packaged, OperatingSystem.IsWindows() ? "HeroZarof.exe" : "HeroZarof");
            var packagedArgs = $"--frames 1 --seed 1 --data-dir \"{dataDir}\" --cache-dir \"{Path.Combine(dataDir, "packaged-cache")}\"";
            if (packagedGame is not null)
            {
                TimeBoth(packagedGame, packagedArgs);
            }
            var bares = new List<Timing>();
            var games = new List<Timing>();
            var firsts = new List<Timing>();
            var packageds = new List<Timing>();
            for (var i = 0; i < rounds; i++)
            {
                bares.Add(TimeBoth(bare, ""));
                games.Add(TimeBoth(game, gameArgs));
                var fresh = Directory.CreateTempSubdirectory("hz-bench-first").FullName;
                firsts.Add(TimeBoth(game, $"--frames 1 --seed 1 --data-dir \"{fresh}\" --cache-dir \"{Path.Combine(fresh, "cache")}\""));
                Directory.Delete(fresh, recursive: true);
                if (packagedGame is not null)
                {
                    packageds.Add(TimeBoth(packagedGame, packagedArgs));
                }
            }
            output.WriteLine($"start to first frame, {rounds} rounds of interleaved runs (median, min-max); game from source {Kind(game)}, bare window {Kind(bare)}:");
            output.WriteLine("  to the first frame shown");
            Rows(output, bares, games, firsts, packageds, t => t.ToFirstFrame);
            output.WriteLine("  to the end of the process (the window closed)");
            Rows(output, bares, games, firsts, packageds, t => t.ToExit);
            output.WriteLine($"  load average at the end              {Machine.LoadAverage()}");
            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Rows(TextWriter output, List<Timing> bares, List<Timing> games, List<Timing> firsts,
        List<Timing> packageds, Func<Timing, double> pick)
    {
        var bare = Sorted(bares, pick);
        Row(output, "bare window", bare, null);
        Row(output, "game, first menu frame", Sorted(games, pick), bare);
        Row(output, "game, first start of a build", Sorted(firsts, pick), bare);
        if (packageds.Count > 0)
        {
            Row(output, "packaged game, first menu frame", Sorted(packageds, pick), bare);
        }
    }

    private static List<double> Sorted(List<Timing> runs, Func<Timing, double> pick)
    {
        var values = runs.Select(pick).ToList();
        values.Sort();
        return values;
    }

    private static void Row(TextWriter output, string name, List<double> ms, List<double>? bare)
    {
        var ratio = bare is null ? "" : $"  {Median(ms) / Median(bare):F2}x";
        output.WriteLine($"    {name,-34} {Median(ms),6:F0} ms  ({ms[0]:F0}-{ms[^1]:F0}){ratio}");
    }

    /// <summary>
    /// A program in its own project's output folder, as its Release build leaves it and as
    /// <c>dotnet run -c Release</c> runs it: the ahead-of-time build in <c>native/</c> where the build
    /// made one (the game on Linux with a C compiler), else the precompiled one, rather than the plain
    /// copy the bench's build puts beside it.
    /// </summary>
    internal static string Program(string name)
    {
        var folder = typeof(StartupBench).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == name)?.Value ?? AppContext.BaseDirectory;
        var file = OperatingSystem.IsWindows() ? name + ".exe" : name;
        var native = Path.Combine(folder, "native", file);
        return File.Exists(native) ? native : Path.Combine(folder, file);
    }

    /// <summary>How a program from <see cref="Program"/> was built, for the bench's heading.</summary>
    internal static string Kind(string program) =>
        Path.GetFileName(Path.GetDirectoryName(program)) == "native" ? "compiled ahead of time" : "precompiled (ReadyToRun)";

    /// <summary>
    /// Start to the line the program writes as its first frame is shown (the game with
    /// <see cref="HeroZarof.Desktop.Window.FirstFrameAnnouncement"/> on, the bare window always),
    /// and start to exit.
    /// </summary>
    private static Timing TimeBoth(string exe, string args)
    {
        var start = new ProcessStartInfo(exe, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment[HeroZarof.Desktop.Window.FirstFrameAnnouncement.Variable] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{exe} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = new System.Text.StringBuilder();
        var first = double.NaN;
        while (process.StandardError.ReadLine() is { } line)
        {
            if (double.IsNaN(first) && line.EndsWith(": first frame shown", StringComparison.Ordinal))
            {
                first = clock.Elapsed.TotalMilliseconds;
            }
            errors.AppendLine(line);
        }
        output.GetAwaiter().GetResult();
        process.WaitForExit();
        var ms = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0 || double.IsNaN(first))
        {
            throw new InvalidOperationException($"{Path.GetFileName(exe)} exited with {process.ExitCode}{(double.IsNaN(first) ? " without showing a frame" : "")}: {errors}");
        }
        return new Timing(first, ms);
    }

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    /// <summary>One run: from start to the first frame shown, and to the end of the process, in milliseconds.</summary>
    private readonly record struct Timing(double ToFirstFrame, double ToExit);
}
