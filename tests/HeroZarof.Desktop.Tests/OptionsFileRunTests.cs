/*
 * Runs the headless game with an options file in its data directory and judges it by what comes
 * out: where the hero ends up, or what the file holds afterwards. HeroXAfterHolding does one whole
 * run for one key and returns the hero's x from the report, so two runs can be compared. The other
 * test changes an option by clicking through the menu, then checks the warning, the kept copy and
 * the new file.
 */
using System.Text.RegularExpressions;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class OptionsFileRunTests() : RunFolder("hz-options-run")
{
    // Stage 1 with its cutscene skipped, then one key held for two seconds; the hero's x at the end.
    private float HeroXAfterHolding(string key, string? optionsFile)
    {
        // The name differs by key and by binding, so no run finds the options file or saves of
        // another.
        var data = Path.Combine(root, key + (optionsFile is null ? "-defaults" : "-bound"));
        Directory.CreateDirectory(data);
        if (optionsFile is not null)
        {
            File.WriteAllText(Path.Combine(data, OptionsFile.FileName), optionsFile);
        }
        // The key is down from frame 330 to 450, which is 120 frames or two seconds at 60 a
        // second; 460 leaves ten more before the report is made.
        var options = new HostOptions { Headless = true, Scene = "stage0", Seed = 5, Frames = 460, DataDir = data };
        var script = $"20 press enter\n330 down {key}\n450 up {key}\n";
        var result = HeadlessRun.Execute(options, InputScriptParser.Parse(script, "test"), new StrictErrorOutput());
        // The pattern finds the first x inside the hero's own braces, since [^}]* cannot pass a
        // closing one. With no match the group is empty and the parse below throws.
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
        // D with the file must walk as far as Right does without one, to three decimals: the
        // binding moves to another key and the walk stays the same.
        Assert.Equal(walked, HeroXAfterHolding("right", null), 3);
    }

    [Fact]
    public void AnOptionChangedInTheMenuKeepsTheFileItCouldNotFullyReadBesideTheNewOne()
    {
        // A newer version's file with lines this one skips: a bad value, one out of range, an unknown option, a stray word.
        var original = "version=99\nmusic=abc\neffects=150\nfuturething=1\nfoo\n"u8.ToArray();
        File.WriteAllBytes(Path.Combine(root, OptionsFile.FileName), original);
        var output = new StrictErrorOutput();
        output.ExpectWarning("4 line(s) skipped, first line 2 \"music=abc\"");

        // Settings, Options, then the effects volume one step down.
        var script = "60 click 640 445\n80 click 640 525\n100 click 328 412\n110 end\n";
        HeadlessRun.Execute(new HostOptions { Headless = true, Scene = "menu", Seed = 5, DataDir = root }, InputScriptParser.Parse(script, "test"), output);

        var warning = Assert.Single(output.Lines, l => l.StartsWith("warning: ", StringComparison.Ordinal));
        Assert.Contains("written by a newer version of the game", warning);
        Assert.EndsWith("the file as it was is kept as options.bad.txt", warning);
        // Compared byte for byte, because the copy is the player's only way back to lines this
        // version cannot read.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(root, "options.bad.txt")));
        var saved = File.ReadAllText(Path.Combine(root, OptionsFile.FileName));
        // The unreadable music line leaves 100, and one step down takes effects to 90; neither abc
        // nor 150 survives in the new file.
        Assert.Contains("\nversion=1\nmusic=100\neffects=90\n", saved);
    }
}
