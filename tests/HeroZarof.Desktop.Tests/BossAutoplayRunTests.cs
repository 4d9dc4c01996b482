/*
 * Plays the last fight on each difficulty, and then the whole game from the menu, with the
 * built-in player and no window. Both tests judge the run by searching its text report. Seeds are
 * fixed and the frame counts are upper limits, so a slower fight can fail them as surely as a lost
 * one.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Tests;

/// <summary>The built-in player through the boss stage and through the whole game, headless.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BossAutoplayRunTests() : RunFolder("hz-boss")
{
    [Theory]
    [InlineData(StageDifficulty.Easy)]
    [InlineData(StageDifficulty.Medium)]
    [InlineData(StageDifficulty.Hard)]
    public void ItBeatsTheBossThroughHisWavesAndRageAndReachesTheShareScreen(StageDifficulty difficulty)
    {
        var result = HeadlessRun.Execute(
            new HostOptions { Headless = true, Autoplay = true, Scene = "stage4", Difficulty = difficulty, Seed = 11, Frames = 6000, DataDir = Path.Combine(root, difficulty.ToString()) },
            InputScript.Empty,
            TextWriter.Null);
        Assert.Contains("\"scene\": \"share\"", result.Report);
        Assert.Contains("\"errors\": []", result.Report);
        // Reaching the share screen is not enough: the report must also show that the fight went
        // through its waves and the rage.
        Assert.Contains("\"wavesBegun\": 2", result.Report);
        Assert.Contains("\"enraged\": true", result.Report);
        Assert.Contains("\"defeated\": true", result.Report);
    }

    [Fact]
    public void FromTheMenuANewGameGoesThroughAllFiveStagesToTheShareScreenAndBackToTheMenu()
    {
        // Play, New game, Easy: the built-in player does the rest, the share screen's name included.
        var script = InputScriptParser.Parse("""
            2 press enter
            3 press enter
            4 press enter
            5 press enter
            """, "new game");
        var result = HeadlessRun.Execute(
            new HostOptions { Headless = true, Autoplay = true, Seed = 11, Frames = 30000, DataDir = root },
            script,
            TextWriter.Null);
        var order = new[] { "menu", "stage0", "stage1", "stage2", "stage3", "stage4", "share", "menu" };
        var at = 0;
        // Each search starts just past the last hit, so the scenes must come in this order and the
        // first menu cannot count as the closing one. Other scenes in between would go unnoticed.
        foreach (var scene in order)
        {
            at = result.Report.IndexOf($"\"scene\": \"{scene}\"", at, StringComparison.Ordinal);
            Assert.True(at >= 0, $"{scene} never loaded in turn");
            at++;
        }
        Assert.Contains("\"errors\": []", result.Report);
        // The data directory is root itself here, so the picture is expected right in it.
        Assert.True(File.Exists(Path.Combine(root, "HeroZarof.png")));
    }
}
