using HeroZarof.Engine;

namespace HeroZarof.Game.StageFramework;

/// <summary>
/// The player's sound setting for this run: read from "SOUNDOPTION" when the game starts, whatever
/// scene it starts on, and again by the menu.
/// </summary>
public static class SoundState
{
    public static SoundOption CurrentSoundOption;

    /// <summary>Whether sound plays: the one test every player of music and effects asks.</summary>
    public static bool IsOn() => CurrentSoundOption == SoundOption.On;

    /// <summary>Takes the saved setting, if there is one; without one the setting stays as it is.</summary>
    public static void Load(PreferenceStore preferences)
    {
        if (preferences.HasKey(Constants.SOUNDOPTION))
        {
            CurrentSoundOption = (SoundOption)preferences.GetInt(Constants.SOUNDOPTION);
        }
    }
}
