/*
 * Presses the screenshot key in scripted headless runs and looks for the pictures in the data
 * folder. Run sets up and plays one such run, and the tests then check the files, which are named
 * after the frame of the press. The one case covers several scenes, the other a key bound in the
 * options file.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

/// <summary>The screenshot key (F12 unless the player binds another) saves the frame in any scene.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ScreenshotKeyTests() : RunFolder("hz-shot-key")
{
    /// <summary>
    /// The options file has to be in the data folder before the run starts, because the game reads
    /// its key bindings from there. Without one, F12 is the key.
    /// </summary>
    private RunResult Run(string scene, string script, string? optionsFile = null)
    {
        if (optionsFile is not null)
        {
            File.WriteAllText(Path.Combine(root, OptionsFile.FileName), optionsFile);
        }
        var options = new HostOptions { Headless = true, Scene = scene, Seed = 3, Frames = 40, DataDir = root };
        return HeadlessRun.Execute(options, InputScriptParser.Parse(script, "test"), new StrictErrorOutput());
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("stage0")]
    [InlineData("stage1")]
    public void F12SavesTheFrameOnScreenInEveryScene(string scene)
    {
        var result = Run(scene, "5 press f12\n30 press f12\n");

        // Two presses in one run must give two files.
        foreach (var frame in new[] { 5, 30 })
        {
            var png = PngFile.Decode(File.ReadAllBytes(Path.Combine(root, $"HeroZarof-screenshot-frame-{frame}.png")));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // The doubled braces are literal: the report writes {data} in place of the folder's
            // real path.
            Assert.Contains($"{{data}}/HeroZarof-screenshot-frame-{frame}.png", result.Report);
        }
    }

    [Fact]
    public void TheScreenshotKeyIsTheOnesThePlayerBound()
    {
        Run("menu", "5 press f12\n6 press f1\n", "version=1\nkey.screenshot=f1\n");

        // Binding F1 replaces F12 instead of adding to it, so the press at frame 5 leaves no file.
        Assert.False(File.Exists(Path.Combine(root, "HeroZarof-screenshot-frame-5.png")));
        Assert.True(File.Exists(Path.Combine(root, "HeroZarof-screenshot-frame-6.png")));
    }
}
