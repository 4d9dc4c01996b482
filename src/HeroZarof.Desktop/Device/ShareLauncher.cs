using System.Diagnostics;

namespace HeroZarof.Desktop.Device;

/// <summary>Opens a saved image with the desktop's default viewer. Always an argument list, never a shell line.</summary>
public static class ShareLauncher
{
    /// <summary>The opener program of this OS, if it can be found.</summary>
    public static string? FindOpener()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }
        var name = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public static bool TryOpen(string opener, string imagePath, out string? problem)
    {
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(imagePath);
            using var process = Process.Start(start);
            problem = process is null ? "the viewer did not start" : null;
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            problem = e.Message;
            return false;
        }
    }
}
