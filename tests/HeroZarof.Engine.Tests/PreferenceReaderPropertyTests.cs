/*
 * Feeds generated text and raw bytes to PreferenceStore and checks that readable lines survive,
 * that nothing throws, and that at most one warning results. Read writes each sample to a file,
 * constructs a store on it, and returns the values with the collected warnings. AssertClear then
 * examines the warning's characters. The generators pair each line with the key and value it
 * should yield, or a null key for junk.
 */
using System.Globalization;
using System.Text;
using CsCheck;

namespace HeroZarof.Engine.Tests;

/// <summary>The preference reader is a door for outside text: whatever the file holds, it reads what reads and says one clear line about the rest.</summary>
public sealed class PreferenceReaderPropertyTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hz-prefs-prop").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Ten possible keys among up to 25 lines make duplicates likely, and the values range over all
    /// integers, negatives included.
    /// </summary>
    private static readonly Gen<(string Line, string? Key, int Value)> GoodLine =
        Gen.Select(Gen.Int[0, 9], Gen.Int, (k, v) => ($"GOOD{k}={v.ToString(CultureInfo.InvariantCulture)}", (string?)$"GOOD{k}", v));

    /// <summary>
    /// A line feed would split the sample into more lines, and GOOD could overwrite an expected
    /// key, so junk has neither.
    /// </summary>
    private static readonly Gen<(string Line, string? Key, int Value)> JunkLine =
        Gen.OneOf(Gen.String, Gen.String[Gen.Char["=\0 \t#-+0123456789abcdefKEY\u202e\u001b\r"], 0, 30], Gen.String.Select(s => s + "\0"))
            .Where(s => !s.Contains('\n') && !s.Contains("GOOD", StringComparison.Ordinal))
            .Select(s => (s, (string?)null, 0));

    [Fact]
    public void ArbitraryLinesKeepEveryGoodLineAndGiveAtMostOneClearWarning()
    {
        Gen.Frequency((2, GoodLine), (3, JunkLine)).Array[0, 25].Sample(lines =>
        {
            var (values, warnings) = Read(Encoding.UTF8.GetBytes(string.Join('\n', lines.Select(l => l.Line))));
            var expected = new Dictionary<string, int>();
            foreach (var (_, key, value) in lines)
            {
                if (key is not null)
                {
                    // The last duplicate wins: GOOD3=1 followed by GOOD3=9 must read as 9.
                    expected[key] = value;
                }
            }
            // Looks up expected keys only, because a junk line may happen to be readable and add a
            // value of its own.
            foreach (var (key, value) in expected)
            {
                Assert.Equal(value, values[key]);
            }
            Assert.True(warnings.Count <= 1, string.Join("\n", warnings));
            // A NUL never reads, except inside a comment.
            if (lines.Any(l => l.Line.Contains('\0') && !l.Line.Trim().StartsWith('#')))
            {
                Assert.Single(warnings);
            }
            warnings.ForEach(AssertClear);
        }, iter: 400, threads: 1);
    }

    [Fact]
    public void ArbitraryBytesNeverThrowAndGiveAtMostOneClearWarning()
    {
        Gen.Byte.Array[0, 400].Sample(bytes =>
        {
            var (_, warnings) = Read(bytes);
            Assert.True(warnings.Count <= 1, string.Join("\n", warnings));
            warnings.ForEach(AssertClear);
        }, iter: 400, threads: 1);
    }

    private (IReadOnlyDictionary<string, int> Values, List<string> Warnings) Read(byte[] contents)
    {
        // Sample calls this many times, so each run gets its own directory, and no file carries
        // over to the next.
        var dir = Path.Combine(root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, PreferenceStore.FileName), contents);
        var warnings = new List<string>();
        // The GOOD keys have no declared range and must be read all the same.
        var store = new PreferenceStore(dir, warnings.Add, new Dictionary<string, PreferenceRange> { ["SOUNDOPTION"] = new(0, 1) });
        Directory.Delete(dir, recursive: true);
        return (store.Values, warnings);
    }

    // One line a terminal shows as it is: short, and nothing that moves the cursor, recolours or reorders text.
    private static void AssertClear(string warning)
    {
        Assert.True(warning.Length < 600, warning);
        for (var i = 0; i < warning.Length; i++)
        {
            // Must come before the rune loop, since EnumerateRunes replaces a lone surrogate with
            // U+FFFD and would hide it. The ++i steps over the low half of a valid pair.
            Assert.True(!char.IsSurrogate(warning[i]) || (char.IsHighSurrogate(warning[i]) && i + 1 < warning.Length && char.IsLowSurrogate(warning[++i])), $"a lone surrogate in {warning}");
        }
        foreach (var rune in warning.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            // Control covers the escape character U+001B and Format the direction override U+202E,
            // both of which the junk generator produces.
            Assert.False(category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse, $"U+{rune.Value:X4} in {warning}");
        }
    }
}
