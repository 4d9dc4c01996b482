using HeroZarof.Engine;

namespace HeroZarof.Desktop.Device;

/// <summary>
/// The desktop's device services. Screenshots and shares asked for during a frame are carried out
/// by the host after that frame is drawn, so the image exists before anything opens it.
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    private readonly bool headless;
    private readonly ErrorReporter errors;
    private readonly List<string> screenshotsWritten = new();
    private ShareRequest? shareToOpen;

    public DesktopDevice(string dataPath, bool headless, ErrorReporter errors)
    {
        PersistentDataPath = dataPath;
        this.headless = headless;
        this.errors = errors;
    }

    public string PersistentDataPath { get; }
    public bool IsEditor => false;

    /// <summary>The runtime whose camera shakes on a vibration; set once the runtime exists.</summary>
    public GameRuntime? Runtime { get; set; }

    /// <summary>Puts text on the system clipboard (window mode only).</summary>
    public Action<string>? SetClipboard { get; set; }

    public bool QuitRequested { get; private set; }
    public int Vibrations { get; private set; }
    public ShareRequest? LastShare { get; private set; }
    public string? PendingScreenshot { get; private set; }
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

    public void CaptureScreenshot(string fileName)
    {
        // Only a file name: the image always lands in the data directory, whatever the caller passed.
        var name = Path.GetFileName(fileName);
        if (string.IsNullOrWhiteSpace(name))
        {
            errors.Warn($"screenshot name \"{fileName}\" has no file name; nothing captured");
            return;
        }
        if (!name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            name += ".png";
        }
        PendingScreenshot = Path.Combine(PersistentDataPath, name);
    }

    /// <summary>Hands the pending screenshot path to the host, which renders and writes it.</summary>
    public string? TakePendingScreenshot()
    {
        var path = PendingScreenshot;
        PendingScreenshot = null;
        return path;
    }

    public void ScreenshotWritten(string path) => screenshotsWritten.Add(path);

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
        string? problem = "no viewer found";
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
