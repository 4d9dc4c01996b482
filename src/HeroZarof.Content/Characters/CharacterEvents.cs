namespace HeroZarof.Content.Characters;

/// <summary>The operations the characters' clips call on their controllers.</summary>
public static class CharacterEvents
{
    public const string HitEnemy = "HitEnemy";
    public const string SuperHitEnemy = "SuperHitEnemy";
    public const string FinishSuper = "FinishSuper";
    public const string FinishTakingHit = "FinishTakingHit";
    public const string InflictDamage = "InflictDamage";
}
