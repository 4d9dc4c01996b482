using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Bench;

/// <summary>
/// What a player sees in a window: the stage 0 fight played by the built-in player for 900 steps in
/// the game's window, against the bare raylib program replaying the same fight's shapes (recorded
/// here from a headless run of the same seed), run in turn, in a real window (the bench is run under
/// xvfb-run) with software GL held to four threads, as on a laptop without a GPU driver. Both count
/// the frames shown (at EndDrawing); GNU time gives each process's processor time and peak memory.
/// Given a packaged build's folder, its game runs in each round too.
/// </summary>
public static partial class WindowBench
{
    private const int Steps = 900;
    private const string Threads = "4";

    public static int Run(int rounds, TextWriter output, string? packaged = null)
    {
        // Each from its own project's output folder, as dotnet run -c Release runs it.
        var game = StartupBench.Program("HeroZarof");
        var bare = StartupBench.Program("HeroZarof.BareWindow");
        var work = Directory.CreateTempSubdirectory("hz-bench-window").FullName;
        try
        {
            var shapes = Path.Combine(work, "fight.shapes");
            Record(shapes, work);
            var gameArgs = $"--scene stage0 --autoplay --seed 7 --frames {Steps} --data-dir \"{Path.Combine(work, "data")}\" --cache-dir \"{Path.Combine(work, "cache")}\"";
            // One untimed run of each: the sound cache, the disk cache and the shader cache are warm.
            Measure(game, gameArgs);
            Measure(bare, $"replay \"{shapes}\"");
            var packagedGame = packaged is null ? null : Path.Combine(packaged, OperatingSystem.IsWindows() ? "HeroZarof.exe" : "HeroZarof");
            // The packaged game keeps a cache of its own: another build's files would be rendered over.
            var packagedArgs = gameArgs.Replace(Path.Combine(work, "cache"), Path.Combine(work, "packaged-cache"), StringComparison.Ordinal);
            if (packagedGame is not null)
            {
                Measure(packagedGame, packagedArgs);
            }
            var games = new List<Figures>();
            var bares = new List<Figures>();
            var packagedRuns = new List<Figures>();
            for (var i = 0; i < rounds; i++)
            {
                bares.Add(Measure(bare, $"replay \"{shapes}\""));
                games.Add(Measure(game, gameArgs));
                if (packagedGame is not null)
                {
                    packagedRuns.Add(Measure(packagedGame, packagedArgs));
                }
            }
            output.WriteLine($"window, stage 0 fight, {Steps} steps, LP_NUM_THREADS={Threads}, {rounds} rounds of interleaved runs (median); game from source {StartupBench.Kind(game)}:");
            output.WriteLine("                       shown/s  p99 gap  steps/shown  seconds shown  CPU ms/shown  peak MB");
            var b = Figures.Median(bares);
            var g = Figures.Median(games);
            output.WriteLine(Row("bare 1x replay", b));
            output.WriteLine(Row("game", g));
            output.WriteLine(Ratio("game / bare", g, b));
            if (packagedRuns.Count > 0)
            {
                var p = Figures.Median(packagedRuns);
                output.WriteLine(Row("packaged game", p));
                output.WriteLine(Ratio("packaged / bare", p, b));
            }
            output.WriteLine($"  load average at the end {Machine.LoadAverage()}");
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static string Ratio(string name, Figures f, Figures bare) => string.Create(CultureInfo.InvariantCulture,
        $"  {name,-20} {f.PerSecond / bare.PerSecond,8:F2}x {f.P99 / bare.P99,6:F2}x {"",12} {"",14} {f.CpuPerShown / bare.CpuPerShown,11:F2}x {f.PeakMb / bare.PeakMb,7:F2}x");

    private static string Row(string name, Figures f) => string.Create(CultureInfo.InvariantCulture,
        $"  {name,-20} {f.PerSecond,8:F1} {f.P99,6:F1} ms {f.StepsPerShown,12:F2} {f.Seconds,12:F2} s {f.CpuPerShown,12:F1} {f.PeakMb,8:F0}");

    /// <summary>The shapes of each of the fight's frames, as the window would draw them, culled.</summary>
    private static void Record(string path, string work)
    {
        var options = new HostOptions { Headless = true, Scene = "stage0", Seed = 7, Autoplay = true, DataDir = Path.Combine(work, "record") };
        var session = new GameSession(options, InputScript.Empty, headless: true, TextWriter.Null);
        using var recorder = new ShapeRecorder(File.Create(path));
        var empty = new HeroZarof.Engine.InputFrame();
        for (var i = 0; i < Steps; i++)
        {
            session.Step(empty);
            session.Runtime.Draw(recorder);
            recorder.EndFrame();
        }
        session.Finish(wantReport: false);
    }

    private static Figures Measure(string exe, string args)
    {
        var start = new ProcessStartInfo("/usr/bin/time", $"-f \"time: %e %U %S %M\" \"{exe}\" {args}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["LP_NUM_THREADS"] = Threads;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{exe} did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = stdout.Result;
        var shown = ShownLine().Match(errors);
        var time = TimeLine().Match(errors);
        if (process.ExitCode != 0 || !shown.Success || !time.Success)
        {
            throw new InvalidOperationException($"{Path.GetFileName(exe)} exited with {process.ExitCode}: {errors}");
        }
        double N(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        var frames = N(shown, "shown");
        return new Figures(
            N(shown, "rate"),
            N(shown, "p99"),
            N(shown, "steps"),
            N(shown, "seconds"),
            (N(time, "user") + N(time, "sys")) * 1000 / frames,
            N(time, "kb") / 1024);
    }

    [GeneratedRegex(@": (?<shown>\d+) frames shown in (?<seconds>[\d.]+) s \((?<rate>[\d.]+) a second\), (?<steps>[\d.]+) steps each, gaps p50 [\d.]+ ms p99 (?<p99>[\d.]+) ms")]
    private static partial Regex ShownLine();

    [GeneratedRegex(@"time: [\d.]+ (?<user>[\d.]+) (?<sys>[\d.]+) (?<kb>\d+)")]
    private static partial Regex TimeLine();

    private sealed record Figures(double PerSecond, double P99, double StepsPerShown, double Seconds, double CpuPerShown, double PeakMb)
    {
        public static Figures Median(List<Figures> all) => new(
            Mid(all.Select(f => f.PerSecond)),
            Mid(all.Select(f => f.P99)),
            Mid(all.Select(f => f.StepsPerShown)),
            Mid(all.Select(f => f.Seconds)),
            Mid(all.Select(f => f.CpuPerShown)),
            Mid(all.Select(f => f.PeakMb)));

        private static double Mid(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
    }
}
