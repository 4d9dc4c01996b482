using System.Runtime.InteropServices;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// Ctrl+C and the kill signals (SIGINT, SIGTERM, SIGHUP) end a run the way its end would: the frame
/// under way finishes, the loop stops, and every output asked for (--report, --record, --audio-out)
/// is written before the process exits with the signal's conventional code (128 + its number). A
/// second signal while the first is being handled ends the process at once, as without this, except
/// for one repeat of the same signal right after it: `timeout` and a terminal's hang-up signal both
/// the process and its group, so one stop arrives twice, and that must not cost the outputs.
/// </summary>
public sealed class StopSignals : IDisposable
{
    /// <summary>How soon a repeat of the same signal counts as the same stop delivered twice.</summary>
    private static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(1);

    private readonly PosixSignalRegistration[] registrations;
    private int number;
    private long firstAt;
    private int repeats;

    private StopSignals(bool listen)
    {
        registrations = listen
            ? [Register(PosixSignal.SIGINT, 2), Register(PosixSignal.SIGTERM, 15), Register(PosixSignal.SIGHUP, 1)]
            : [];
    }

    /// <summary>Takes the three signals for this process until disposed.</summary>
    public static StopSignals Listen() => new(listen: true);

    /// <summary>Never asks for a stop (in-process runs, tests), unless <see cref="Request"/> is called.</summary>
    public static StopSignals None() => new(listen: false);

    /// <summary>A signal came: the run stops after the frame under way.</summary>
    public bool Requested => Volatile.Read(ref number) != 0;

    /// <summary>The exit code for the signal that came (130 for SIGINT, 143 for SIGTERM, 129 for SIGHUP), or null.</summary>
    public int? ExitCode => Volatile.Read(ref number) is var n and not 0 ? 128 + n : null;

    /// <summary>As if the signal numbered <paramref name="signal"/> had come; false if one had already.</summary>
    public bool Request(int signal)
    {
        if (Interlocked.CompareExchange(ref number, signal, 0) != 0)
        {
            return false;
        }
        Volatile.Write(ref firstAt, System.Diagnostics.Stopwatch.GetTimestamp());
        return true;
    }

    /// <summary>
    /// Whether a signal that came after the first is that same stop delivered again (the same signal,
    /// once, within a moment), which is let go, rather than a second ask, which ends the process.
    /// </summary>
    public bool IsRepeat(int signal) =>
        Volatile.Read(ref number) == signal
        && System.Diagnostics.Stopwatch.GetElapsedTime(Volatile.Read(ref firstAt)) < RepeatWindow
        && Interlocked.Increment(ref repeats) == 1;

    private PosixSignalRegistration Register(PosixSignal signal, int conventionalNumber) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // The first one is ours to finish the run; a second one terminates as usual.
            context.Cancel = Request(conventionalNumber) || IsRepeat(conventionalNumber);
        });

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
