/*
 * Records headless runs of the game through GameHost.Run, replays them the same way, and compares
 * the two reports as text. Record leaves rec.txt and made.json under root and Replay leaves
 * replay.json there, so a test records first and then reads made.json beside the replay's report.
 * The last two theories need neither helper: they write script text by hand to pin which comment
 * lines count as a header and how a bad one is refused.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;

namespace HeroZarof.Desktop.Tests;

/// <summary>A recording says what it was made with, so that it replays on its own to the same run.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SelfContainedRecordingTests() : RunFolder("hz-recording")
{
    /// <summary>
    /// The paths are fixed, so a second call in one test would overwrite the first recording and
    /// its made.json.
    /// </summary>
    private string Record(string[] args)
    {
        var recording = Path.Combine(root, "rec.txt");
        var error = new StringWriter();
        var code = GameHost.Run(["--headless", "--data-dir", Path.Combine(root, "made"), "--record", recording, "--report", Path.Combine(root, "made.json"), .. args], TextWriter.Null, error);
        Assert.True(code == 0, error.ToString());
        return recording;
    }

    /// <summary>
    /// The new Guid gives each replay an unused data folder, so a second replay in one test can't
    /// start from what the first saved. replay.json is shared, which works because its text is read
    /// before returning.
    /// </summary>
    private (string Report, string[] Notes) Replay(string recording, params string[] args)
    {
        var report = Path.Combine(root, "replay.json");
        var error = new StringWriter();
        var code = GameHost.Run(["--headless", "--data-dir", Path.Combine(root, "replay-" + Guid.NewGuid().ToString("N")), "--input", recording, "--report", report, .. args], TextWriter.Null, error);
        Assert.True(code == 0, error.ToString());
        // Notes are the error lines left once the "frames, seed" summary is dropped. A replay with
        // nothing else to say gives an empty array.
        return (File.ReadAllText(report), error.ToString().TrimEnd('\n').Split('\n').Where(l => !l.Contains(" frames, seed ", StringComparison.Ordinal)).ToArray());
    }

    [Fact]
    public void ARunWithTheClocksSeedReplaysFromItsRecordingAloneToTheSameReport()
    {
        // No --seed: the clock picks one, and only the recording knows it.
        var recording = Record(["--scene", "stage0", "--difficulty", "hard", "--autoplay=average", "--frames", "1500"]);
        var lines = File.ReadAllLines(recording);
        Assert.Equal(RecordingHeader.Title, lines[0]);
        Assert.Equal($"# version {GameVersion.Text}", lines[1]);
        Assert.StartsWith("# seed ", lines[2]);
        Assert.Equal(["# scene stage0", "# difficulty hard", "# autoplay average"], lines[3..6]);

        var (report, notes) = Replay(recording);

        Assert.Empty(notes);
        Assert.Equal(File.ReadAllText(Path.Combine(root, "made.json")), report);
        Assert.Contains("\"Difficulty\": \"Hard\"", report);
    }

    [Theory]
    [InlineData("--seed", "77", "--seed 77 is used, not the recording's seed 5")]
    [InlineData("--scene", "stage1", "--scene \"stage1\" is used, not the recording's scene \"stage0\"")]
    [InlineData("--difficulty", "easy", "--difficulty easy is used, not the recording's medium")]
    [InlineData("--autoplay", null, "the recording already holds the presses of the built-in player (expert)")]
    public void AnOptionGivenOnTheCommandLineWinsWithANoteWhereItDiffers(string option, string? value, string said)
    {
        var recording = Record(["--scene", "stage0", "--seed", "5", "--difficulty", "medium", "--autoplay", "--frames", "300"]);

        var (report, notes) = Replay(recording, value is null ? [option] : [option, value]);

        Assert.Equal($"HeroZarof: {said}" + (option == "--autoplay" ? "; --autoplay adds its own to them" : ": the replay will not play as recorded"), Assert.Single(notes));
        // --autoplay adds presses to the recorded ones instead of replacing a recorded value, so
        // no difference in the report is demanded of it.
        if (option != "--autoplay")
        {
            Assert.NotEqual(File.ReadAllText(Path.Combine(root, "made.json")), report);
        }
        // The same value as the recording's is no difference: nothing to say.
        if (option == "--seed")
        {
            Assert.Empty(Replay(recording, "--seed", "5").Notes);
        }
    }

    [Theory]
    [InlineData("# Hero Zarof input recording\n3 press space\n10 end\n", 10)]
    [InlineData("# Hero Zarof input recording\n# a note of my own\n# seed 9\n20 end\n", 20)]
    [InlineData("# my script\n# seed 9\n4 press space\n8 end\n", 8)]
    public void ARecordingWithoutAHeaderAndOtherScriptsReadAsBefore(string text, long frames)
    {
        var script = InputScriptParser.Parse(text, "old.txt");
        // No header is found when other text follows the title, nor when "# seed 9" stands under a
        // different first line.
        Assert.Null(script.Header);
        Assert.Equal(frames, script.EndFrame);
        var file = Path.Combine(root, "old.txt");
        File.WriteAllText(file, text);
        var result = HeadlessRun.Execute(new HostOptions { Headless = true, Scene = "menu", Seed = 3, DataDir = Path.Combine(root, "old"), InputFile = file }, new StrictErrorOutput());
        Assert.Equal(frames, result.Frames);
        // The seed is the option's 3, although two of the texts hold "# seed 9": there it is a
        // plain comment.
        Assert.Equal(3, result.Seed);
    }

    [Theory]
    [InlineData("# seed twelve", ":3: the recording's header: the seed \"twelve\" is not a whole number")]
    [InlineData("# difficulty insane", ":3: the recording's header: --difficulty must be easy, medium or hard, not \"insane\"")]
    public void ABadHeaderLineIsRefusedWithItsLine(string line, string said)
    {
        var file = Path.Combine(root, "bad.txt");
        // The bad line comes third, after title and version, hence the ":3:" in the expected
        // messages.
        File.WriteAllText(file, $"# Hero Zarof input recording\n# version 1\n{line}\n5 end\n");
        var error = new StringWriter();
        Assert.Equal(GameHost.ExitUsage, GameHost.Run(["--headless", "--input", file], TextWriter.Null, error));
        Assert.Contains(said, error.ToString());
    }
}
