using HeroZarof.Engine;

namespace HeroZarof.Desktop.Options;

/// <summary>
/// Tries, before the first frame, that each output asked for (--report, --record, --audio-out) can
/// really be written: a file is created in its folder, a few blocks are written to it, and it is removed. A read-only folder
/// or a full disk is found now, not after a long run.
/// </summary>
public static class OutputCheck
{
    /// <summary>How much of a path a message quotes.</summary>
    public const int PathExcerpt = 160;

    private const int ProbeBytes = 16 * 1024;

    public static void EnsureWritable(HostOptions options)
    {
        Try("--report", options.ReportFile);
        Try("--record", options.RecordFile);
        Try("--audio-out", options.AudioOutFile);
    }

    private static void Try(string option, string? path)
    {
        if (path is null)
        {
            return;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var probe = TemporaryFiles.ProbeFor(Path.GetFullPath(path));
        try
        {
            // A few blocks written and flushed: an empty file needs no space, so a full disk would pass.
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.Write(new byte[ProbeBytes]);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = SafeFile.Reason(e, probe);
            throw new OptionException($"{option} {TextExcerpt.Quote(path, PathExcerpt)}: nothing can be written in that folder ({why})");
        }
    }
}
