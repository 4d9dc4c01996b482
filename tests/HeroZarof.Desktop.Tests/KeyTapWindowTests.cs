using System.Diagnostics;
using System.Globalization;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;

namespace HeroZarof.Desktop.Tests;

/// <summary>
/// Key taps shorter than a frame, sent to a real window through the X server's test input: each one
/// must reach the game (and its recording) though the key is up again by the next poll.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class KeyTapWindowTests() : RunFolder("hz-taps")
{
    private const int Taps = 20;

    private static (int Code, string Output) Tool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var error = tool.StandardError.ReadToEndAsync();
        Assert.True(tool.WaitForExit(60_000), "xdotool did not finish");
        return (tool.ExitCode, output.Result + error.Result);
    }

    private static bool HasTool()
    {
        try
        {
            return Tool("version").Code == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public async Task TwentyFiveMillisecondTapsInAWindowAreTwentyPressesAndReplayAsTheyWere()
    {
        WindowDisplay.RequireOrSkip();
        if (Environment.GetEnvironmentVariable("CI") == "true")
        {
            Assert.True(HasTool(), "CI installs xdotool for the window's key taps");
        }
        Assert.SkipUnless(HasTool(), "xdotool sends the taps; it is not installed");
        var data = Path.Combine(root, "data");
        var recording = Path.Combine(root, "rec.txt");
        var report = Path.Combine(root, "r.json");

        var script = Path.Combine(root, "ready.txt");
        File.WriteAllText(script, "2 screenshot up.png\n");
        using var game = ProcessRunner.Start(["--scene", "menu", "--seed", "9", "--data-dir", data, "--input", script, "--record", recording, "--report", report]);
        var error = game.StandardError.ReadToEndAsync();
        try
        {
            var (found, window) = Tool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            Assert.True(found == 0, window);
            Assert.Equal(0, Tool("windowfocus", "--sync", window.Trim().Split('\n')[0]).Code);
            // The window is mapped a little before its frames run: the picture of frame 2 says they do.
            var ready = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(data, "up.png")) && ready.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
            {
                Thread.Sleep(20);
            }
            // Each tap is 5 ms down, a tenth of a second apart: at 60 frames a second most fall between two polls.
            var taps = new List<string>();
            for (var i = 0; i < Taps; i++)
            {
                taps.AddRange(["keydown", "k", "sleep", "0.005", "keyup", "k", "sleep", "0.1"]);
            }
            // Then the screenshot key: its picture is written only once the game has taken every event
            // before it, so the run is stopped after the last tap is in, however slow the machine.
            taps.AddRange(["key", "F12"]);
            var (sent, why) = Tool([.. taps]);
            Assert.True(sent == 0, why);
            while (!Directory.EnumerateFiles(data, "HeroZarof-screenshot-frame-*.png").Any() && ready.Elapsed < TimeSpan.FromSeconds(120) && !game.HasExited)
            {
                Thread.Sleep(20);
            }
        }
        finally
        {
            // Ended as Ctrl+C would end it: the frame under way finishes and the outputs are written.
            using var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
            Assert.True(game.WaitForExit(60_000), "the game did not end on SIGTERM");
        }
        var said = await error;
        Assert.True(game.ExitCode == 143, $"exit {game.ExitCode}: {said}");
        new StrictErrorOutput().Write(said);

        var lines = File.ReadAllLines(recording);
        var presses = lines.Count(l => l.EndsWith(" press k", StringComparison.Ordinal) || l.EndsWith(" down k", StringComparison.Ordinal));
        Assert.True(presses == Taps, $"{presses} of {Taps} taps recorded:\n{string.Join("\n", lines)}");
        // The recording holds the taps as the game took them: replayed headless, the same frames.
        var replay = HeadlessRun.Execute(new HostOptions { Headless = true, Scene = "menu", Seed = 9, DataDir = Path.Combine(root, "replay"), InputFile = recording }, new StrictErrorOutput());
        Assert.Equal(File.ReadAllText(report), replay.Report);
    }
}
