/*
 * Runs the headless host on small test scenes and checks that scripted input, recordings,
 * screenshots and saved preferences give the expected report. Options builds the settings for a
 * 60-frame run of the arena scene, and tests vary them using with expressions. Run parses the
 * script and executes it with the test registry; tests that need a recorded script or their own
 * output object call HeadlessRun directly. The game keeps state in static fields, so each run has
 * to start by resetting them, and what should last between runs goes through the data directory.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. These need that, because they read and
/// write static state such as Time.Scale and StageInfo.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeadlessRunTests() : RunFolder("hz-run")
{
    /// <summary>
    /// The report's numbers follow from these lines. Right is held for frames 2 to 19, which is 18
    /// frames; space is pressed on 10 and 30, giving 2 jumps; "Rahim  two" is 10 characters with
    /// both of its spaces.
    /// </summary>
    private const string Script = """
        # walk, jump, punch, type, click, lose focus, pause
        2 down right
        10 press space
        11 press a
        20 up right
        21 text Rahim  two
        22 click 640 360
        23 touchdown 1 100 650
        25 touchup 1 100 650
        26 focus 0
        27 focus 1
        30 press space
        40 press p
        """;

    /// <summary>
    /// The name picks a folder under root. Two runs given the same name share saved preferences, so
    /// runs that are to be compared need different names.
    /// </summary>
    private HostOptions Options(string name, long frames = 60) => new()
    {
        Headless = true,
        Scene = "arena",
        Seed = 1234,
        Frames = frames,
        DataDir = Path.Combine(root, name),
    };

    private static RunResult Run(HostOptions options, string script) =>
        HeadlessRun.Execute(options, InputScriptParser.Parse(script, "test"), new StrictErrorOutput(), TestScenes.Registry());

    [Fact]
    public void ScriptedInputReachesTheSceneAndShowsInTheReport()
    {
        var result = Run(Options("a") with { Difficulty = StageDifficulty.Medium }, Script);
        Assert.Equal(60, result.Frames);
        Assert.Equal(1234, result.Seed);
        var report = result.Report;
        Assert.Contains("\"timeScale\": 0,", report);
        Assert.Contains("\"Difficulty\": \"Medium\"", report);
        Assert.Contains("\"JUMPS\": 2", report);
        Assert.Contains("\"TYPED\": 10", report);
        // The mouse click on frame 22 and the touch on frame 23 both count, and LASTX is 100
        // because the touch came last.
        Assert.Contains("\"CLICKS\": 2", report);
        Assert.Contains("\"LASTX\": 100", report);
        Assert.Contains("\"scene\": \"arena\",\n      \"frame\": 1", report);
        Assert.Contains("\"enemies\": 3", report);
        Assert.Contains("\"alive\": true", report);
        // 18 frames of walking right at a quarter unit a frame.
        Assert.Contains("\"x\": 4.5", report);
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameBytesAndAnotherSeedDoesNot()
    {
        var first = Run(Options("a"), Script).Report;
        var second = Run(Options("b"), Script).Report;
        // The runs used different data directories, so equality also shows that no real path gets
        // into the report.
        Assert.Equal(first, second);
        var reseeded = Run(Options("c") with { Seed = 99 }, Script).Report;
        // The seed's own entry is cut from both reports; otherwise that line alone would make them
        // differ and the test would prove nothing about the scene.
        Assert.NotEqual(first.Replace("\"seed\": 1234", ""), reseeded.Replace("\"seed\": 99", ""));
    }

    [Fact]
    public void ARecordingReplaysToTheSameReport()
    {
        var record = Path.Combine(root, "rec.txt");
        var original = Run(Options("a", frames: 45) with { RecordFile = record }, Script);
        // The limit of 1000 is far above the recorded 45 frames, so the replay can only stop at 45
        // if the recording carries its own end.
        var replayOptions = Options("b", frames: 1000) with { InputFile = record };
        var replay = HeadlessRun.Execute(replayOptions, InputScriptParser.ParseFile(record), new StrictErrorOutput(), TestScenes.Registry());
        Assert.Equal(45, replay.Frames);
        Assert.Equal(original.Report, replay.Report);
    }

    /// <summary>
    /// The cases cover the edges of a recording: several screenshots on one frame, a run that ends
    /// before its first event, a single frame, and a run cut short at frame 7 by the game quitting
    /// rather than by its limit of 500.
    /// </summary>
    [Theory]
    [InlineData("screenshots", 45, "2 down right\n5 screenshot a.png\n5 screenshot b.png\n9 press space\n30 screenshot c.png\n")]
    [InlineData("no frames", 0, "3 press space\n")]
    [InlineData("one frame", 1, "1 press space\n1 screenshot one.png\n")]
    [InlineData("the game quits", 500, "4 press space\n7 press escape\n")]
    public void ARecordingReplaysToTheSameReportInEveryCase(string run, long frames, string script)
    {
        var record = Path.Combine(root, "rec.txt");
        var original = Run(Options("a", frames: frames) with { RecordFile = record }, script);
        var replay = HeadlessRun.Execute(Options("b", frames: 1000) with { InputFile = record }, InputScriptParser.ParseFile(record), new StrictErrorOutput(), TestScenes.Registry());
        Assert.True(original.Report == replay.Report, $"{run}: the replay's report differs\n{original.Report}\n{replay.Report}");
        // Only file names are compared, since the two runs save into different folders.
        Assert.Equal(original.Screenshots.Select(Path.GetFileName), replay.Screenshots.Select(Path.GetFileName));
    }

    [Fact]
    public void AScreenshotIsAValidPngOfTheSceneKeptInTheDataDirectory()
    {
        var options = Options("shots", frames: 5);
        var result = Run(options, "3 press q\n");
        var expected = Path.Combine(options.DataDir!, "shot.png");
        Assert.Equal([expected], result.Screenshots);
        var png = PngFile.Decode(File.ReadAllBytes(expected));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The centre pixel must be the scene's backdrop at full opacity, which shows that the
        // picture holds the drawn scene and not just a valid header.
        Assert.Equal((TestScenes.Backdrop.R8, TestScenes.Backdrop.G8, TestScenes.Backdrop.B8, (byte)255), png.Pixel(640, 360));
        Assert.Contains("\"{data}/shot.png\"", result.Report);
        // The data directory is root/shots, so this path is in a folder beside it, where nothing
        // may be written.
        Assert.False(File.Exists(Path.Combine(root, "escape", "shot.png")));
    }

    [Fact]
    public void AScriptedScreenshotIsWrittenAfterItsFrame()
    {
        var options = Options("scripted-shot", frames: 3);
        var result = Run(options, "2 screenshot scene.png\n");
        var expected = Path.Combine(options.DataDir!, "scene.png");
        Assert.Equal([expected], result.Screenshots);
        Assert.Equal((1280, 720), (PngFile.Decode(File.ReadAllBytes(expected)).Width, 720));
    }

    [Fact]
    public void AScriptedScreenshotLeavesALinkAtItsNameAndNeverWritesThroughOne()
    {
        var options = Options("linked-shot", frames: 3);
        Directory.CreateDirectory(options.DataDir!);
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "keep me");
        var linked = Path.Combine(options.DataDir!, "scene.png");
        var plain = Path.Combine(options.DataDir!, "next.png");
        File.CreateSymbolicLink(linked, victim);
        // Both the final and the temporary name are links to the same file, so a write that
        // followed either one would change victim.txt.
        File.CreateSymbolicLink(linked + ".tmp", victim);
        var output = new StrictErrorOutput();
        output.ExpectWarning("scene.png could not be written");

        // Both screenshots fall on frame 2, with the blocked one first, so next.png shows that one
        // failed write does not stop the following one.
        var result = HeadlessRun.Execute(options, InputScriptParser.Parse("2 screenshot scene.png\n2 screenshot next.png\n", "test"), output, TestScenes.Registry());

        Assert.Equal([plain], result.Screenshots);
        Assert.Contains("is a symbolic link, which the game neither reads through nor replaces", Assert.Single(output.Lines, l => l.StartsWith("warning: ", StringComparison.Ordinal)));
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(linked).LinkTarget);
        Assert.Equal(1280, PngFile.Decode(File.ReadAllBytes(plain)).Width);
    }

    [Fact]
    public void ARunStartsFromAppStartStateWhateverCameBefore()
    {
        // These values are set to differ from the ones expected at app start, so a field the run
        // forgot to reset would show up in the report.
        Time.Scale = 0.35f;
        StageInfo.Difficulty = StageDifficulty.Hard;
        StageInfo.StageNumber = 4;
        var result = Run(Options("a", frames: 3), "");
        Assert.Contains("\"timeScale\": 1,", result.Report);
        Assert.Contains("\"StageNumber\": 0,", result.Report);
        Assert.Contains("\"Difficulty\": \"Easy\"", result.Report);
    }

    [Fact]
    public void TheGameQuittingEndsTheRun()
    {
        var result = Run(Options("a", frames: 500), "7 press escape\n");
        Assert.True(result.Quit);
        // The frame on which escape is pressed still counts, so the total is 7 and not 6.
        Assert.Equal(7, result.Frames);
    }

    [Fact]
    public void PreferencesSurviveIntoTheNextRun()
    {
        Run(Options("kept", frames: 20), "5 press space\n");
        var second = Run(Options("kept", frames: 20), "5 press space\n");
        // Each run jumps once. The second can only report 2 if it loaded the 1 saved by the first
        // from the shared folder.
        Assert.Contains("\"JUMPS\": 2", second.Report);
    }

    [Theory]
    [InlineData("stageInfo", typeof(StageInfo))]
    [InlineData("soundState", typeof(SoundState))]
    public void TheReportNamesEveryPieceOfStateThatOutlivesScenesWithItsValue(string section, Type type)
    {
        // The static fields are read after the run has ended, so they must still hold the values
        // the report was written from.
        var result = Run(Options("a", frames: 3) with { Difficulty = StageDifficulty.Hard }, "");
        using var report = System.Text.Json.JsonDocument.Parse(result.Report);
        var written = report.RootElement.GetProperty(section).EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
        // Read here by reflection (the test runs on the JIT) to catch a field the report's list misses.
        var members = type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => !f.IsLiteral)
            .ToDictionary(f => f.Name, f => Convert.ToString(f.GetValue(null), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        // GetFields does not return properties, so a public static property would escape the
        // comparison below; this check fails as soon as someone adds one.
        Assert.Empty(type.GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static));
        // Both sides are sorted by name because the report need not list the fields in the order
        // reflection gives them.
        Assert.Equal(members.OrderBy(m => m.Key), written.OrderBy(w => w.Key));
    }
}
