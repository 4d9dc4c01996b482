namespace HeroZarof.Game.StageFramework;

/// <summary>The player's sound setting for this run; the menu loads it from "SOUNDOPTION".</summary>
public static class SoundState
{
    public static SoundOption CurrentSoundOption;
}
