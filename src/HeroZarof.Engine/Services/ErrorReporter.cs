namespace HeroZarof.Engine;

/// <summary>One reported error: its message, where it happened, the frame it first happened on and how often.</summary>
public sealed record ReportedError(string Message, string Where, long FirstFrame)
{
    public int Count { get; internal set; } = 1;
}

/// <summary>
/// Collects errors from guarded engine calls. Each distinct (message, where) pair is written to
/// the error stream once; repeats only raise its count, so an error raised every frame does not flood.
/// </summary>
public sealed class ErrorReporter
{
    private readonly List<ReportedError> errors = new();
    private readonly Dictionary<(string, string), ReportedError> byKey = new();
    private readonly List<string> warnings = new();

    public ErrorReporter(TextWriter? output = null) => Output = output ?? Console.Error;

    public TextWriter Output { get; set; }
    public IReadOnlyList<ReportedError> Errors => errors;
    public IReadOnlyList<string> Warnings => warnings;

    public void Report(Exception exception, string where)
    {
        var message = exception.Message;
        var key = (message, where);
        if (byKey.TryGetValue(key, out var known))
        {
            known.Count++;
            return;
        }
        var entry = new ReportedError(message, where, Time.FrameCount);
        byKey[key] = entry;
        errors.Add(entry);
        Output.WriteLine($"error: {where}: {exception.GetType().Name}: {message}");
    }

    public void Warn(string message)
    {
        warnings.Add(message);
        Output.WriteLine($"warning: {message}");
    }
}
