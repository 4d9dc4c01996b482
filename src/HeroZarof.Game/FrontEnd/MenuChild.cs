namespace HeroZarof.Game.FrontEnd;

/// <summary>The children of the menu's canvas, by index: the menu switches them by these numbers, so the scene builds them in this order.</summary>
public enum MenuChild
{
    TitleArt = 0,
    Title = 1,
    Tagline = 2,
    Hint = 3,
    /// <summary>The backdrop every panel sits on.</summary>
    Panel = 4,
    SettingsTitle = 5,
    SoundOn = 6,
    SoundOff = 7,
    Instructions = 8,
    Back = 9,
    DifficultyTitle = 10,
    Easy = 11,
    Medium = 12,
    Hard = 13,
    /// <summary>New game, carrying the play panel's heading.</summary>
    NewGame = 14,
    Resume = 15,
    /// <summary>Play, settings and quit.</summary>
    MainButtons = 16,
    QuitQuestion = 17,
    QuitYes = 18,
    QuitNo = 19,
    /// <summary>The instructions' controls page.</summary>
    Controls = 20,
    /// <summary>The instructions' stages page.</summary>
    Stages = 21,
    OptionsButton = 22,
    OptionsPage = 23,
    KeysPage = 24,
    PadPage = 25,
}
