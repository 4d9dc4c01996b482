using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class ProcessTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hz-proc").FullName;

    public void Dispose()
    {
        StaticState.ResetToAppStart();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AProcessAndTwoInProcessRunsWriteByteIdenticalReports()
    {
        var script = Path.Combine(root, "in.txt");
        File.WriteAllText(script, "3 down right\n9 up right\n12 press space\n20 press p\n30 text hi\n40 click 640 400\n");
        string[] Args(string name) => ["--headless", "--seed", "77", "--frames", "90", "--input", script, "--data-dir", Path.Combine(root, name), "--report", Path.Combine(root, name + ".json")];

        var process = ProcessRunner.Run(Args("p"));
        Assert.True(process.ExitCode == 0, process.Error);
        var fromProcess = File.ReadAllBytes(Path.Combine(root, "p.json"));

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
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.NotEqual(0, code);
        Assert.Equal("", output);
        var lines = error.TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }

    [Theory]
    [InlineData("--difficulty", "extreme")]
    [InlineData("--input", "missing-file.txt")]
    public void ABadCommandLineExitsWithTwoAndNoStackTrace(string option, string value)
    {
        var (code, _, error) = ProcessRunner.Run(["--headless", option, value]);
        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.DoesNotContain("   at ", error);
    }
}
