using HeroZarof.Desktop.Options;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// The options used to live in the data folder. A run that finds them there and none in the config
/// folder moves the file across once, as it is, so that every setting stays what the player chose.
/// </summary>
public static class OptionsMigration
{
    /// <summary>
    /// The folder to read the options from: the config folder, with an old file moved into it first;
    /// the data folder when the move failed (said once), so nothing the player set is lost meanwhile.
    /// </summary>
    public static string Folder(string dataFolder, string configFolder, Action<string> warn)
    {
        if (string.Equals(dataFolder, configFolder, StringComparison.Ordinal))
        {
            return configFolder;
        }
        var old = Path.Combine(dataFolder, OptionsFile.FileName);
        var moved = Path.Combine(configFolder, OptionsFile.FileName);
        // Only a regular file of the game's own moves: a link at either name is left as it is.
        if (SafeFile.KindOf(moved, out _, followLinks: false) != FileKind.Missing
            || SafeFile.KindOf(old, out _, followLinks: false) != FileKind.Regular)
        {
            return configFolder;
        }
        try
        {
            File.Move(old, moved, overwrite: false);
            return configFolder;
        }
        catch (IOException) when (File.Exists(moved))
        {
            // Another copy of the game moved it first.
            return configFolder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"options: {TextExcerpt.Quote(old, OutputCheck.PathExcerpt)} could not be moved to the config folder ({SafeFile.Reason(e, moved)}); read where it is");
            return dataFolder;
        }
    }
}
