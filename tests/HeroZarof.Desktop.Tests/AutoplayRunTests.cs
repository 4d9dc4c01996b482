/*
 * Runs the game headless with its built-in player and reads the outcome from the text report: the
 * scenes that loaded, whether a fight was won, and the errors. Each run has a fixed seed, a frame
 * limit and a data folder of its own, so results repeat and saves do not mix. The frame counts are
 * budgets, so a change to the fights or to the player can fail a test by making a stage take
 * longer. Two tests use a run's other products: its recorded input, played back without the
 * player, and its sound as a WAV file.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Tests;

/// <summary>The built-in player on the game's own stages, headless.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AutoplayRunTests() : RunFolder("hz-autoplay")
{
    /// <summary>
    /// Difficulty is not set here, so the run uses the default of HostOptions, which the test below
    /// counts on being Easy.
    /// </summary>
    private RunResult Run(string name, long frames, InputScript? script = null) => HeadlessRun.Execute(
        new HostOptions { Headless = true, Autoplay = true, Scene = "stage0", Seed = 11, Frames = frames, DataDir = Path.Combine(root, name) },
        script ?? InputScript.Empty,
        new StrictErrorOutput());

    [Fact]
    public void OnEasyItSkipsTheCutsceneAndClearsStageZeroWithoutErrors()
    {
        var result = Run("easy", 5400);
        // Finds the scene anywhere in the report, so it shows that stage1 was reached, not that
        // the run ended there.
        Assert.Contains("\"scene\": \"stage1\"", result.Report);
        Assert.Contains("\"errors\": []", result.Report);
    }

    /// <summary>Hard beats a player who only mashes the punch and is won by one who reads the fight (the seeds fixed).</summary>
    [Theory]
    [InlineData("masher", 1, false)]
    [InlineData("masher", 2, false)]
    [InlineData("expert", 2, true)]
    [InlineData("expert", 3, true)]
    public void OnHardStageZeroIsLostByTheMasherAndWonByTheExpert(string skill, int seed, bool won)
    {
        var result = HeadlessRun.Execute(
            new HostOptions
            {
                Headless = true,
                Autoplay = true,
                AutoplaySkill = PlayerSkill.Named(skill),
                OneStage = true,
                Scene = "stage0",
                Difficulty = StageDifficulty.Hard,
                Seed = seed,
                Frames = 12000,
                DataDir = Path.Combine(root, $"hard-{skill}-{seed}"),
            },
            InputScript.Empty,
            new StrictErrorOutput());
        // Checked before the result: a fight still going on at frame 12000 must not pass for one
        // that the masher lost.
        Assert.Contains("\"over\": true", result.Report);
        Assert.Contains($"\"won\": {(won ? "true" : "false")}", result.Report);
        Assert.Contains("\"errors\": []", result.Report);
    }

    [Theory]
    [InlineData(StageDifficulty.Easy)]
    [InlineData(StageDifficulty.Medium)]
    [InlineData(StageDifficulty.Hard)]
    public void OnTheRoadItReachesStageTwoWithPowerStoredOnEveryDifficulty(StageDifficulty difficulty)
    {
        var result = HeadlessRun.Execute(
            new HostOptions { Headless = true, Autoplay = true, Scene = "stage1", Difficulty = difficulty, Seed = 5, Frames = 3300, DataDir = Path.Combine(root, "road-" + difficulty) },
            InputScript.Empty,
            new StrictErrorOutput());
        Assert.Contains("\"scene\": \"stage2\"", result.Report);
        Assert.Contains("\"errors\": []", result.Report);
        // Takes the first whole number stored under this name. A missing entry and a stored zero
        // fail with different messages, since the first means nothing was saved and the second
        // that no power was left.
        var power = System.Text.RegularExpressions.Regex.Match(result.Report, "\"PLAYERPOWERBAR\": (\\d+)");
        Assert.True(power.Success, "no power bar stored");
        Assert.True(int.Parse(power.Groups[1].Value) > 0, $"the power bar was stored as {power.Groups[1].Value}");
    }

    [Theory]
    [InlineData("stage2", "stage3", StageDifficulty.Easy)]
    [InlineData("stage2", "stage3", StageDifficulty.Medium)]
    [InlineData("stage2", "stage3", StageDifficulty.Hard)]
    [InlineData("stage3", "stage4", StageDifficulty.Easy)]
    [InlineData("stage3", "stage4", StageDifficulty.Medium)]
    [InlineData("stage3", "stage4", StageDifficulty.Hard)]
    public void ItFightsThroughTheBazaarAndTheYardOnEveryDifficulty(string scene, string next, StageDifficulty difficulty)
    {
        // The folder name joins scene and difficulty, so no two cases share saves. Error output is
        // dropped, which leaves the report's own list as the check for errors.
        var result = HeadlessRun.Execute(
            new HostOptions { Headless = true, Autoplay = true, Scene = scene, Difficulty = difficulty, Seed = 3, Frames = 6000, DataDir = Path.Combine(root, scene + difficulty) },
            InputScript.Empty,
            TextWriter.Null);
        Assert.Contains($"\"scene\": \"{next}\"", result.Report);
        Assert.Contains("\"errors\": []", result.Report);
    }

    [Fact]
    public void ItsRecordedInputReplaysWithoutItToTheSameReport()
    {
        var recording = Path.Combine(root, "autoplay.txt");
        var first = HeadlessRun.Execute(
            new HostOptions { Headless = true, Autoplay = true, Scene = "stage0", Seed = 11, Frames = 1500, DataDir = Path.Combine(root, "a"), RecordFile = recording },
            InputScript.Empty,
            new StrictErrorOutput());
        // Scene, seed and frame count must equal those of the recorded run, and only Autoplay is
        // left out. The data folder is a new one, so nothing the first run saved can change the
        // second.
        var replay = HeadlessRun.Execute(
            new HostOptions { Headless = true, Scene = "stage0", Seed = 11, Frames = 1500, DataDir = Path.Combine(root, "b") },
            InputScriptParser.Parse(File.ReadAllText(recording), recording),
            new StrictErrorOutput());
        // Compares the whole text, so a value that differs between runs, such as a time or the
        // data folder's path, would break this if it were put in the report.
        Assert.Equal(first.Report, replay.Report);
    }

    [Fact]
    public void TheRunsSoundCanBeWrittenAsAWavFileOfItsLength()
    {
        var wav = Path.Combine(root, "run.wav");
        HeadlessRun.Execute(
            new HostOptions { Headless = true, Autoplay = true, Scene = "stage0", Seed = 11, Frames = 240, DataDir = Path.Combine(root, "w"), AudioOutFile = wav },
            InputScript.Empty,
            new StrictErrorOutput());
        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // 44 is the size of a plain WAV header and 2 the bytes in a 16-bit sample.
        Assert.Equal(240 * SoundCapture.SamplesPerFrame * 2, bytes.Length - 44);
        // The cutscene is skipped at once and the fight theme plays: the last second is not silent.
        var loud = false;
        // One second is 44100 samples, or 88200 bytes. Header and samples both have an even
        // length, so steps of two from there stay on sample boundaries.
        for (var i = bytes.Length - 2 * 44100; i < bytes.Length - 1; i += 2)
        {
            // 1000 is about 3 percent of full scale, so a faint remnant does not count as sound.
            loud |= Math.Abs(BitConverter.ToInt16(bytes, i)) > 1000;
        }
        Assert.True(loud);
    }
}
