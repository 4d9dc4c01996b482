using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

/// <summary>The front end run headless on the game's own scenes, by scripted keys alone.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FrontEndRunTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hz-front").FullName;

    public void Dispose()
    {
        StaticState.ResetToAppStart();
        Directory.Delete(root, recursive: true);
    }

    private RunResult Run(string scene, string script) => HeadlessRun.Execute(
        new HostOptions { Headless = true, Scene = scene, Seed = 5, DataDir = root },
        InputScriptParser.Parse(script, "test"),
        new StrictErrorOutput());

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
        Assert.Contains("\"STAGEDIFFICULTY\": 2", result.Report);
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
}
