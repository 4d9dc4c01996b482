namespace HeroZarof.Game.StageFramework;

/// <summary>The children of the road stage's canvas, by index: the road switches them by these numbers.</summary>
public enum RoadChild
{
    JumpButton = 0,
    HpBar = 1,
    PowerBar = 2,
    StageTitle = 3,
    PunchButton = 4,
    PauseButton = 5,
    KeyHints = 6,
    /// <summary>Holds the countdown, which the stage shows when play begins.</summary>
    Readouts = 7,
    /// <summary>The dim backdrop of the pause and game-over panels.</summary>
    Dim = 8,
    /// <summary>"PAUSED" and resume.</summary>
    Paused = 9,
    Goal = 10,
    CommandHints = 11,
    MenuButton = 12,
    RestartButton = 13,
    GameOver = 14,
    TryAgain = 15,
}
