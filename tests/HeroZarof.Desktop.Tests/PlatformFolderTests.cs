/*
 * Checks where the game puts its files, at three levels. Whole runs in a child process, with the
 * XDG variables pointed under the test's root, are judged by what lies on disk afterwards.
 * GameFolders is then asked directly, with its variables and home folder passed in, for the rules
 * on defaults and odd values. Last, a DesktopDevice is given screenshot requests and its queue of
 * pending paths is read back, so the names can be checked without drawing a frame.
 */
using HeroZarof.Desktop.Device;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Game.Input;

namespace HeroZarof.Desktop.Tests;

/// <summary>Each file where the platform keeps such files: config, data, cache, pictures, state.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformFolderTests() : RunFolder("hz-folders")
{
    private string Home => Path.Combine(root, "home");

    /// <summary>A run with every XDG folder pointed into the test's folder and a home of its own.</summary>
    private (int Code, string Error) RunWithXdgFolders(params string[] args)
    {
        Directory.CreateDirectory(Home);
        // The variables are set on the child's start info alone, so this test process keeps its
        // own environment. With testCache off no --cache-dir is added; that option would hide
        // whether XDG_CACHE_HOME is followed.
        var (code, _, error) = ProcessRunner.Run(args, start =>
        {
            start.Environment["HOME"] = Home;
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
            start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
            start.Environment["XDG_CACHE_HOME"] = Path.Combine(root, "cache");
            start.Environment["XDG_STATE_HOME"] = Path.Combine(root, "state");
            start.Environment["XDG_PICTURES_DIR"] = Path.Combine(root, "pictures");
        }, testCache: false);
        return (code, error);
    }

    /// <summary>
    /// The game's own folder below one of the XDG folders set above, or a file in it: In("data",
    /// "x.txt") is root/data, then AppFolder, then x.txt. Without a file it is the folder itself.
    /// </summary>
    private string In(string folder, string file = "") => Path.Combine(root, folder, GameFolders.AppFolder, file);

    /// <summary>
    /// Gives options loaded from the folder with five settings changed in memory. Nothing is
    /// written until the caller calls Save, which puts the file back in the folder it was loaded
    /// from.
    /// </summary>
    private static GameOptions PlayerOptions(string folder)
    {
        var options = OptionsFile.Load(folder, GameCommands.All);
        options.MusicVolume = 30;
        options.ScreenShake = false;
        options.VSync = false;
        options.Fullscreen = true;
        options.SmoothEdges = false;
        return options;
    }

    /// <summary>
    /// Puts seven settings into one string, so a single comparison covers them and a failure shows
    /// which one differs.
    /// </summary>
    private static string Described(GameOptions o) =>
        $"music {o.MusicVolume} effects {o.EffectsVolume} shake {o.ScreenShake} flash {o.HitFlash} fullscreen {o.Fullscreen} vsync {o.VSync} smooth {o.SmoothEdges}";

    [Fact]
    public void ARunPutsEachFileInItsOwnFolder()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the XDG folders are Linux's");
        var script = Path.Combine(root, "shot.txt");
        // Five frames are enough to reach both lines. The first asks for a picture by name, the
        // second presses the key, and the two are named by different rules.
        File.WriteAllText(script, "3 screenshot scripted.png\n4 press f12\n");
        var (code, error) = RunWithXdgFolders("--headless", "--scene", "stage0", "--frames", "5", "--input", script);
        Assert.True(code == 0, error);

        Assert.True(File.Exists(In("data", "preferences.txt")), error);
        Assert.NotEmpty(Directory.EnumerateFiles(In("cache", CacheDirectory.SoundsFolder), "*.pcm"));
        Assert.True(File.Exists(In("pictures", "scripted.png")));
        // The key's picture carries the time: "HeroZarof-screenshot-2026-12-26-001502.png".
        Assert.Matches(@"^HeroZarof-screenshot-\d{4}-\d\d-\d\d-\d{6}\.png$", Path.GetFileName(Assert.Single(Directory.GetFiles(In("pictures"), "HeroZarof-screenshot-*"))));
        var log = File.ReadAllText(In("state", GameFolders.LogFile));
        Assert.StartsWith("HeroZarof ", log);
        Assert.Contains("HeroZarof: 5 frames, seed", log);
        // Nothing of the game's lands anywhere else: not in the home folder, no options among the saves.
        Assert.Empty(Directory.EnumerateDirectories(Home, GameFolders.AppFolder, SearchOption.AllDirectories));
        Assert.False(File.Exists(In("data", OptionsFile.FileName)));
        Assert.Empty(Directory.EnumerateFiles(In("data"), "*.png"));
    }

    [Fact]
    public void OptionsInTheOldDataFolderAreMovedToTheConfigFolderOnceKeepingEverySetting()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the XDG folders are Linux's");
        Directory.CreateDirectory(In("data"));
        var chosen = PlayerOptions(In("data"));
        chosen.Save();
        // Kept before the run, because the run takes the file away from this folder.
        var written = File.ReadAllBytes(In("data", OptionsFile.FileName));

        var (code, error) = RunWithXdgFolders("--headless", "--frames", "2");
        Assert.True(code == 0, error);
        Assert.False(File.Exists(In("data", OptionsFile.FileName)));
        // Equal bytes show that the file was moved as it stood, not parsed and written anew; the
        // next check shows that it also loads from its new place with the same settings.
        Assert.Equal(written, File.ReadAllBytes(In("config", OptionsFile.FileName)));
        Assert.Equal(Described(chosen), Described(OptionsFile.Load(In("config"), GameCommands.All)));

        // Once: a file that turns up at the old place later is neither read nor moved over the new one.
        File.WriteAllText(In("data", OptionsFile.FileName), "version=1\nmusic=100\n");
        (code, error) = RunWithXdgFolders("--headless", "--frames", "2");
        Assert.True(code == 0, error);
        Assert.Equal(written, File.ReadAllBytes(In("config", OptionsFile.FileName)));
        // The late file is left where it is, unchanged, so a run deletes nothing it did not move.
        Assert.Equal("version=1\nmusic=100\n", File.ReadAllText(In("data", OptionsFile.FileName)));
    }

    [Fact]
    public void WithDataDirEverythingButTheCacheStaysInThatFolderAndTheLogToo()
    {
        var data = Path.Combine(root, "only");
        // The XDG variables are still set for this run, so the missing config and state folders
        // below show that --data-dir wins over them.
        var (code, error) = RunWithXdgFolders("--headless", "--scene", "stage0", "--frames", "3", "--data-dir", data);
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(data, "preferences.txt")));
        Assert.Contains("3 frames", File.ReadAllText(Path.Combine(data, GameFolders.LogFile)));
        Assert.False(Directory.Exists(In("config")));
        Assert.False(Directory.Exists(In("state")));
    }

    /// <summary>
    /// The rows are: no variable set, absolute paths, and values that do not count. A relative or
    /// empty value is treated as if it were unset, so "relative" for the config folder still gives
    /// ~/.config/HeroZarof.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "~/.config/HeroZarof", "~/Pictures/HeroZarof", "~/.local/state/HeroZarof")]
    [InlineData("/c", "/p", "/s", "/c/HeroZarof", "/p/HeroZarof", "/s/HeroZarof")]
    [InlineData("relative", "", "rel", "~/.config/HeroZarof", "~/Pictures/HeroZarof", "~/.local/state/HeroZarof")]
    public void OnLinuxTheFoldersFollowTheXdgVariables(string? config, string? pictures, string? state, string expectConfig, string expectPictures, string expectLog)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the Linux folders");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config, ["XDG_PICTURES_DIR"] = pictures, ["XDG_STATE_HOME"] = state };
        // The null stands for no --data-dir, which is why UnderDataDir is expected to be false.
        // The variables come from the dictionary, so what the machine running the tests has set
        // does not matter.
        var folders = GameFolders.Resolve(null, name => env.GetValueOrDefault(name));
        // Expected paths are written with ~ because the real home folder differs from machine to
        // machine.
        string Home(string p) => p.Replace("~", home, StringComparison.Ordinal);
        Assert.Equal((Home(expectConfig), Home(expectPictures), Home(expectLog), false), (folders.Config, folders.Pictures, folders.Log, folders.UnderDataDir));
    }

    /// <summary>
    /// A line counts only if it sets XDG_PICTURES_DIR itself to a quoted path that is absolute once
    /// $HOME is filled in. Blanks around it are allowed; a comment, another key, a missing quote or
    /// a relative path gives null.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/x/Bilder")]
    [InlineData("  XDG_PICTURES_DIR=\"/srv/pics\"  ", "/srv/pics")]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Old\"", null)]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/Unquoted", null)]
    [InlineData("XDG_PICTURES_DIR=\"relative\"", null)]
    public void UserDirsNamesThePicturesFolder(string line, string? expected)
    {
        Assert.Equal(expected, GameFolders.UserDirsPictures(line, "/home/x"));
    }

    [Fact]
    public void WithoutTheVariableThePicturesFolderComesFromUserDirs()
    {
        var config = Path.Combine(root, "cfg");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Fotos\"\n");
        // The lookup answers null for every name, which leaves the file in the config folder to
        // decide. In the second call there is no such file either, and the answer falls back to
        // Pictures in the home folder.
        Assert.Equal("/home/x/Fotos", GameFolders.XdgPictures(_ => null, config, "/home/x"));
        Assert.Equal("/home/x/Pictures", GameFolders.XdgPictures(_ => null, Path.Combine(root, "none"), "/home/x"));
    }

    [Fact]
    public void APlayersPicturesCarryTheTimeAndNeverReplaceOneAnother()
    {
        var pictures = Path.Combine(root, "pics");
        // The clock stands still, so every picture below is taken in the same second and the names
        // would clash without the added number.
        var now = new DateTime(2026, 12, 26, 0, 15, 2);
        var device = new DesktopDevice(pictures, headless: true, new ErrorReporter(new StrictErrorOutput()), () => now);

        device.CaptureScreenshot("HeroZarof.png");
        // Read before the next capture of the same name: PicturePath gives the path of the latest
        // one, so a later call would return the second path.
        var first = device.PicturePath("HeroZarof.png");
        device.CaptureScreenshot("HeroZarof.png");
        var second = device.PicturePath("HeroZarof.png");
        device.CaptureKeyScreenshot(40);

        Assert.Equal(Path.Combine(pictures, "HeroZarof-2026-12-26-001502.png"), first);
        Assert.Equal(Path.Combine(pictures, "HeroZarof-2026-12-26-001502-2.png"), second);
        var queued = new List<string>();
        // Each call takes one path off the queue, oldest first, and null means it is empty.
        while (device.TakePendingScreenshot() is { } path)
        {
            queued.Add(path);
        }
        // The key's picture needs no number although the second is the same, because its name
        // begins differently.
        Assert.Equal([first, second, Path.Combine(pictures, "HeroZarof-screenshot-2026-12-26-001502.png")], queued);
    }

    [Fact]
    public void UnderDataDirPicturesAreNamedWithoutTheClock()
    {
        // No clock is passed here. The given name is then kept as it is, and the key's picture is
        // named after the frame number, so a repeated run gives the same names.
        var device = new DesktopDevice(root, headless: true, new ErrorReporter(new StrictErrorOutput()));
        device.CaptureScreenshot("HeroZarof.png");
        device.CaptureKeyScreenshot(40);
        Assert.Equal(Path.Combine(root, "HeroZarof.png"), device.TakePendingScreenshot());
        Assert.Equal(Path.Combine(root, "HeroZarof-screenshot-frame-40.png"), device.TakePendingScreenshot());
    }
}
