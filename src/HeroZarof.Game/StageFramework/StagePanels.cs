namespace HeroZarof.Game.StageFramework;

/// <summary>
/// How one stage's canvas changes on pause, on resume and at game over: children switched on and
/// off in order, by child index. A stage's definition names which of these its canvas follows.
/// </summary>
public sealed record StagePanels((int Child, bool On)[] Pause, (int Child, bool On)[] Resume, (int Child, bool On)[] GameOver)
{
    /// <summary>Kite Street: a brawl without the super move.</summary>
    public static StagePanels Street { get; } = new(
        Pause: [Off(StageChild.LeftArrow), Off(StageChild.RightArrow), Off(StageChild.JumpButton), Off(StageChild.PunchButton), Off(StageChild.PauseButton), On(StageChild.Dim), On(StageChild.Paused), On(StageChild.MenuButton), On(StageChild.RestartButton)],
        Resume: [On(StageChild.LeftArrow), On(StageChild.RightArrow), On(StageChild.JumpButton), On(StageChild.PunchButton), On(StageChild.PauseButton), Off(StageChild.Dim), Off(StageChild.Paused), Off(StageChild.MenuButton), Off(StageChild.RestartButton)],
        GameOver: [Off(StageChild.LeftArrow), Off(StageChild.RightArrow), Off(StageChild.JumpButton), Off(StageChild.PunchButton), Off(StageChild.HpBar), Off(StageChild.PowerBar), Off(StageChild.KeyHints), Off(StageChild.PauseButton), On(StageChild.Dim), On(StageChild.MenuButton), On(StageChild.GameOver), On(StageChild.TryAgain)]);

    /// <summary>The road.</summary>
    public static StagePanels Road { get; } = new(
        Pause: [On(RoadChild.Dim), On(RoadChild.Paused), On(RoadChild.MenuButton), On(RoadChild.RestartButton), Off(RoadChild.JumpButton), Off(RoadChild.PunchButton), Off(RoadChild.PauseButton), Off(RoadChild.KeyHints), Off(RoadChild.Goal), Off(RoadChild.CommandHints)],
        Resume: [Off(RoadChild.Dim), Off(RoadChild.Paused), Off(RoadChild.MenuButton), Off(RoadChild.RestartButton), On(RoadChild.JumpButton), On(RoadChild.PunchButton), On(RoadChild.PauseButton), On(RoadChild.KeyHints), On(RoadChild.Goal), On(RoadChild.CommandHints)],
        GameOver: [On(RoadChild.Dim), On(RoadChild.MenuButton), On(RoadChild.GameOver), On(RoadChild.TryAgain), Off(RoadChild.JumpButton), Off(RoadChild.PunchButton), Off(RoadChild.PauseButton), Off(RoadChild.KeyHints), Off(RoadChild.Goal), Off(RoadChild.CommandHints)]);

    /// <summary>The bazaar and the yard: brawls with the super button (child 7).</summary>
    public static StagePanels Brawl { get; } = new(
        Pause: [Off(StageChild.LeftArrow), Off(StageChild.RightArrow), Off(StageChild.JumpButton), Off(StageChild.PunchButton), Off(StageChild.SuperButton), Off(StageChild.PauseButton), On(StageChild.Dim), On(StageChild.Paused), On(StageChild.MenuButton), On(StageChild.RestartButton)],
        Resume: [On(StageChild.LeftArrow), On(StageChild.RightArrow), On(StageChild.JumpButton), On(StageChild.PunchButton), On(StageChild.SuperButton), On(StageChild.PauseButton), Off(StageChild.Dim), Off(StageChild.Paused), Off(StageChild.MenuButton), Off(StageChild.RestartButton)],
        GameOver: [Off(StageChild.LeftArrow), Off(StageChild.RightArrow), Off(StageChild.JumpButton), Off(StageChild.PunchButton), Off(StageChild.HpBar), Off(StageChild.PowerBar), Off(StageChild.KeyHints), Off(StageChild.SuperButton), Off(StageChild.PauseButton), On(StageChild.Dim), On(StageChild.MenuButton), On(StageChild.GameOver), On(StageChild.TryAgain)]);

    /// <summary>The boss stage: the brawl's pause and resume; at game over its try-again is child 14, not 16.</summary>
    public static StagePanels Boss { get; } = Brawl with
    {
        GameOver = [Off(StageChild.LeftArrow), Off(StageChild.RightArrow), Off(StageChild.JumpButton), Off(StageChild.PunchButton), Off(StageChild.HpBar), Off(StageChild.PowerBar), Off(StageChild.KeyHints), Off(StageChild.SuperButton), Off(StageChild.PauseButton), On(StageChild.Dim), On(StageChild.MenuButton), On(StageChild.CutsceneControl), On(StageChild.GameOver)],
    };

    private static (int Child, bool On) On(StageChild child) => ((int)child, true);
    private static (int Child, bool On) Off(StageChild child) => ((int)child, false);
    private static (int Child, bool On) On(RoadChild child) => ((int)child, true);
    private static (int Child, bool On) Off(RoadChild child) => ((int)child, false);

    /// <summary>Every stage, while a cutscene shows (after its resume layout).</summary>
    public static (int Child, bool On)[] Cutscene { get; } = [Off(StageChild.LeftArrow), Off(StageChild.RightArrow), Off(StageChild.JumpButton), Off(StageChild.PunchButton), Off(StageChild.SuperButton), On(StageChild.CutsceneControl)];
}
