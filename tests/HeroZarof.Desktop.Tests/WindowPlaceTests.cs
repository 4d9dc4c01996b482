using HeroZarof.Desktop.Window;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

/// <summary>The window opens where and as large as it was left, saved in the options and kept on a display that exists.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    private static readonly DisplayArea Laptop = new(0, 0, 1920, 1080);
    private static readonly DisplayArea Monitor = new(1920, -200, 2560, 1440);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hz-window-" + Guid.NewGuid().ToString("N"));

    public WindowPlaceTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    // Left on the second display, which is there: as it was.
    [InlineData(1, 2300, 0, 1600, 900, 2, 1, 2300, 0, 1600, 900)]
    // The second display is gone: the first one, centred, as large as fits.
    [InlineData(1, 2300, 0, 2560, 1440, 1, 0, 0, 0, 1920, 1080)]
    [InlineData(1, 2300, 0, 1280, 720, 1, 0, 320, 180, 1280, 720)]
    // Partly off its display: pulled back wholly onto it.
    [InlineData(0, -300, 900, 1280, 720, 2, 0, 0, 360, 1280, 720)]
    [InlineData(1, 4000, -500, 1280, 720, 2, 1, 3200, -200, 1280, 720)]
    // Never smaller than the smallest window.
    [InlineData(0, 10, 10, 50, 20, 1, 0, 10, 10, 320, 180)]
    public void TheSavedPlaceIsReadBackAndKeptOnTheDisplaysThereAre(int display, int x, int y, int w, int h, int displays, int d2, int x2, int y2, int w2, int h2)
    {
        var saved = new GameOptions { Display = display, WindowPosition = (x, y), WindowWidth = w, WindowHeight = h, File = new OptionsFile(dir) };
        saved.Save();
        var read = OptionsFile.Load(dir, []);
        Assert.Equal((display, (x, y), w, h), (read.Display, read.WindowPosition, read.WindowWidth, read.WindowHeight));

        var place = WindowPlace.Clamp(read.Display, read.WindowPosition, read.WindowWidth, read.WindowHeight, displays == 2 ? [Laptop, Monitor] : [Laptop]);
        Assert.Equal(new WindowPlace(d2, x2, y2, w2, h2), place);
    }

    [Fact]
    public void AFirstStartOpensAtTheBaseSizeCentredAndTheSizesOfferedAreHalvesOfItThatFit()
    {
        var read = OptionsFile.Load(dir, []);
        Assert.Equal(new WindowPlace(0, 320, 180, 1280, 720), WindowPlace.Clamp(read.Display, read.WindowPosition, read.WindowWidth, read.WindowHeight, [Laptop]));
        Assert.Equal([(640, 360), (1280, 720), (1920, 1080)], WindowPlace.SizesFitting(Laptop));
        Assert.Equal([(640, 360), (1280, 720), (1920, 1080), (2560, 1440)], WindowPlace.SizesFitting(Monitor));
    }
}
