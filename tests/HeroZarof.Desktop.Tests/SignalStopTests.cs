using System.Text;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

/// <summary>
/// A run ended by Ctrl+C or a kill signal (a headless run without --frames ends no other way) keeps
/// its outputs: the frame under way finishes and the report, the recording and the sound are written
/// as at any end, then the process exits with the signal's conventional code.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SignalStopTests() : RunFolder("hz-signal")
{
    private static void Kill(int pid, int signal)
    {
        var start = new System.Diagnostics.ProcessStartInfo("kill", [$"-{signal}", $"{pid}"]) { RedirectStandardError = true };
        using var kill = System.Diagnostics.Process.Start(start)!;
        var said = kill.StandardError.ReadToEnd();
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, said);
    }

    [Theory]
    [InlineData(2, 130)]
    [InlineData(15, 143)]
    [InlineData(1, 129)]
    public async Task ASignalEndsAHeadlessRunWithEveryOutputWrittenAndTheRecordingReplaysToTheSameReport(int signal, int exitCode)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent with kill here");
        // A signal this process ignores is ignored by its children too (a shell's background job), and
        // then nothing can be tried: the game rightly lets an ignored Ctrl+C alone.
        Assert.SkipWhen(Ignored(signal), $"signal {signal} is ignored by the test process, so by the game too");
        var script = Path.Combine(root, "in.txt");
        // The screenshot tells the test that frames are running; the run itself has no end of its own.
        File.WriteAllText(script, "1 down right\n20 screenshot running.png\n40 up right\n41 press a\n60 press k\n");
        string Path_(string name) => Path.Combine(root, name);
        using var game = ProcessRunner.Start(
            ["--headless", "--scene", "stage0", "--seed", "9", "--data-dir", Path_("data"), "--input", script,
             "--report", Path_("r.json"), "--record", Path_("rec.txt"), "--audio-out", Path_("run.wav")]);
        var error = game.StandardError.ReadToEndAsync();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(Path_("data/running.png")) && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(120))
        {
            await Task.Delay(50);
        }
        if (game.HasExited)
        {
            Assert.Fail("the run ended before it was signalled: " + await error);
        }
        Assert.True(File.Exists(Path_("data/running.png")), $"no frames ran in {clock.Elapsed}");
        Kill(game.Id, signal);
        try
        {
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(120));
        }
        catch (TimeoutException)
        {
            game.Kill(entireProcessTree: true);
            throw;
        }

        Assert.Equal(exitCode, game.ExitCode);
        var line = Assert.Single((await error).TrimEnd('\n').Split('\n'));
        Assert.Matches("^HeroZarof: [0-9]+ frames, seed 9$", line);
        var report = File.ReadAllText(Path_("r.json"));
        var recording = File.ReadAllText(Path_("rec.txt"));
        var frames = long.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(frames >= 20, line);
        Assert.Contains($"\"frames\": {frames},", report);
        Assert.EndsWith($"{frames} end\n", recording);
        var wav = File.ReadAllBytes(Path_("run.wav"));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));

        var replay = HeadlessRun.Execute(
            new HostOptions
            {
                Headless = true,
                Scene = "stage0",
                Seed = 9,
                DataDir = Path_("again"),
                InputFile = Path_("rec.txt"),
                ReportFile = Path_("again.json"),
                AudioOutFile = Path_("again.wav"),
            },
            new StrictErrorOutput());
        Assert.Equal(frames, replay.Frames);
        Assert.Equal(report, File.ReadAllText(Path_("again.json")));
        // The sound too, to the last frame's samples.
        Assert.Equal(wav, File.ReadAllBytes(Path_("again.wav")));
    }

    [Fact]
    public async Task AStopAskedForInProcessEndsTheRunAfterTheFrameUnderWay()
    {
        using var stop = StopSignals.None();
        // The first frame's picture says the run is under way (a fixed delay may end before a loaded machine starts it).
        var script = InputScriptParser.Parse("1 screenshot running.png\n", "test");
        var output = new StrictErrorOutput();
        var options = new HostOptions { Headless = true, Scene = "menu", Seed = 3, DataDir = Path.Combine(root, "d"), RecordFile = Path.Combine(root, "rec.txt") };
        // Stopped from another thread while the run goes on, as a signal handler does.
        var stopper = Task.Run(async () =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(root, "d", "running.png")) && clock.Elapsed < TimeSpan.FromSeconds(120))
            {
                await Task.Delay(20);
            }
            Assert.True(stop.Request(15));
            Assert.False(stop.Request(2));
        });
        var result = HeadlessRun.Execute(options, script, output, stop: stop);
        await stopper;

        Assert.Equal(143, stop.ExitCode);
        Assert.True(result.Frames > 0);
        Assert.EndsWith($"{result.Frames} end\n", File.ReadAllText(Path.Combine(root, "rec.txt")));
    }

    [Fact]
    public async Task UnderTimeoutWhichSignalsTheGameAndItsGroupTheOutputsAreStillWritten()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "timeout and signals are Linux's here");
        Assert.SkipWhen(Ignored(15), "SIGTERM is ignored by the test process, so by the game too");
        // timeout sends its signal to the game and then to the game's process group: the game gets it twice.
        var runs = Enumerable.Range(0, 4).Select(async i =>
        {
            string Path_(string name) => Path.Combine(root, $"{i}-{name}");
            var start = new System.Diagnostics.ProcessStartInfo("timeout") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-s", "TERM", "4", "dotnet", ProcessRunner.GameDll, "--cache-dir", TestCache.Folder,
                "--headless", "--scene", "stage0", "--autoplay", "--seed", "9", "--data-dir", Path_("data"), "--report", Path_("r.json"), "--record", Path_("rec.txt") })
            {
                start.ArgumentList.Add(a);
            }
            using var timeout = System.Diagnostics.Process.Start(start)!;
            var error = await timeout.StandardError.ReadToEndAsync();
            await timeout.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(120));
            // 124: timeout's own code for "the time ran out"; the game ended on its signal, as asked.
            Assert.True(timeout.ExitCode == 124, $"exit {timeout.ExitCode}: {error}");
            var report = File.ReadAllText(Path_("r.json"));
            var frames = System.Text.RegularExpressions.Regex.Match(report, "\"frames\": (\\d+)").Groups[1].Value;
            Assert.EndsWith($"{frames} end\n", File.ReadAllText(Path_("rec.txt")));
        });
        await Task.WhenAll(runs);
    }

    [Fact]
    public void OneRepeatOfTheSameSignalAtOnceIsTheSameStopAnythingElseIsASecondAsk()
    {
        using var stop = StopSignals.None();
        Assert.False(stop.IsRepeat(15));
        Assert.True(stop.Request(15));
        Assert.False(stop.IsRepeat(2));
        Assert.True(stop.IsRepeat(15));
        Assert.False(stop.IsRepeat(15));
        Assert.Equal(143, stop.ExitCode);
    }

    [Fact]
    public void AStopAskedForBeforeTheFirstFrameStillWritesEveryOutput()
    {
        using var stop = StopSignals.None();
        stop.Request(2);
        var options = new HostOptions
        {
            Headless = true,
            Scene = "stage0",
            Seed = 3,
            DataDir = Path.Combine(root, "d"),
            RecordFile = Path.Combine(root, "rec.txt"),
            ReportFile = Path.Combine(root, "r.json"),
            AudioOutFile = Path.Combine(root, "run.wav"),
        };
        var result = HeadlessRun.Execute(options, InputScript.Empty, new StrictErrorOutput(), stop: stop);

        Assert.Equal(0, result.Frames);
        Assert.EndsWith("\n0 end\n", File.ReadAllText(options.RecordFile));
        Assert.Contains("\"frames\": 0,", File.ReadAllText(options.ReportFile));
        Assert.Equal(44, new FileInfo(options.AudioOutFile).Length);
    }

    /// <summary>Whether this process ignores the signal (its SigIgn mask in /proc), as its children then do.</summary>
    private static bool Ignored(int signal)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        return (mask & (1UL << (signal - 1))) != 0;
    }
}
