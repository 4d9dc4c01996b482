namespace HeroZarof.Game.StageFramework;

/// <summary>Sound on is the zero value, so an absent setting means sound on.</summary>
public enum SoundOption
{
    On = 0,
    Off = 1,
}
