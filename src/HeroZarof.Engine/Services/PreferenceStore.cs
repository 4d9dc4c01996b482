using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// Integers under string keys, kept in a small text file ("KEY=value" lines) so that progress and
/// settings survive a restart. Every write replaces the whole file atomically (see
/// <see cref="SafeFile.WriteAtomically"/>), so a crash leaves the old or the new contents and, with
/// several copies of the game on one folder, the last writer's values whole. A line that does not
/// read is left out with one warning while the others count, and the file as it was is kept beside
/// it before anything replaces it. When no copy can be made (or the name holds something that is
/// not ours to replace, such as a symbolic link), the file is left as it is and the values live in
/// memory for the run, which the one warning says.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.txt";

    /// <summary>Four keys fit in a hundred bytes; anything near this size is not ours.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly Encoding Lenient = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Action<string> warn;
    private readonly IReadOnlyDictionary<string, PreferenceRange>? ranges;
    private readonly HashSet<(Type, int)> saveFailuresWarned = new();

    /// <summary>False when what is at the file's name must not be replaced this run (see the class summary).</summary>
    private bool mayReplace = true;

    /// <summary>
    /// A store backed by a file in <paramref name="directory"/>; null keeps it in memory only.
    /// <paramref name="ranges"/> lists the keys whose values the game knows; others are kept as read.
    /// </summary>
    public PreferenceStore(string? directory, Action<string>? warn = null, IReadOnlyDictionary<string, PreferenceRange>? ranges = null)
    {
        this.warn = warn ?? (_ => { });
        this.ranges = ranges;
        if (directory is not null)
        {
            FilePath = Path.Combine(Path.GetFullPath(directory), FileName);
            Load();
        }
    }

    public string? FilePath { get; }
    public IReadOnlyDictionary<string, int> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    private void Load()
    {
        var path = FilePath!;
        TemporaryFiles.SweepStale(Path.GetDirectoryName(path)!, FileName);
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadOwn(path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var kind = SafeFile.KindOf(path, out _, followLinks: false);
            var kept = kind == FileKind.Regular ? BadFileCopy.Move(path) : null;
            // A link, or a file of ours that found no free name to move to, stays there untouched.
            mayReplace = kind != FileKind.Link && (kind != FileKind.Regular || kept is not null);
            warn($"preferences {path} {Problem(e)}; starting with empty preferences{BadFileCopy.Outcome(kind, kept, mayReplace)}");
            return;
        }
        // An editor may have put a byte-order mark in front of the first key.
        var contents = PreferenceFile.Read(Lenient.GetString(bytes).TrimStart('\uFEFF'), ranges);
        foreach (var (k, v) in contents.Values)
        {
            values[k] = v;
        }
        if (!contents.Clean)
        {
            var copy = BadFileCopy.Copy(path, bytes);
            mayReplace = copy is not null;
            warn($"preferences {path}{PreferenceFile.Describe(contents)}{BadFileCopy.Outcome(FileKind.Regular, copy, mayReplace)}");
        }
    }

    private void Save()
    {
        if (FilePath is null || !mayReplace)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            SafeFile.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(PreferenceFile.Write(values)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory and the next write tries again with all of them. Say so once
            // per cause: a full disk or a locked folder would otherwise repeat on every write.
            if (saveFailuresWarned.Add((e.GetType(), e.HResult)))
            {
                warn($"preferences could not be saved to {FilePath}: {Problem(e)}; they are kept for this run and every later change tries again");
            }
        }
    }

    private static string Problem(Exception e) => e switch
    {
        UnreadableFileException => e.Message,
        UnauthorizedAccessException => "permission denied",
        _ => e.Message,
    };

}
