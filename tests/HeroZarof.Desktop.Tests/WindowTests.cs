using HeroZarof.Desktop.Window;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class WindowTests() : RunFolder("hz-window")
{
    /// <summary>
    /// A test scene (the arena unless told) in a window for <paramref name="frames"/> frames with <paramref name="script"/>,
    /// in a process of its own: a crash in the native window code fails the test instead of the whole
    /// test host. Its report is r.json in the data directory; its standard error is returned.
    /// </summary>
    private string RunTestWindow(int frames, string script, string scene = "arena")
    {
        var input = Path.Combine(root, "input.txt");
        File.WriteAllText(input, script);
        var (code, _, error) = ProcessRunner.Run(
            ["--scene", scene, "--seed", "5", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", root, "--input", input, "--report", Path.Combine(root, "r.json")],
            dll: ProcessRunner.TestWindowDll);
        Assert.True(code == 0, $"exit {code}: {error}");
        // Any error or warning it reported fails the test, as in a run inside the test process.
        new StrictErrorOutput().Write(error);
        return error;
    }

    [Fact]
    public void TheEdgeSmoothingFollowsTheOptionOnTheScreenAndInTheScreenshots()
    {
        WindowDisplay.RequireOrSkip();
        var shots = new List<byte[]>();
        foreach (var on in new[] { true, false })
        {
            File.WriteAllText(Path.Combine(root, HeroZarof.Engine.OptionsFile.FileName), $"version=1\nsmoothedges={(on ? "on" : "off")}\n");
            var counts = System.Text.RegularExpressions.Regex.Match(RunTestWindow(30, "28 screenshot shot.png\n", "pictures"), @"edges smoothed on (\d+) of (\d+) frames shown");
            Assert.True(counts.Success, "no line on the edge smoothing");
            var (smoothed, shown) = (int.Parse(counts.Groups[1].Value), int.Parse(counts.Groups[2].Value));
            // Every frame after the first (shown before the smoothing may start), or none.
            Assert.Equal(on ? shown - 1 : 0, smoothed);
            shots.Add(File.ReadAllBytes(Path.Combine(root, "shot.png")));
        }
        var (smooth, plain) = (PngFile.Decode(shots[0]), PngFile.Decode(shots[1]));
        var differ = 0;
        for (var y = 0; y < 720; y++)
        {
            for (var x = 0; x < 1280; x++)
            {
                differ += smooth.Pixel(x, y) == plain.Pixel(x, y) ? 0 : 1;
            }
        }
        // Only the pictures' edges change, never their flat insides nor the backdrop.
        Assert.True(differ is > 200 and < 1280 * 720 / 20, $"{differ} pixels differ");
    }

    [Fact]
    public void TheWindowRunsFramesAndItsScreenshotShowsTheScene()
    {
        WindowDisplay.RequireOrSkip();
        RunTestWindow(20, "4 press q\n6 press space\n");
        var report = File.ReadAllText(Path.Combine(root, "r.json"));
        Assert.Contains("\"frames\": 20", report);
        Assert.Contains("\"JUMPS\": 1", report);
        var png = PngFile.Decode(File.ReadAllBytes(Path.Combine(root, "shot.png")));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.Equal((TestScenes.Backdrop.R8, TestScenes.Backdrop.G8, TestScenes.Backdrop.B8), (png.Pixel(640, 360).R, png.Pixel(640, 360).G, png.Pixel(640, 360).B));
    }

    [Fact]
    public void TheFirstFramePreparedWhileTheWindowOpensIsShownEvenWhenItIsTheLast()
    {
        WindowDisplay.RequireOrSkip();
        RunTestWindow(1, "1 screenshot first.png\n");

        Assert.Contains("\"frames\": 1", File.ReadAllText(Path.Combine(root, "r.json")));
        var png = PngFile.Decode(File.ReadAllBytes(Path.Combine(root, "first.png")));
        Assert.Equal((TestScenes.Backdrop.R8, TestScenes.Backdrop.G8, TestScenes.Backdrop.B8), (png.Pixel(640, 360).R, png.Pixel(640, 360).G, png.Pixel(640, 360).B));
    }

    /// <summary>
    /// The window's session is made on a worker while the window opens (a bad scene name is refused
    /// before it opens): a run refused either way still ends with its one line and the usage exit,
    /// the window closed again and no frame shown.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "the folder cannot be made")]
    [InlineData("--scene", "--scene: unknown scene \"nowhere\"")]
    public void ARunRefusedWhileTheWindowOpensEndsWithOneLineAndTheUsageExit(string fault, string said)
    {
        WindowDisplay.RequireOrSkip();
        // A data folder under a file passes the command line's checks and fails only when it is made.
        var blocker = Path.Combine(root, "a-file");
        File.WriteAllText(blocker, "");
        string[] args = fault == "--data-dir"
            ? ["--scene", "arena", "--frames", "5", "--data-dir", Path.Combine(blocker, "data")]
            : ["--scene", "nowhere", "--frames", "5", "--data-dir", root];
        var (code, _, error) = ProcessRunner.Run(args, dll: ProcessRunner.TestWindowDll);
        Assert.True(code == GameHost.ExitUsage, $"exit {code}: {error}");
        Assert.Contains(said, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void EveryScriptedScreenshotIsWrittenThoughTheFramesComeCloseAndNoLinkIsFollowedOrReplaced()
    {
        WindowDisplay.RequireOrSkip();
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(Path.Combine(root, "s1.png"), victim);
        var script = Path.Combine(root, "shots.txt");
        File.WriteAllText(script, string.Concat(Enumerable.Range(1, 10).Select(i => $"{i + 1} screenshot s{i}.png\n")));

        // A process of its own: one window per test process, and a crash would show as one.
        var (code, _, error) = ProcessRunner.Run(["--scene", "menu", "--seed", "5", "--frames", "14", "--data-dir", root, "--input", script, "--report", Path.Combine(root, "r.json")]);
        Assert.True(code == 0, $"exit {code}: {error}");
        var output = new StrictErrorOutput();
        output.ExpectWarning("s1.png could not be written");
        output.Write(error);
        Assert.Equal(victim, new FileInfo(Path.Combine(root, "s1.png")).LinkTarget);

        for (var i = 2; i <= 10; i++)
        {
            var png = PngFile.Decode(File.ReadAllBytes(Path.Combine(root, $"s{i}.png")));
            Assert.Equal((1280, 720), (png.Width, png.Height));
        }
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(9, System.Text.RegularExpressions.Regex.Count(File.ReadAllText(Path.Combine(root, "r.json")), "\\{data\\}/s\\d+\\.png\""));
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void TheLetterboxFitsAndMapsPointsBack(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale);
        Assert.Equal(new System.Numerics.Vector2(offsetX, offsetY), box.Offset);
        Assert.Equal(new System.Numerics.Vector2(640, 360), box.ToVirtual(new System.Numerics.Vector2(width / 2f, height / 2f)));
    }

    [Theory]
    [InlineData(Raylib_cs.GamepadButton.RightFaceDown, HeroZarof.Engine.Key.PadA)]
    [InlineData(Raylib_cs.GamepadButton.MiddleRight, HeroZarof.Engine.Key.PadStart)]
    [InlineData(Raylib_cs.GamepadButton.LeftFaceLeft, HeroZarof.Engine.Key.PadLeft)]
    [InlineData(Raylib_cs.GamepadButton.MiddleLeft, HeroZarof.Engine.Key.PadBack)]
    [InlineData(Raylib_cs.GamepadButton.RightFaceLeft, HeroZarof.Engine.Key.PadX)]
    public void EachPadButtonIsAKeyOfItsOwnInEveryScreen(Raylib_cs.GamepadButton button, HeroZarof.Engine.Key key)
    {
        Assert.Equal(key, GamepadMapping.PadKey(button));
    }
}
