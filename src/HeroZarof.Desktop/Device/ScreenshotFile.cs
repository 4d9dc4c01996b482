using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Desktop.Device;

/// <summary>Writes a captured picture for either host and tells the device how it went.</summary>
public static class ScreenshotFile
{
    public static bool Write(DesktopDevice device, string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        try
        {
            PngEncoder.WriteFile(path, rgba, width, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            device.ScreenshotFailed(path, e is UnauthorizedAccessException ? "permission denied" : e.Message);
            return false;
        }
        device.ScreenshotWritten(path);
        return true;
    }
}
