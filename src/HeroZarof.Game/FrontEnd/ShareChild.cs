namespace HeroZarof.Game.FrontEnd;

/// <summary>The children of the share screen's canvas, by index.</summary>
public enum ShareChild
{
    VictoryArt = 0,
    /// <summary>The hero's name, only on the saved picture.</summary>
    NameLine = 1,
    /// <summary>Only on the saved picture.</summary>
    Badge = 2,
    Prompt = 3,
    NameField = 4,
    ShareButton = 5,
    Hint = 6,
    /// <summary>Where the picture was saved.</summary>
    Saved = 7,
}
