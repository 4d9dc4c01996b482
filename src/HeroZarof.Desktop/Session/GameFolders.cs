using HeroZarof.Desktop.Options;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// Where each of the game's files lives, as the platform keeps such files: the options in the config
/// folder, the saves in the data folder, the pictures (the share picture, screenshots) in the
/// pictures folder, the last run's log in the state folder (the rendered sounds' cache folder is
/// <see cref="CacheDirectory"/>'s). With --data-dir every one of them but the cache is that folder,
/// as one self-contained place for tests and scripted runs, and pictures are named by frame, not by
/// the clock, so that a replay writes the same files.
/// </summary>
public sealed record GameFolders(string Config, string Data, string Pictures, string Log, bool UnderDataDir)
{
    public const string AppFolder = "HeroZarof";
    public const string LogFile = "HeroZarof.log";

    /// <summary>The log file's path.</summary>
    public string LogPath => Path.Combine(Log, LogFile);

    /// <summary>The folders for these options: --data-dir, else the platform's own places.</summary>
    public static GameFolders Resolve(HostOptions options) => Resolve(options.DataDir, Environment.GetEnvironmentVariable);

    public static GameFolders Resolve(string? dataDir, Func<string, string?> environment)
    {
        if (dataDir is not null)
        {
            var dir = DataDirectory.Resolve(dataDir);
            return new GameFolders(dir, dir, dir, dir, UnderDataDir: true);
        }
        var data = DataDirectory.Resolve(null);
        if (OperatingSystem.IsWindows())
        {
            // Settings roam with the profile; saves and the log stay on this machine.
            var roaming = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return new GameFolders(
                roaming.Length == 0 ? data : Path.Combine(roaming, AppFolder),
                data,
                Path.Combine(PicturesOrHome(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)), AppFolder),
                data,
                UnderDataDir: false);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return new GameFolders(data, data, Path.Combine(home, "Pictures", AppFolder), Path.Combine(home, "Library", "Logs", AppFolder), UnderDataDir: false);
        }
        var configHome = XdgHome(environment, "XDG_CONFIG_HOME", home, ".config");
        return new GameFolders(
            Path.Combine(configHome, AppFolder),
            data,
            Path.Combine(XdgPictures(environment, configHome, home), AppFolder),
            Path.Combine(XdgHome(environment, "XDG_STATE_HOME", home, ".local", "state"), AppFolder),
            UnderDataDir: false);
    }

    /// <summary>
    /// The config and log folders, when they are not the data folder (which is made first, as
    /// --data-dir or the data folder); the pictures folder is made only for a picture.
    /// </summary>
    public void CreateBesideData()
    {
        if (Config != Data)
        {
            DataDirectory.Create(Config, "the config folder");
        }
        if (Log != Data && Log != Config)
        {
            DataDirectory.Create(Log, "the log folder");
        }
    }

    private static string PicturesOrHome(string pictures) =>
        pictures.Length > 0 ? pictures : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // An XDG variable counts only when it holds an absolute path; else the default under home.
    private static string XdgHome(Func<string, string?> environment, string variable, string home, params string[] fallback)
    {
        var value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);
    }

    /// <summary>
    /// XDG_PICTURES_DIR from the environment, else from user-dirs.dirs in the config home (the file
    /// xdg-user-dirs keeps, lines like XDG_PICTURES_DIR="$HOME/Pictures"), else ~/Pictures.
    /// </summary>
    public static string XdgPictures(Func<string, string?> environment, string configHome, string home)
    {
        var value = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }
        var userDirs = Path.Combine(configHome, "user-dirs.dirs");
        try
        {
            if (File.Exists(userDirs) && new FileInfo(userDirs).Length < 64 * 1024)
            {
                foreach (var line in File.ReadLines(userDirs))
                {
                    if (UserDirsPictures(line, home) is { } found)
                    {
                        return found;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable user-dirs.dirs is as good as none.
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The folder of an XDG_PICTURES_DIR="..." line, $HOME expanded; null for any other line.</summary>
    public static string? UserDirsPictures(string line, string home)
    {
        const string key = "XDG_PICTURES_DIR=";
        var text = line.Trim();
        if (!text.StartsWith(key, StringComparison.Ordinal))
        {
            return null;
        }
        var value = text[key.Length..].Trim();
        if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
        {
            return null;
        }
        value = value[1..^1];
        if (value.StartsWith("$HOME", StringComparison.Ordinal))
        {
            value = home + value["$HOME".Length..];
        }
        return Path.IsPathRooted(value) ? value : null;
    }
}
