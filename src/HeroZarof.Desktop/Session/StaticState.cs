using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Session;

/// <summary>Puts the game's static state back to how a fresh process starts, so in-process runs are real app starts.</summary>
public static class StaticState
{
    public static void ResetToAppStart() => GameState.ResetToAppStart();
}
