/*
 * Plays whole runs of the game without a window and checks what comes back: the report text, the
 * screenshots taken and the last share request. Each test goes through Run, which parses a script
 * of numbered frames and passes it to HeadlessRun with a fixed seed and the test's own folder as
 * data directory. Tests that expect a failed write first put an obstacle in that folder and
 * declare the warning, since both must be in place before the run starts.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;

namespace HeroZarof.Desktop.Tests;

/// <summary>The front end run headless on the game's own scenes, by scripted keys alone.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FrontEndRunTests() : RunFolder("hz-front")
{
    private RunResult Run(string scene, string script, StrictErrorOutput? output = null) => HeadlessRun.Execute(
        new HostOptions { Headless = true, Scene = scene, Seed = 5, DataDir = root },
        InputScriptParser.Parse(script, "test"),
        output ?? new StrictErrorOutput());

    [Fact]
    public void From_the_menu_by_keys_a_new_game_on_hard_reaches_stage0()
    {
        var result = Run("menu", """
            # focus Play, press it, New game, then down twice to Hard
            2 press enter
            3 press enter
            4 press enter
            5 press down
            6 press down
            7 press enter
            30 end
            """);

        Assert.Contains("\"scene\": \"stage0\"", result.Report);
        Assert.Contains("\"Difficulty\": \"Hard\"", result.Report);
        // The two downs on frames 5 and 6 must show twice: as the name Hard and as the number 2
        // under STAGEDIFFICULTY.
        Assert.Contains("\"STAGEDIFFICULTY\": 2", result.Report);
        // The run has to stop at the script's end on frame 30, not because the game quit.
        Assert.False(result.Quit);
    }

    [Fact]
    public void The_share_screen_takes_a_typed_name_writes_the_png_and_returns_to_the_menu()
    {
        var result = Run("share", """
            3 text Rahim
            4 press enter
            5 press enter
            300 end
            """);

        var png = Path.Combine(root, "HeroZarof.png");
        Assert.True(File.Exists(png));
        Assert.Contains(png, result.Screenshots);
        var share = Assert.IsType<HeroZarof.Engine.ShareRequest>(result.LastShare);
        Assert.Equal("file://" + share.ImagePath, share.ImageUri);
        Assert.Equal(Path.GetFullPath(png), Path.GetFullPath(share.ImagePath));
        Assert.Equal("image/png", share.MimeType);
        Assert.Equal("Share your success", share.ChooserTitle);
        Assert.Contains("\"scene\": \"menu\"", result.Report);
    }

    private const string ShareByKeys = """
        3 text Rahim
        4 press enter
        5 press enter
        300 end
        """;

    [Fact]
    public void A_link_planted_at_the_picture_name_stays_and_is_never_written_through()
    {
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "keep me");
        var png = Path.Combine(root, "HeroZarof.png");
        File.CreateSymbolicLink(png, victim);
        // The picture is written under a temporary name and renamed into place, so a link at
        // either name could carry its bytes into victim.txt.
        File.CreateSymbolicLink(png + ".tmp", victim);
        var output = new StrictErrorOutput();
        output.ExpectWarning("HeroZarof.png could not be written");

        var result = Run("share", ShareByKeys, output);

        Assert.Equal("keep me", File.ReadAllText(victim));
        // An unchanged target shows that the link was neither replaced by a picture nor removed.
        Assert.Equal(victim, new FileInfo(png).LinkTarget);
        Assert.DoesNotContain(png, result.Screenshots);
        Assert.Null(result.LastShare);
    }

    [Fact]
    public void A_picture_that_could_not_be_written_is_neither_shared_nor_said_to_be_saved()
    {
        // A folder where the picture goes: the rename into place fails.
        Directory.CreateDirectory(Path.Combine(root, "HeroZarof.png"));

        var output = new StrictErrorOutput();
        output.ExpectWarning("HeroZarof.png could not be written");
        var result = Run("share", ShareByKeys, output);

        Assert.Empty(result.Screenshots);
        Assert.Null(result.LastShare);
        // The report writes {data} for the real folder, which keeps its text the same from one
        // temporary folder to the next.
        Assert.Contains("screenshot {data}/HeroZarof.png could not be written", result.Report);
        Assert.Contains("\"scene\": \"menu\"", result.Report);
    }

    [Fact]
    public void Losing_the_focus_in_a_stage_pauses_it_and_the_report_says_so()
    {
        // This run is the control: without the focus events time still runs at frame 260. In the
        // other run focus is back from frame 230, yet the scale is still 0 at the end, so
        // regaining focus does not resume the stage.
        var kept = Run("stage1", "260 end\n").Report;
        var left = Run("stage1", "200 focus 0\n230 focus 1\n260 end\n").Report;

        Assert.Contains("\"timeScale\": 1,", kept);
        Assert.Contains("\"timeScale\": 0,", left);
    }
}
