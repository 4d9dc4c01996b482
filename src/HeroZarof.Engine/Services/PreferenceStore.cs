using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// Integers under string keys, kept in a small text file ("KEY=value" lines) so that progress and
/// settings survive a restart. Every write replaces the file through <see cref="SafeFile"/>, so a
/// crash leaves either the old or the new file. An unreadable or corrupt file gives an empty store and one warning.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.txt";
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Action<string> warn;

    /// <summary>A store backed by a file in <paramref name="directory"/>; null keeps it in memory only.</summary>
    public PreferenceStore(string? directory, Action<string>? warn = null)
    {
        this.warn = warn ?? (_ => { });
        if (directory is not null)
        {
            FilePath = Path.Combine(directory, FileName);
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
        if (FilePath is null || !File.Exists(FilePath))
        {
            return;
        }
        try
        {
            var lines = File.ReadAllLines(FilePath, Encoding.UTF8);
            var parsed = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var raw in lines)
            {
                var line = raw.Trim();
                if (line.Length == 0 || line[0] == '#')
                {
                    continue;
                }
                var eq = line.IndexOf('=');
                if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var v))
                {
                    throw new FormatException($"unreadable line \"{Shorten(line)}\"");
                }
                parsed[line[..eq]] = v;
            }
            foreach (var (k, v) in parsed)
            {
                values[k] = v;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or DecoderFallbackException)
        {
            values.Clear();
            warn($"preferences at {FilePath} could not be read ({e.Message}); starting with empty preferences");
        }
    }

    private void Save()
    {
        if (FilePath is null)
        {
            return;
        }
        try
        {
            var text = new StringBuilder("# Hero Zarof preferences\n");
            foreach (var (k, v) in values)
            {
                text.Append(k).Append('=').Append(v.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
            }
            SafeFile.WriteAllText(FilePath, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next successful write stores them all.
            warn($"preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
