using System.Security.Cryptography;

namespace HeroZarof.Engine;

/// <summary>
/// The names of the game's temporary files (".NAME.<12 hex digits>.tmp" beside the file a write
/// replaces, ".NAME.<32 hex digits>.probe" for an output's check) and the start-up sweep of those
/// that a run killed mid-write left behind. The sweep removes only names of that exact shape, only
/// in the folders it is given, only files no live writer holds, and only after they have stood a while.
/// </summary>
public static class TemporaryFiles
{
    /// <summary>A write's temporary file is open (and locked) from its creation to its rename; this covers the moment between.</summary>
    public static readonly TimeSpan Stale = TimeSpan.FromMinutes(1);

    private const int TempDigits = 12;
    private const int ProbeDigits = 32;

    /// <summary>A fresh temporary name beside <paramref name="fullPath"/>.</summary>
    public static string NameFor(string fullPath) =>
        Path.Combine(Path.GetDirectoryName(fullPath)!, $".{Path.GetFileName(fullPath)}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(TempDigits / 2)).ToLowerInvariant()}.tmp");

    /// <summary>The name of an output's probe file beside <paramref name="fullPath"/>.</summary>
    public static string ProbeFor(string fullPath) =>
        Path.Combine(Path.GetDirectoryName(fullPath)!, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.probe");

    /// <summary>
    /// The file name is one the game makes for a temporary file (of <paramref name="target"/>, when
    /// given): a leading dot, the target's name, a dot, the hex digits and the ending.
    /// </summary>
    public static bool IsOurs(string fileName, string? target = null)
    {
        if (fileName.Length < 2 || fileName[0] != '.')
        {
            return false;
        }
        int digits;
        string ending;
        if (fileName.EndsWith(".tmp", StringComparison.Ordinal))
        {
            (digits, ending) = (TempDigits, ".tmp");
        }
        else if (fileName.EndsWith(".probe", StringComparison.Ordinal))
        {
            (digits, ending) = (ProbeDigits, ".probe");
        }
        else
        {
            return false;
        }
        var hexEnd = fileName.Length - ending.Length;
        var hexStart = hexEnd - digits;
        if (hexStart < 3 || fileName[hexStart - 1] != '.')
        {
            return false;
        }
        for (var i = hexStart; i < hexEnd; i++)
        {
            if (!char.IsAsciiHexDigitLower(fileName[i]) && !char.IsAsciiDigit(fileName[i]))
            {
                return false;
            }
        }
        var name = fileName.AsSpan(1, hexStart - 2);
        return target is null ? !name.IsEmpty : name.SequenceEqual(target);
    }

    /// <summary>
    /// Removes the stale temporary files in <paramref name="folder"/> (those of <paramref name="target"/>
    /// only, when given); the number removed. Nothing here is worth an error: it is tidying only.
    /// </summary>
    public static int SweepStale(string folder, string? target = null)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }
            foreach (var path in Directory.EnumerateFiles(folder, target is null ? ".*" : $".{target}.*"))
            {
                if (IsOurs(Path.GetFileName(path), target) && TryRemove(path))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static bool TryRemove(string path)
    {
        try
        {
            if (SafeFile.KindOf(path, out _, followLinks: false) != FileKind.Regular || DateTime.UtcNow - File.GetLastWriteTimeUtc(path) < Stale)
            {
                return false;
            }
            // A live write holds its file exclusively (an advisory lock on Unix): such a file fails to open here and stays.
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
            {
                File.Delete(path);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
