namespace HeroZarof.Desktop.Session;

/// <summary>
/// Where the game keeps what it can make again (the rendered sounds): --cache-dir, else the platform's
/// cache folder, never the data directory, so that saves backed up or synced carry no generated audio.
/// </summary>
public static class CacheDirectory
{
    /// <summary>The folder of the rendered sounds inside the cache folder.</summary>
    public const string SoundsFolder = "sounds";

    /// <summary>The cache folder, or null when the platform names none (no home folder): then nothing is cached.</summary>
    public static string? Resolve(string? requested) =>
        requested is not null ? Path.GetFullPath(requested) : PlatformDefault(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Linux: $XDG_CACHE_HOME/HeroZarof (an absolute one), else ~/.cache/HeroZarof; Windows:
    /// %LOCALAPPDATA%\HeroZarof\cache; macOS: ~/Library/Caches/HeroZarof.
    /// </summary>
    public static string? PlatformDefault(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return local.Length == 0 ? null : Path.Combine(local, "HeroZarof", "cache");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return home.Length == 0 ? null : Path.Combine(home, "Library", "Caches", "HeroZarof");
        }
        // A relative XDG_CACHE_HOME is to be ignored, as an empty one.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "HeroZarof");
        }
        return home.Length == 0 ? null : Path.Combine(home, ".cache", "HeroZarof");
    }

    /// <summary>The rendered sounds' folder for these options, or null for none.</summary>
    public static string? Sounds(string? requested) =>
        Resolve(requested) is { } cache ? Path.Combine(cache, SoundsFolder) : null;
}
