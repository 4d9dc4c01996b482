using System.Runtime.InteropServices;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// Ctrl+C and the kill signals (SIGINT, SIGTERM, SIGHUP) end a run the way its end would: the frame
/// under way finishes, the loop stops, and every output asked for (--report, --record, --audio-out)
/// is written before the process exits with the signal's conventional code (128 + its number). A
/// second signal while the first is being handled ends the process at once, as without this.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int number;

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
    public bool Request(int signal) => Interlocked.CompareExchange(ref number, signal, 0) == 0;

    private PosixSignalRegistration Register(PosixSignal signal, int conventionalNumber) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // The first one is ours to finish the run; a second one terminates as usual.
            context.Cancel = Request(conventionalNumber);
        });

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
