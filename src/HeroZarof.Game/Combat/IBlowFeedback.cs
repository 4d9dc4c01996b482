namespace HeroZarof.Game.Combat;

/// <summary>
/// What makes a blow feel like one, on a fighter's object: the hit-stop, the spark, the view's kick,
/// the combo count. The fighters tell it what happened; it changes nothing in the fight's rules.
/// </summary>
public interface IBlowFeedback
{
    /// <summary>This fighter's blow landed on <paramref name="targets"/> opponents.</summary>
    void Landed(int targets);

    /// <summary>This fighter took a blow from an attacker standing at <paramref name="attackerX"/>.</summary>
    void Struck(float attackerX);
}
