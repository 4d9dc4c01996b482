using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>The gang's boss for the last stage: the minions' build with the boss's look; the boss stage sets IsBoss.</summary>
public static class BossTemplate
{
    public const float BodyWidth = 0.8f;

    public static Template Template { get; } = new("Boss", () => EnemyTemplate.Build("Boss", MinionKind.Boss, BodyWidth));
}
