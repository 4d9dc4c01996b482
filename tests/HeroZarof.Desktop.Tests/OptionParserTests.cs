/*
 * Checks how a command line becomes a HostOptions, and what the whole program answers when it is
 * wrong or asks only for help. The first tests call OptionParser.Parse alone and look at its
 * result or its OptionException. The later ones go through GameHost.Run with string writers in
 * place of the console, so they see the exit code and the exact text on each stream.
 */
using HeroZarof.Desktop.Options;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Tests;

public sealed class OptionParserTests
{
    [Fact]
    public void ReadsEveryOptionInBothForms()
    {
        var dir = Directory.CreateTempSubdirectory("hz-opt").FullName;
        var report = Path.Combine(dir, "r.json");
        // Both forms are mixed here: a value as the next argument, and a value after "=". HARD
        // shows that case does not matter, and -42 that a value may start with a dash. The record
        // and report paths lie in a folder that exists, because the parser refuses an output whose
        // folder does not.
        var o = OptionParser.Parse(["--headless", "--scene", "stage3", "--difficulty=HARD", "--seed", "-42", "--frames", "600", "--data-dir", dir, "--input", "in.txt", "--record", Path.Combine(dir, "rec.txt"), "--report=" + report]);
        Assert.True(o.Headless);
        Assert.Equal("stage3", o.Scene);
        Assert.Equal(StageDifficulty.Hard, o.Difficulty);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(600, o.Frames);
        Assert.Equal(dir, o.DataDir);
        Assert.Equal("in.txt", o.InputFile);
        Assert.Equal(report, o.ReportFile);
        Assert.False(o.Help);
    }

    [Theory]
    [InlineData("--autoplay", null)]
    [InlineData("--autoplay=beginner", "beginner")]
    [InlineData("--autoplay=Expert", "expert")]
    public void TheBuiltInPlayerTakesAnOptionalSkill(string arg, string? skill)
    {
        var o = OptionParser.Parse([arg, "--one-stage"]);
        Assert.True(o.Autoplay);
        Assert.True(o.OneStage);
        // Plain --autoplay leaves the skill null while Autoplay is true; a given skill is found
        // whatever its case, so Expert comes out as "expert".
        Assert.Equal(skill, o.AutoplaySkill?.Name);
    }

    [Fact]
    public void NothingGivenLeavesEveryChoiceToTheHost()
    {
        var o = OptionParser.Parse([]);
        // The two objects are compared whole, by HostOptions' own equality, so an option the
        // parser sets without being asked fails here.
        Assert.Equal(new HostOptions(), o);
    }

    /// <summary>
    /// Each expected text is a fragment of the message. An option never serves as another's value:
    /// "--scene --headless" is a missing value, not a scene of that name. 99999999999 is a whole
    /// number but past the 32-bit range, and gets the same answer as 1.5.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("--audio-out goes with --headless", "--audio-out", "run.wav")]
    [InlineData("unexpected argument \"stage3\"", "stage3")]
    [InlineData("option --scene needs a value", "--scene")]
    [InlineData("option --scene needs a value", "--scene", "--headless")]
    [InlineData("--difficulty must be easy, medium or hard, not \"brutal\"", "--difficulty", "brutal")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--seed needs a whole number", "--seed", "99999999999")]
    [InlineData("--frames needs a whole number of frames, 0 or more, not \"-3\"", "--frames", "-3")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("option --headless takes no value", "--headless=yes")]
    [InlineData("--autoplay= takes beginner, average, expert or masher, not \"pro\"", "--autoplay=pro")]
    [InlineData("option --seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("the folder", "--report", "/no/such/folder/r.json")]
    [InlineData("that is a folder", "--record", ".")]
    public void RefusesABadCommandLineWithAClearMessage(string expected, params string[] args)
    {
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(args));
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Exit code 0 goes with an answer and 2 with a refusal. A single dash makes no option except
    /// -h, so -x is refused as a stray argument and not as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "usage: HeroZarof")]
    [InlineData("-h", 0, "usage: HeroZarof")]
    [InlineData("--version", 0, "HeroZarof ")]
    [InlineData("--bogus", 2, "HeroZarof: unknown option --bogus")]
    [InlineData("-x", 2, "HeroZarof: unexpected argument \"-x\"")]
    public void TheExecutableAnswersHelpAndRefusesBadOptions(string arg, int exitCode, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = GameHost.Run([arg], output, error);
        Assert.Equal(exitCode, code);
        // The streams are joined, so this says nothing about which one carried the text; the next
        // test settles that for help and version.
        Assert.Contains(expected, output.ToString() + error.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void HelpAndVersionAreWholeLinesOnStandardOutputAndNothingElse(string arg)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(GameHost.ExitOk, GameHost.Run([arg], output, error));
        // Together these two ask for exactly one newline at the end, so a shell prompt starts on a
        // line of its own with no blank line before it.
        Assert.EndsWith("\n", output.ToString());
        Assert.False(output.ToString().EndsWith("\n\n", StringComparison.Ordinal));
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void TheVersionPrintedIsTheOneSetForTheWholeBuild()
    {
        // Directory.Build.props holds the one version; the build stamps it into the game.
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(RepositoryFiles.Root, "Directory.Build.props"));
        // Single throws unless the file has exactly one Version element, so a second one added to
        // it fails here.
        var version = props.Descendants("Version").Single().Value;
        var output = new StringWriter();
        GameHost.Run(["--version"], output, TextWriter.Null);
        Assert.Equal(version, GameVersion.Number);
        Assert.StartsWith($"HeroZarof {version}", output.ToString());
    }

    [Fact]
    public void AnUnknownSceneIsAUsageErrorBeforeAnythingRuns()
    {
        var error = new StringWriter();
        var dir = Directory.CreateTempSubdirectory("hz-scene").FullName;
        var code = GameHost.Run(["--headless", "--scene", "stage99", "--frames", "1", "--data-dir", dir], TextWriter.Null, error);
        Assert.Equal(GameHost.ExitUsage, code);
        Assert.StartsWith("HeroZarof: --scene: unknown scene \"stage99\"", error.ToString());
        // With the last newline trimmed, a single piece after the split means that the error is
        // one line.
        Assert.Single(error.ToString().TrimEnd('\n').Split('\n'));
    }
}
