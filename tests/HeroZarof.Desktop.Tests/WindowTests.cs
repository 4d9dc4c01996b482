using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Desktop.Window;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hz-window").FullName;

    public void Dispose()
    {
        StaticState.ResetToAppStart();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void TheWindowRunsFramesAndItsScreenshotShowsTheScene()
    {
        WindowDisplay.RequireOrSkip();
        var options = new HostOptions { Scene = "arena", Seed = 5, Frames = 20, DataDir = root, ReportFile = Path.Combine(root, "r.json") };
        var code = WindowHost.Run(options, InputScriptParser.Parse("4 press q\n6 press space\n", "test"), new StrictErrorOutput(), TestScenes.Registry());
        Assert.Equal(0, code);
        var report = File.ReadAllText(Path.Combine(root, "r.json"));
        Assert.Contains("\"frames\": 20", report);
        Assert.Contains("\"JUMPS\": 1", report);
        var png = PngFile.Decode(File.ReadAllBytes(Path.Combine(root, "shot.png")));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.Equal((TestScenes.Backdrop.R8, TestScenes.Backdrop.G8, TestScenes.Backdrop.B8), (png.Pixel(640, 360).R, png.Pixel(640, 360).G, png.Pixel(640, 360).B));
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

    [Fact]
    public void OnePadButtonGivesOneKeyInPlayAndInMenus()
    {
        Assert.Equal(HeroZarof.Engine.Key.Space, GamepadMapping.KeyFor(Raylib_cs.GamepadButton.RightFaceDown, inMenu: false));
        Assert.Equal(HeroZarof.Engine.Key.Enter, GamepadMapping.KeyFor(Raylib_cs.GamepadButton.RightFaceDown, inMenu: true));
        Assert.Equal(HeroZarof.Engine.Key.P, GamepadMapping.KeyFor(Raylib_cs.GamepadButton.MiddleRight, inMenu: false));
        Assert.Equal(HeroZarof.Engine.Key.None, GamepadMapping.KeyFor(Raylib_cs.GamepadButton.RightFaceLeft, inMenu: true));
    }
}
