using System.Globalization;

namespace HeroZarof.Engine;

/// <summary>What reading an options file left out or noticed, gathered for its one warning.</summary>
internal sealed class OptionProblems
{
    private readonly List<string> notes = new();
    private string first = "";

    public int Skipped { get; private set; }

    /// <summary>Line <paramref name="index"/> (from 0) was left out; <paramref name="quoted"/> is its excerpt.</summary>
    public void Skip(int index, string quoted)
    {
        if (Skipped++ == 0)
        {
            first = $"line {(index + 1).ToString(CultureInfo.InvariantCulture)} {quoted}";
        }
    }

    /// <summary>Something the file does that the game read, but the player may not have meant.</summary>
    public void Note(string note) => notes.Add(note);

    /// <summary>The warning's account, or null when there is nothing to say.</summary>
    public string? Describe()
    {
        var parts = new List<string>();
        if (Skipped > 0)
        {
            parts.Add($"{Skipped.ToString(CultureInfo.InvariantCulture)} line(s) skipped, first {first}; those options keep their defaults");
        }
        parts.AddRange(notes);
        return parts.Count == 0 ? null : string.Join("; ", parts);
    }
}
