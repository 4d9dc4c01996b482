using System.Globalization;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.FrontEnd;

/// <summary>The saved progress as the menu's resume sees it.</summary>
public static class SavedGame
{
    /// <summary>
    /// True when the store holds a game that can be resumed: both progress keys, a difficulty of
    /// Easy, Medium or Hard, and a stage number whose scene exists. A hand-edited or stale store
    /// must not send the player into a stage that cannot run or into a scene that is not there.
    /// </summary>
    public static bool TryRead(GameRuntime runtime, out StageDifficulty difficulty, out string sceneName)
    {
        difficulty = StageDifficulty.Easy;
        sceneName = "";
        var prefs = runtime.Preferences;
        if (!prefs.HasKey(Constants.STAGEDIFFICULTY) || !prefs.HasKey(Constants.CURRENTSTAGE))
        {
            return false;
        }
        var storedDifficulty = prefs.GetInt(Constants.STAGEDIFFICULTY);
        var stage = prefs.GetInt(Constants.CURRENTSTAGE);
        if (storedDifficulty is < (int)StageDifficulty.Easy or > (int)StageDifficulty.Hard || stage < 0)
        {
            return false;
        }
        var name = "stage" + stage.ToString(CultureInfo.InvariantCulture);
        if (!runtime.Registry.Contains(name))
        {
            return false;
        }
        difficulty = (StageDifficulty)storedDifficulty;
        sceneName = name;
        return true;
    }

    public static bool CanResume(GameRuntime runtime) => TryRead(runtime, out _, out _);
}
