using System.Globalization;
using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// The text of preferences.txt: "KEY=value" lines, blank lines and "#" comments. A line that does not
/// read is left out and noted; the lines around it still count.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Lines quoted in a warning; the rest are only counted.</summary>
    private const int QuotedProblems = 3;

    public sealed class Contents
    {
        public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);
        public int BadLines { get; set; }
        public List<string> Problems { get; } = new();
        public int ProblemCount { get; set; }
        public bool Clean => ProblemCount == 0;

        /// <summary>Characters on lines that read (settings and comments), and on lines that do not.</summary>
        public long ReadChars { get; set; }
        public long UnreadChars { get; set; }

        /// <summary>
        /// More of the file fails to read than reads: not a damaged save but something else (random
        /// bytes, a picture, a letter) at the name. Quoting its lines would help nobody.
        /// </summary>
        public bool MostlyUnreadable => UnreadChars > ReadChars;
    }

    public static string Write(IEnumerable<KeyValuePair<string, int>> values)
    {
        var text = new StringBuilder("# Hero Zarof preferences\n");
        foreach (var (k, v) in values)
        {
            text.Append(k).Append('=').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }

    public static Contents Read(string text, IReadOnlyDictionary<string, PreferenceRange>? ranges)
    {
        var contents = new Contents();
        var lineNumber = 0;
        var lineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            lineNumber++;
            var end = rest.IndexOf('\n');
            var line = (end < 0 ? rest : rest[..end]).Trim();
            rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[(end + 1)..];
            if (line.IsEmpty || line[0] == '#')
            {
                contents.ReadChars += line.Length;
                continue;
            }
            if (!TryParse(line, out var key, out var value))
            {
                contents.UnreadChars += line.Length;
                contents.BadLines++;
                Note(contents, $"line {lineNumber.ToString(CultureInfo.InvariantCulture)} {TextExcerpt.Quote(line)}");
                continue;
            }
            if (ranges is not null && ranges.TryGetValue(key, out var range) && !range.Allows(value))
            {
                Note(contents, $"{key}={value.ToString(CultureInfo.InvariantCulture)} is not a value the game knows, read as {range.Default.ToString(CultureInfo.InvariantCulture)}");
                value = range.Default;
            }
            contents.ReadChars += line.Length;
            if (lineOf.TryGetValue(key, out var earlier))
            {
                // Two lines of one key is a hand edit or a merge gone wrong: which one the player meant is theirs to say.
                Note(contents, $"{key} is on line {earlier.ToString(CultureInfo.InvariantCulture)} and again on line {lineNumber.ToString(CultureInfo.InvariantCulture)}, which counts");
            }
            lineOf[key] = lineNumber;
            contents.Values[key] = value;
        }
        return contents;
    }

    /// <summary>The one warning for a file that read only in part (what follows "preferences PATH").</summary>
    public static string Describe(Contents contents)
    {
        if (contents.MostlyUnreadable)
        {
            var kept = contents.Values.Count switch
            {
                0 => "the game starts from its defaults",
                1 => "the game keeps the 1 setting that did read",
                var n => $"the game keeps the {n.ToString(CultureInfo.InvariantCulture)} settings that did read",
            };
            return $" is not a file the game wrote (most of it does not read as settings); {kept}";
        }
        var unreadable = contents.BadLines switch
        {
            0 => "",
            1 => "1 line could not be read and was left out; ",
            var n => $"{n.ToString(CultureInfo.InvariantCulture)} lines could not be read and were left out; ",
        };
        var quoted = string.Join("; ", contents.Problems);
        var more = contents.ProblemCount > contents.Problems.Count ? "; ..." : "";
        return $": {unreadable}{quoted}{more}";
    }

    private static void Note(Contents contents, string problem)
    {
        contents.ProblemCount++;
        if (contents.Problems.Count < QuotedProblems)
        {
            contents.Problems.Add(problem);
        }
    }

    // KEY=value exactly: a key of letters, digits, '_', '-' or '.', then a 32-bit whole number; no spaces inside.
    private static bool TryParse(ReadOnlySpan<char> line, out string key, out int value)
    {
        key = "";
        value = 0;
        var eq = line.IndexOf('=');
        if (eq <= 0)
        {
            return false;
        }
        foreach (var c in line[..eq])
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not '_' and not '-' and not '.')
            {
                return false;
            }
        }
        var number = line[(eq + 1)..];
        // The number parser lets trailing NUL characters pass: only a sign and digits are a number here.
        var digits = number.StartsWith("-") || number.StartsWith("+") ? number[1..] : number;
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9')
            || !int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return false;
        }
        key = line[..eq].ToString();
        return true;
    }
}
