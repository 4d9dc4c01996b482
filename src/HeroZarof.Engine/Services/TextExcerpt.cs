using System.Globalization;
using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// A short, printable quotation of outside text for messages: control, escape, bidi and other
/// invisible characters are written as escapes, so a bad line can never garble or reorder a terminal.
/// </summary>
public static class TextExcerpt
{
    public const int DefaultLength = 40;

    /// <summary>The text in double quotes, escaped, cut after <paramref name="maxChars"/> characters with "...".</summary>
    public static string Quote(ReadOnlySpan<char> text, int maxChars = DefaultLength)
    {
        var result = new StringBuilder(Math.Min(text.Length, maxChars) + 8);
        result.Append('"');
        var shown = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (shown == maxChars)
            {
                result.Append("\"...");
                return result.ToString();
            }
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                var rune = new Rune(c, text[i + 1]);
                if (IsInvisible(Rune.GetUnicodeCategory(rune)))
                {
                    result.Append(CultureInfo.InvariantCulture, $"\\u{{{rune.Value:X}}}");
                }
                else
                {
                    result.Append(c).Append(text[i + 1]);
                }
                i++;
            }
            else
            {
                AppendChar(result, c);
            }
            shown++;
        }
        result.Append('"');
        return result.ToString();
    }

    /// <summary>A word as it stands when it is short plain ASCII (an option name), else quoted as <see cref="Quote"/> does.</summary>
    public static string Word(string text, int maxChars = DefaultLength) =>
        text.Length is > 0 and <= DefaultLength && text.Length <= maxChars && text.All(c => c is > ' ' and < '\x7f' and not '"' and not '\\')
            ? text
            : Quote(text, maxChars);

    private static void AppendChar(StringBuilder s, char c)
    {
        switch (c)
        {
            case '\\':
                s.Append("\\\\");
                return;
            case '"':
                s.Append("\\\"");
                return;
            case '\0':
                s.Append("\\0");
                return;
            case '\t':
                s.Append("\\t");
                return;
            case '\r':
                s.Append("\\r");
                return;
            case '\n':
                s.Append("\\n");
                return;
            case '\x1b':
                s.Append("\\e");
                return;
        }
        if (c < 0x20 || c is >= '\x7f' and <= '\x9f')
        {
            s.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
        }
        else if (char.IsSurrogate(c) || IsInvisible(char.GetUnicodeCategory(c)))
        {
            // Bidi overrides, zero-width marks, line separators and lone surrogates.
            s.Append(CultureInfo.InvariantCulture, $"\\u{{{(int)c:X4}}}");
        }
        else
        {
            s.Append(c);
        }
    }

    private static bool IsInvisible(UnicodeCategory category) => category is UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Control
        or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate;
}
