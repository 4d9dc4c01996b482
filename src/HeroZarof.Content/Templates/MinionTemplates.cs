using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>The three gang minions the brawl stages spawn: the heavy thug, the quick punk with a knife, the goon with a lathi.</summary>
public static class MinionTemplates
{
    public const float ThugBodyWidth = 0.75f;
    public const float PunkBodyWidth = 0.55f;
    public const float GoonBodyWidth = 0.68f;

    public static Template Thug { get; } = new("Thug", () => EnemyTemplate.Build("Thug", MinionKind.Thug, ThugBodyWidth));
    public static Template Punk { get; } = new("Punk", () => EnemyTemplate.Build("Punk", MinionKind.Punk, PunkBodyWidth));
    public static Template Goon { get; } = new("Goon", () => EnemyTemplate.Build("Goon", MinionKind.Goon, GoonBodyWidth));

    public static Template[] All { get; } = { Thug, Punk, Goon };
}
