namespace HeroZarof.Game.StageFramework;

/// <summary>
/// How one stage's canvas changes on pause, on resume and at game over: children switched on and
/// off in order, by child index. A stage's definition names which of these its canvas follows.
/// </summary>
public sealed record StagePanels((int Child, bool On)[] Pause, (int Child, bool On)[] Resume, (int Child, bool On)[] GameOver)
{
    /// <summary>Kite Street: a brawl without the super move.</summary>
    public static StagePanels Street { get; } = new(
        Pause: [(0, false), (1, false), (2, false), (3, false), (10, false), (9, true), (11, true), (12, true), (13, true)],
        Resume: [(0, true), (1, true), (2, true), (3, true), (10, true), (9, false), (11, false), (12, false), (13, false)],
        GameOver: [(0, false), (1, false), (2, false), (3, false), (4, false), (5, false), (6, false), (10, false), (9, true), (12, true), (15, true), (16, true)]);

    /// <summary>The road.</summary>
    public static StagePanels Road { get; } = new(
        Pause: [(8, true), (9, true), (12, true), (13, true), (0, false), (4, false), (5, false), (6, false), (11, false)],
        Resume: [(8, false), (9, false), (12, false), (13, false), (0, true), (4, true), (5, true), (6, true), (11, true)],
        GameOver: [(8, true), (12, true), (14, true), (15, true), (0, false), (4, false), (5, false), (6, false), (10, false), (11, false)]);

    /// <summary>The bazaar and the yard: brawls with the super button (child 7).</summary>
    public static StagePanels Brawl { get; } = new(
        Pause: [(0, false), (1, false), (2, false), (3, false), (7, false), (10, false), (9, true), (11, true), (12, true), (13, true)],
        Resume: [(0, true), (1, true), (2, true), (3, true), (7, true), (10, true), (9, false), (11, false), (12, false), (13, false)],
        GameOver: [(0, false), (1, false), (2, false), (3, false), (4, false), (5, false), (6, false), (7, false), (10, false), (9, true), (12, true), (15, true), (16, true)]);

    /// <summary>The boss stage: the brawl's pause and resume; at game over its try-again is child 14, not 16.</summary>
    public static StagePanels Boss { get; } = Brawl with
    {
        GameOver = [(0, false), (1, false), (2, false), (3, false), (4, false), (5, false), (6, false), (7, false), (10, false), (9, true), (12, true), (14, true), (15, true)],
    };

    /// <summary>Every stage, while a cutscene shows (after its resume layout).</summary>
    public static (int Child, bool On)[] Cutscene { get; } = [(0, false), (1, false), (2, false), (3, false), (7, false), (14, true)];
}
