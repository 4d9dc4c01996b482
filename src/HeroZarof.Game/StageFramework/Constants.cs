namespace HeroZarof.Game.StageFramework;

/// <summary>The only keys the game keeps in the preference store; each value equals its name.</summary>
public static class Constants
{
    public const string CURRENTSTAGE = "CURRENTSTAGE";
    public const string PLAYERPOWERBAR = "PLAYERPOWERBAR";
    public const string STAGEDIFFICULTY = "STAGEDIFFICULTY";
    public const string SOUNDOPTION = "SOUNDOPTION";
}
