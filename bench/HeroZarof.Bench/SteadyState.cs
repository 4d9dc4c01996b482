using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Bench;

/// <summary>
/// One state the game can sit in for a while (a menu panel, a cutscene, a fight): how to start the
/// session, what input each frame gets on the way, and when the state has been reached.
/// </summary>
public sealed record SteadyState(string Name, string Scene)
{
    public StageDifficulty? Difficulty { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Frames run before the measured ones; <see cref="Reached"/> may end the wait sooner or later.</summary>
    public int LeadFrames { get; init; } = 180;

    /// <summary>Once the lead frames are run, frames go on until this holds (at most 20 000 more).</summary>
    public Func<GameSession, bool>? Reached { get; init; }

    /// <summary>Frames run once <see cref="Reached"/> holds, for what follows it to settle (a panel fading in).</summary>
    public int SettleFrames { get; init; }

    /// <summary>Input of a lead frame (frame number, the frame to fill); none by default.</summary>
    public Action<long, InputFrame>? LeadInput { get; init; }

    /// <summary>Set after the first frames, before the rest of the lead: the menu's touch flags, say.</summary>
    public Action<GameSession>? AfterLoad { get; init; }

    /// <summary>Input of a measured frame; none by default.</summary>
    public Action<long, InputFrame>? Input { get; init; }

    public int MeasuredFrames { get; init; } = 1200;

    public HostOptions Options(string dataDir) => new()
    {
        Headless = true,
        Scene = Scene,
        Seed = 1,
        DataDir = dataDir,
        Difficulty = Difficulty,
        Autoplay = Autoplay,
    };
}
