using System.Text;
using HeroZarof.Desktop.Options;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// The run's messages, passed on as they come and kept for the log file (HeroZarof.log, the last
/// run's only), which is written at the end of the run: something a player can send with a bug
/// report, even from a Windows start with no console. It keeps at most <see cref="Limit"/> characters.
/// </summary>
public sealed class RunLog : TextWriter
{
    public const int Limit = 256 * 1024;

    private readonly TextWriter inner;
    private readonly StringBuilder kept = new();
    private bool cut;

    public RunLog(TextWriter inner, DateTime started)
    {
        this.inner = inner;
        kept.Append(GameVersion.Line)
            .Append(", run started ").Append(started.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture))
            .Append(" on ").Append(System.Runtime.InteropServices.RuntimeInformation.OSDescription).Append('\n');
    }

    public override Encoding Encoding => inner.Encoding;

    /// <summary>What the log file will hold.</summary>
    public string Text => kept.ToString();

    public override void Write(char value)
    {
        inner.Write(value);
        Keep(value);
    }

    public override void Write(string? value)
    {
        inner.Write(value);
        foreach (var c in value ?? "")
        {
            Keep(c);
        }
    }

    public override void Flush() => inner.Flush();

    private void Keep(char c)
    {
        if (c == '\r')
        {
            return;
        }
        if (kept.Length < Limit)
        {
            kept.Append(c);
        }
        else if (!cut)
        {
            cut = true;
            kept.Append("\n(the later messages are left out)\n");
        }
    }

    /// <summary>
    /// Writes the log into <paramref name="folder"/> when that folder is there (a run refused before
    /// it was made has nothing to keep); a log that cannot be written is one line, never a failure.
    /// </summary>
    public void Save(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        var path = Path.Combine(folder, GameFolders.LogFile);
        try
        {
            SafeFile.WriteAtomically(path, Encoding.UTF8.GetBytes(Text), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            inner.WriteLine($"HeroZarof: the log {TextExcerpt.Quote(path, OutputCheck.PathExcerpt)} could not be written ({SafeFile.Reason(e, path)})");
        }
    }
}
