namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// A stretch of a fight theme, written as data: a bar's root and chord for each of its bars, one
/// bar of bass, riff and drum patterns repeated over them, and a lead line across the section.
/// </summary>
internal sealed record ThemeSection
{
    /// <summary>The bass root of each bar ("D2"); the section is as many bars long.</summary>
    public required string[] Roots { get; init; }

    /// <summary>The pad's chord for each bar; none where null.</summary>
    public int[][]? Chords { get; init; }
    public float ChordGain { get; init; } = 0.035f;

    /// <summary>
    /// One bar of bass in notation with the bar's notes for letters: R the root, U the octave above,
    /// F the fifth, L the octave below ("R/0.5 U/0.5 ...").
    /// </summary>
    public string Bass { get; init; } = "R/0.5 R/0.5 U/0.5 R/0.5 R/0.5 U/0.5 R/0.5 R/0.5";
    public float BassGain { get; init; } = 0.5f;

    /// <summary>One bar of plucked riff written over <see cref="RiffRoot"/>, moved with each bar's root; none where null.</summary>
    public string? Riff { get; init; }
    public string RiffRoot { get; init; } = "D2";
    public float RiffGain { get; init; } = 0.35f;

    /// <summary>A melody across the section from its first beat (rests allowed); none where null.</summary>
    public string? Lead { get; init; }
    public Arranger.Lead LeadVoice { get; init; } = Arranger.Lead.Reed;
    public float LeadGain { get; init; } = 0.3f;
    /// <summary>The lead doubled by plucked strings an octave down, for bite.</summary>
    public bool LeadPlucked { get; init; }

    /// <summary>One bar of tabla (see <see cref="Arranger.Drums"/>), and the one that closes every fourth bar.</summary>
    public required string Tabla { get; init; }
    public string? TablaFill { get; init; }
    public float TablaGain { get; init; } = 0.32f;
    public int TablaMidi { get; init; } = 62;

    /// <summary>One bar each of kick, clap and shaker; none where null.</summary>
    public string? Kick { get; init; }
    public float KickGain { get; init; } = 0.7f;
    public string? Clap { get; init; }
    public float ClapGain { get; init; } = 0.4f;
    public string? Shaker { get; init; }
    public float ShakerGain { get; init; } = 0.6f;

    /// <summary>A cymbal wash on the section's first beat, to mark its arrival.</summary>
    public float WashGain { get; init; }

    public int Bars => Roots.Length;
}
