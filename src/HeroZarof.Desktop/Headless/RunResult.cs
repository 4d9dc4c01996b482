using HeroZarof.Engine;

namespace HeroZarof.Desktop.Headless;

/// <summary>What a finished run leaves: its report text and the device's record of screenshots and shares.</summary>
public sealed record RunResult(long Frames, int Seed, string Report, IReadOnlyList<string> Screenshots, ShareRequest? LastShare, bool Quit)
{
    /// <summary>Outputs asked for that could not be written, one line each; the others were written.</summary>
    public IReadOnlyList<string> OutputFailures { get; init; } = [];

    /// <summary>Why the run ended before it was asked to, when it did (the WAV at its size limit).</summary>
    public string? Notice { get; init; }
}
