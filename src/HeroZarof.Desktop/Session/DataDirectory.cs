using HeroZarof.Desktop.Options;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Session;

/// <summary>Where preferences and screenshots live: --data-dir, else the user's local application data.</summary>
public static class DataDirectory
{
    public static string Resolve(string? requested)
    {
        var dir = requested ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "HeroZarof");
        return Path.GetFullPath(dir);
    }

    /// <summary>The folder, made if it is not there yet; one that cannot be made is a bad --data-dir.</summary>
    public static string Create(string? requested) =>
        Create(Resolve(requested), requested is null ? "the data folder" : "--data-dir", requested);

    /// <summary>
    /// <paramref name="path"/>, made if it is not there yet; one that cannot be made is refused in one
    /// line that calls it <paramref name="named"/>.
    /// </summary>
    public static string Create(string path, string named, string? shown = null)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file on the way ("save.txt/data") is the usual cause, and .NET's words for it mislead.
            var blocker = NearestExisting(path);
            var why = blocker is not null && SafeFile.KindOf(blocker, out _) != FileKind.Folder
                ? $"{TextExcerpt.Quote(blocker, OutputCheck.PathExcerpt)} is a file, not a folder"
                : SafeFile.Reason(e, path);
            throw new OptionException($"{named} {TextExcerpt.Quote(shown ?? path, OutputCheck.PathExcerpt)}: the folder cannot be made ({why})");
        }
        return path;
    }

    private static string? NearestExisting(string path)
    {
        for (var p = Path.GetDirectoryName(path); p is not null; p = Path.GetDirectoryName(p))
        {
            if (SafeFile.KindOf(p, out _) != FileKind.Missing)
            {
                return p;
            }
        }
        return null;
    }
}
