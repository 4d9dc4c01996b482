namespace HeroZarof.Game.StageFramework;

/// <summary>
/// The children of a fighting stage's canvas (the brawls and the boss stage), by index: the stage
/// switches them by these numbers, so the scene must build them in this order. The boss stage has
/// no <see cref="TryAgain"/>: its <see cref="CutsceneControl"/> holds the try-again button as well.
/// </summary>
public enum StageChild
{
    LeftArrow = 0,
    RightArrow = 1,
    JumpButton = 2,
    PunchButton = 3,
    HpBar = 4,
    PowerBar = 5,
    KeyHints = 6,
    /// <summary>Only stages with the super move show it.</summary>
    SuperButton = 7,
    StageTitle = 8,
    /// <summary>The dim backdrop of the pause and game-over panels.</summary>
    Dim = 9,
    PauseButton = 10,
    /// <summary>"PAUSED", how to resume, and resume.</summary>
    Paused = 11,
    MenuButton = 12,
    RestartButton = 13,
    /// <summary>The cutscene's skip, shown only while a cutscene plays.</summary>
    CutsceneControl = 14,
    GameOver = 15,
    TryAgain = 16,
}
