/*
 * Starts the built game as a child process and judges it by its exit code, its output and the
 * files it leaves. The first test compares such a process with runs made inside the test process.
 * The others give the game a missing, dead or refusing display, no sound card or a bad command
 * line, and expect short messages of its own. All of them work in the test's root folder, and
 * those that need a real display skip themselves where there is none.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class ProcessTests() : RunFolder("hz-proc")
{
    [Fact]
    public void AProcessAndTwoInProcessRunsWriteByteIdenticalReports()
    {
        var script = Path.Combine(root, "in.txt");
        File.WriteAllText(script, "3 down right\n9 up right\n12 press space\n20 press p\n30 text hi\n40 click 640 400\n");
        // The name changes only the data folder and the report's path; seed, frames and script are
        // the same in all three runs.
        string[] Args(string name) => ["--headless", "--seed", "77", "--frames", "90", "--input", script, "--data-dir", Path.Combine(root, name), "--report", Path.Combine(root, name + ".json")];

        var process = ProcessRunner.Run(Args("p"));
        Assert.True(process.ExitCode == 0, process.Error);
        var fromProcess = File.ReadAllBytes(Path.Combine(root, "p.json"));

        // Two runs, one after the other in this process, so that static state left behind by the
        // first would show as a different report from the second.
        foreach (var name in new[] { "i1", "i2" })
        {
            HeadlessRun.Execute(OptionParser.Parse(Args(name)), new StrictErrorOutput());
            Assert.Equal(fromProcess, File.ReadAllBytes(Path.Combine(root, name + ".json")));
        }
        Assert.Contains("\"frames\": 90", System.Text.Encoding.UTF8.GetString(fromProcess));
    }

    [Fact]
    public void WithoutADisplayTheWindowModeSaysSoInOneLineAndFails()
    {
        var (code, output, error) = ProcessRunner.Run(["--frames", "5", "--data-dir", root], start =>
        {
            // Both variables have to go, since either one could lead the child to the display of
            // whoever runs the tests.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.NotEqual(0, code);
        Assert.Equal("", output);
        // The last newline is trimmed first, or Split would add an empty line and the count would
        // be two.
        var lines = error.TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }

    [Theory]
    [InlineData(":4711", null, "the display \":4711\" could not be opened")]
    [InlineData(null, "wayland-dead", "the Wayland display \"wayland-dead\" could not be reached")]
    public void ADisplayThatDoesNotAnswerIsOneLineAndExitOneNotACrash(string? display, string? wayland, string said)
    {
        var (code, output, error) = ProcessRunner.Run(["--frames", "5", "--data-dir", root], start =>
        {
            // Cleared first, so that each row tests just the one kind of display it names.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            // A Wayland display name is looked up as a socket in this folder, and root holds no
            // socket called wayland-dead.
            start.Environment["XDG_RUNTIME_DIR"] = root;
            if (display is not null)
            {
                start.Environment["DISPLAY"] = display;
            }
            if (wayland is not null)
            {
                start.Environment["WAYLAND_DISPLAY"] = wayland;
            }
        });
        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.Contains(said, Assert.Single(error.TrimEnd('\n').Split('\n')));
    }

    [Fact]
    public void AnXServerThatRefusesTheConnectionIsOneLineSayingSoNotXlibsTwo()
    {
        WindowDisplay.RequireOrSkip();
        // xvfb-run starts its server with an authorisation file; without it the server says no.
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XAUTHORITY")), "this display asks for no authorisation");
        var (code, output, error) = ProcessRunner.Run(["--frames", "5", "--data-dir", root], start => start.Environment["XAUTHORITY"] = Path.Combine(root, "no-such-authority"));
        // Some servers admit local clients without the file; the game then runs normally and there
        // is no refusal to check.
        Assert.SkipWhen(code == 0, "this X server lets anyone in");

        Assert.Equal(1, code);
        Assert.Equal("", output);
        var line = Assert.Single(error.TrimEnd('\n').Split('\n'));
        // The whole line is compared, so a change to the game's wording has to be made here too.
        Assert.Equal($"HeroZarof: the X server at \"{Environment.GetEnvironmentVariable("DISPLAY")}\" refused the connection (it wants an authorisation this program was not given: check XAUTHORITY, or the server's access list); run with --headless, or under xvfb-run", line);
    }

    [Fact]
    public void WithoutASoundCardTheOnlyLinesAreTheGamesOwn()
    {
        WindowDisplay.RequireOrSkip();
        // An ALSA configuration naming a card that does not exist: the library's complaints, if let through, fill stderr.
        var asoundrc = Path.Combine(root, "asoundrc");
        File.WriteAllText(asoundrc, "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        var (code, _, error) = ProcessRunner.Run(["--frames", "5", "--scene", "menu", "--data-dir", root], start => start.Environment["ALSA_CONFIG_PATH"] = asoundrc);

        // A missing sound card does not stop the game: it runs its five frames and ends normally.
        Assert.Equal(0, code);
        Assert.DoesNotContain("ALSA", error);
        // Where a sound server answers instead, there is no notice at all; either way every line is the game's own.
        Assert.All(error.TrimEnd('\n').Split('\n'), line => Assert.StartsWith("HeroZarof: ", line));
    }

    [Theory]
    [InlineData("--difficulty", "extreme")]
    [InlineData("--input", "missing-file.txt")]
    public void ABadCommandLineExitsWithTwoAndNoStackTrace(string option, string value)
    {
        var (code, _, error) = ProcessRunner.Run(["--headless", option, value]);
        // A bad command line gives 2, while a display that cannot be opened gives 1, so a caller
        // can tell them apart.
        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        // Lines of a .NET stack trace begin with these blanks and "at".
        Assert.DoesNotContain("   at ", error);
    }
}
