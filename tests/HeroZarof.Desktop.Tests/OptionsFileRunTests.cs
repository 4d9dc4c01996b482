using System.Text.RegularExpressions;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class OptionsFileRunTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hz-options-run").FullName;

    public void Dispose()
    {
        StaticState.ResetToAppStart();
        Directory.Delete(root, recursive: true);
    }

    // Stage 1 with its cutscene skipped, then one key held for two seconds; the hero's x at the end.
    private float HeroXAfterHolding(string key, string? optionsFile)
    {
        var data = Path.Combine(root, key + (optionsFile is null ? "-defaults" : "-bound"));
        Directory.CreateDirectory(data);
        if (optionsFile is not null)
        {
            File.WriteAllText(Path.Combine(data, OptionsFile.FileName), optionsFile);
        }
        var options = new HostOptions { Headless = true, Scene = "stage0", Seed = 5, Frames = 460, DataDir = data };
        var script = $"20 press enter\n330 down {key}\n450 up {key}\n";
        var result = HeadlessRun.Execute(options, InputScriptParser.Parse(script, "test"), new StrictErrorOutput());
        var x = Regex.Match(result.Report, "\"hero\": \\{[^}]*\"x\": (-?[0-9.E-]+)").Groups[1].Value;
        return float.Parse(x, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void TheOptionsFileInTheDataDirectoryRebindsTheHerosKeys()
    {
        const string file = "version=1\nkey.right=d\n";
        var still = HeroXAfterHolding("right", file);
        var walked = HeroXAfterHolding("d", file);
        Assert.True(walked > still + 3f, $"D walked to {walked}, Right stood at {still}");
        Assert.Equal(walked, HeroXAfterHolding("right", null), 3);
    }
}
