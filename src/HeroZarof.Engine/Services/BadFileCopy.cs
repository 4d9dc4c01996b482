namespace HeroZarof.Engine;

/// <summary>
/// Keeps a file of ours that the game could not fully read beside it ("NAME.bad.txt", then
/// "NAME.bad-2.txt" and so on), so that the next save, which writes only what was understood,
/// never loses what the player or another version of the game put there. Used by every store
/// that reads leniently: the preferences and the options.
/// </summary>
internal static class BadFileCopy
{
    private const int Names = 20;

    /// <summary>
    /// A copy of <paramref name="bytes"/> (the file as it was read) beside <paramref name="path"/>,
    /// unless an identical copy is already there; its path, or null when none could be made.
    /// </summary>
    public static string? Copy(string path, byte[] bytes)
    {
        foreach (var candidate in Candidates(path))
        {
            switch (SafeFile.KindOf(candidate, out _, followLinks: false))
            {
                case FileKind.Regular when SameBytes(candidate, bytes):
                    return candidate;
                case not FileKind.Missing:
                    // Taken (by another copy, a folder, a link): the next name.
                    continue;
            }
            try
            {
                using var stream = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                try
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A copy cut short (a full disk) is no copy: it must not pass for one next time.
                    stream.Dispose();
                    File.Delete(candidate);
                    return null;
                }
                return candidate;
            }
            catch (IOException) when (SafeFile.KindOf(candidate, out _, followLinks: false) != FileKind.Missing)
            {
                // Made meanwhile by another copy of the game: look at it as at any taken name.
                if (SafeFile.KindOf(candidate, out _, followLinks: false) == FileKind.Regular && SameBytes(candidate, bytes))
                {
                    return candidate;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>A file that could not be read at all moves aside whole: it may be large, and it must not be lost.</summary>
    public static string? Move(string path)
    {
        foreach (var candidate in Candidates(path))
        {
            if (SafeFile.KindOf(candidate, out _, followLinks: false) != FileKind.Missing)
            {
                continue;
            }
            try
            {
                File.Move(path, candidate, overwrite: false);
                return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>The end of a warning that names the copy ("" when there is none).</summary>
    public static string KeptAs(string? copy) =>
        copy is null ? "" : $"; the file as it was is kept as {Path.GetFileName(copy)}";

    /// <summary>
    /// The end of the one warning for a file that did not read whole: the copy it is kept as, or,
    /// when it may not be replaced (a link, or no copy could be made), that it stays as it is.
    /// </summary>
    public static string Outcome(FileKind kind, string? copy, bool mayReplace) => (mayReplace, kind) switch
    {
        (true, _) => KeptAs(copy),
        (false, FileKind.Link) => "; the link stays as it is and this run's changes are kept in memory only",
        _ => "; no copy of it could be made, so it stays as it is and this run's changes are kept in memory only",
    };

    private static IEnumerable<string> Candidates(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = Path.GetFileNameWithoutExtension(path);
        yield return Path.Combine(folder, stem + ".bad.txt");
        for (var i = 2; i <= Names; i++)
        {
            yield return Path.Combine(folder, $"{stem}.bad-{i}.txt");
        }
    }

    private static bool SameBytes(string candidate, byte[] bytes)
    {
        try
        {
            // A larger file is refused unread: it cannot be the same.
            return SafeFile.ReadOwn(candidate, bytes.Length).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
