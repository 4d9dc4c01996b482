using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Options;

/// <summary>What the command line asked for. Null means "not given": the host picks the default.</summary>
public sealed record HostOptions
{
    public bool Help { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public StageDifficulty? Difficulty { get; init; }
    public int? Seed { get; init; }
    public long? Frames { get; init; }
    public string? DataDir { get; init; }

    /// <summary>The cache folder (the rendered sounds); null: the platform's cache folder.</summary>
    public string? CacheDir { get; init; }
    public string? InputFile { get; init; }
    public string? RecordFile { get; init; }
    public string? ReportFile { get; init; }

    /// <summary>A built-in player plays all five stages (demos, soak runs, scripted screenshots).</summary>
    public bool Autoplay { get; init; }

    /// <summary>How well the built-in player plays; null: the expert.</summary>
    public PlayerSkill? AutoplaySkill { get; init; }

    /// <summary>Stop once the first stage played is won or lost (tuning runs of the built-in player).</summary>
    public bool OneStage { get; init; }

    /// <summary>Write the game's icon to this file (.ico or .png) and exit (the packaging script's).</summary>
    public string? WriteIconFile { get; init; }

    /// <summary>Headless only: the run's mixed sound, written as a WAV file at exit.</summary>
    public string? AudioOutFile { get; init; }
}
