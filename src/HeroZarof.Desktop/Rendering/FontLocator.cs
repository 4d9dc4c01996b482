using System.ComponentModel;
using System.Diagnostics;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// Where the window's font comes from, in this order: the font that the download carries beside the
/// game (fonts/DejaVuSans-Bold.ttf), else the system's DejaVu Sans Bold or the closest font to it that
/// fontconfig names (a developer's machine, wherever the distribution keeps its fonts), else the bold
/// sans that Windows and macOS always have.
/// </summary>
public static class FontLocator
{
    /// <summary>The font's place inside the game's folder.</summary>
    public static readonly string ShippedFont = Path.Combine("fonts", "DejaVuSans-Bold.ttf");

    /// <summary>What fontconfig is asked for: the game's layout was made with this face.</summary>
    public const string Pattern = "DejaVu Sans:style=Bold";

    private const int FontconfigTimeoutMs = 3000;

    /// <summary>
    /// The game's own order, for the folder the game runs from. Where that folder carries no font,
    /// fontconfig is asked at once on a worker: starting fc-match takes tens of milliseconds, which
    /// then pass while the window opens instead of after it.
    /// </summary>
    public static IEnumerable<string> Candidates()
    {
        var folder = AppContext.BaseDirectory;
        var asked = File.Exists(Path.Combine(folder, ShippedFont)) ? null : Task.Run(AskFontconfig);
        return Candidates(folder, () => asked is null ? AskFontconfig() : asked.GetAwaiter().GetResult());
    }

    /// <summary>
    /// The fonts to try, best first; <paramref name="fontconfig"/> is asked only when the shipped
    /// font is not there.
    /// </summary>
    public static IEnumerable<string> Candidates(string gameFolder, Func<string?> fontconfig)
    {
        var shipped = Path.Combine(gameFolder, ShippedFont);
        if (File.Exists(shipped))
        {
            yield return shipped;
        }
        if (fontconfig() is { Length: > 0 } found)
        {
            yield return found;
        }
        foreach (var path in PlatformFonts())
        {
            yield return path;
        }
    }

    /// <summary>The file fontconfig matches <see cref="Pattern"/> to, or null without fontconfig or a match.</summary>
    public static string? AskFontconfig()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(Pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeoutMs))
            {
                process.Kill();
                return null;
            }
            var file = output.Result.Trim();
            return process.ExitCode == 0 && file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fc-match on this system.
            return null;
        }
    }

    private static IEnumerable<string> PlatformFonts()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (fonts.Length > 0)
            {
                yield return Path.Combine(fonts, "arialbd.ttf");
                yield return Path.Combine(fonts, "segoeuib.ttf");
            }
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts/Supplemental/Arial Bold.ttf";
            yield return "/Library/Fonts/Arial Bold.ttf";
        }
    }
}
