namespace HeroZarof.Game.Stages;

/// <summary>Which part of the boss loop is live, read from the boss stage's own fields.</summary>
public enum BossPhase
{
    /// <summary>Before play begins: the opening cutscene or the countdown.</summary>
    Waiting,

    /// <summary>The boss fights the hero himself.</summary>
    Fighting,

    /// <summary>The boss runs for a retreat boundary.</summary>
    Retreating,

    /// <summary>The boss waits at the boundary while his gang's wave fights.</summary>
    Wave,

    /// <summary>The boss is down; the closing cutscene ends the stage.</summary>
    Defeated,
}
