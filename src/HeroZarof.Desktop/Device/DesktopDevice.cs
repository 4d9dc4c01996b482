using HeroZarof.Engine;

namespace HeroZarof.Desktop.Device;

/// <summary>
/// The desktop's device services. Screenshots and shares asked for during a frame are carried out
/// by the host after that frame is drawn, so the image exists before anything opens it. Pictures go
/// to the pictures folder; with a clock (a player's run) the game's and the screenshot key's carry
/// the time in their names, so that none replaces another; without one (--data-dir) the game's keep
/// their names and the key's are named by frame, so that a replay writes the same files.
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    private readonly bool headless;
    private readonly ErrorReporter errors;
    private readonly List<string> screenshotsWritten = new();
    private readonly Queue<string> pendingScreenshots = new();
    private readonly Dictionary<string, bool?> screenshotOutcomes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> picturePaths = new(StringComparer.Ordinal);
    private readonly Func<DateTime>? clock;
    private ShareRequest? shareToOpen;

    public DesktopDevice(string picturesPath, bool headless, ErrorReporter errors, Func<DateTime>? clock = null)
    {
        PersistentDataPath = picturesPath;
        this.headless = headless;
        this.errors = errors;
        this.clock = clock;
    }

    /// <summary>The pictures folder (the game's own name for where its pictures go).</summary>
    public string PersistentDataPath { get; }
    public bool IsEditor => false;

    /// <summary>The runtime whose camera shakes on a vibration; set once the runtime exists.</summary>
    public GameRuntime? Runtime { get; set; }

    /// <summary>Puts text on the system clipboard (window mode only).</summary>
    public Action<string>? SetClipboard { get; set; }

    public bool QuitRequested { get; private set; }
    public int Vibrations { get; private set; }
    public ShareRequest? LastShare { get; private set; }
    public bool HasPendingScreenshot => pendingScreenshots.Count > 0;
    public IReadOnlyList<string> ScreenshotsWritten => screenshotsWritten;

    /// <summary>Rumbles the connected gamepads (window mode only).</summary>
    public Action? Rumble { get; set; }

    /// <summary>
    /// A camera shake, and a gamepad rumble where the platform offers one (raylib's desktop GLFW
    /// backend has none and ignores the request; its SDL backend honours it).
    /// </summary>
    public void Vibrate()
    {
        Vibrations++;
        Runtime?.Shake();
        Rumble?.Invoke();
    }

    /// <summary>The game's capture (the share picture): its name stamped with the time in a player's run.</summary>
    public void CaptureScreenshot(string fileName)
    {
        if (ScreenshotPath(fileName) is not { } asked)
        {
            errors.Warn($"screenshot name \"{fileName}\" has no file name; nothing captured");
            return;
        }
        var path = clock is null ? asked : Unused(Stamped(asked, ""));
        picturePaths[fileName] = path;
        Queue(path);
    }

    /// <summary>A scripted screenshot: saved under exactly the name the script gave.</summary>
    public void CaptureScreenshotAs(string fileName)
    {
        if (ScreenshotPath(fileName) is not { } path)
        {
            errors.Warn($"screenshot name \"{fileName}\" has no file name; nothing captured");
            return;
        }
        picturePaths[fileName] = path;
        Queue(path);
    }

    /// <summary>The screenshot key: HeroZarof-screenshot- and the time (or the frame, without a clock).</summary>
    public void CaptureKeyScreenshot(long frame)
    {
        var named = Path.Combine(PersistentDataPath, "HeroZarof-screenshot.png");
        Queue(clock is null ? Stamped(named, $"frame-{frame}") : Unused(Stamped(named, "")));
    }

    /// <summary>Where the capture last asked for under <paramref name="fileName"/> goes.</summary>
    public string PicturePath(string fileName) =>
        picturePaths.TryGetValue(fileName, out var path) ? path : ScreenshotPath(fileName) ?? Path.Combine(PersistentDataPath, fileName);

    public bool? WasScreenshotSaved(string fileName) =>
        picturePaths.TryGetValue(fileName, out var path) && screenshotOutcomes.TryGetValue(path, out var saved) ? saved : null;

    private void Queue(string path)
    {
        pendingScreenshots.Enqueue(path);
        screenshotOutcomes[path] = null;
    }

    /// <summary>"name.png" as "name-STAMP.png"; an empty stamp is the clock's local time to the second.</summary>
    private string Stamped(string path, string stamp)
    {
        if (stamp.Length == 0)
        {
            stamp = clock!().ToString("yyyy-MM-dd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        }
        return Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}-{stamp}.png");
    }

    /// <summary>Two pictures in one second: the second is "-2", then "-3"...; a picture already there is never replaced.</summary>
    private string Unused(string path)
    {
        var candidate = path;
        for (var n = 2; File.Exists(candidate) || screenshotOutcomes.ContainsKey(candidate); n++)
        {
            candidate = Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}-{n}.png");
        }
        return candidate;
    }

    // Only a file name: the image always lands in the pictures folder, whatever the caller passed.
    private string? ScreenshotPath(string fileName)
    {
        var name = Path.GetFileName(fileName);
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }
        if (!name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            name += ".png";
        }
        return Path.Combine(PersistentDataPath, name);
    }

    /// <summary>Hands the next screenshot asked for to the host, which renders and writes it; null when none waits.</summary>
    public string? TakePendingScreenshot() => pendingScreenshots.TryDequeue(out var path) ? path : null;

    public void ScreenshotWritten(string path)
    {
        screenshotsWritten.Add(path);
        screenshotOutcomes[path] = true;
    }

    public void ScreenshotFailed(string path, string problem)
    {
        screenshotOutcomes[path] = false;
        errors.Warn($"screenshot {path} could not be written: {problem}");
    }

    public bool Share(ShareRequest request)
    {
        LastShare = request;
        if (headless)
        {
            return false;
        }
        SetClipboard?.Invoke(request.Text);
        if (!IsOurImage(request.ImagePath))
        {
            errors.Warn($"share: {request.ImagePath} is not an image in the data directory; not opened");
            return false;
        }
        if (ShareLauncher.FindOpener() is null)
        {
            Console.Error.WriteLine($"Hero Zarof: the picture is saved at {request.ImagePath}");
            return false;
        }
        shareToOpen = request;
        return true;
    }

    /// <summary>Opens the image of the share asked for in the frame just drawn.</summary>
    public void OpenPendingShare()
    {
        if (shareToOpen is not { } request)
        {
            return;
        }
        shareToOpen = null;
        var problem = "no viewer found";
        if (ShareLauncher.FindOpener() is not { } opener || !ShareLauncher.TryOpen(opener, request.ImagePath, out problem))
        {
            Console.Error.WriteLine($"Hero Zarof: the picture is saved at {request.ImagePath} ({problem})");
        }
    }

    public void Quit() => QuitRequested = true;

    // The viewer is only ever handed our own PNGs: a path from elsewhere could name a program or a launcher file.
    private bool IsOurImage(string path)
    {
        if (string.IsNullOrEmpty(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        var full = Path.GetFullPath(path);
        var root = Path.GetFullPath(PersistentDataPath).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }
}
