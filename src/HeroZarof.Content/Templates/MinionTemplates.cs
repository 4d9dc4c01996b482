using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>The three gang minions the brawl stages spawn: the heavy thug, the quick punk with a knife, the goon with a lathi.</summary>
public static class MinionTemplates
{
    public const float ThugBodyWidth = 0.75f;
    public const float PunkBodyWidth = 0.55f;
    public const float GoonBodyWidth = 0.68f;

    // How far each strikes past its body: the knife close in, the fists at arm's length, the lathi
    // farther. Each stops where it can strike, so kinds coming from one side stand apart, not on top
    // of each other. All stay inside the hero's reach.
    public const float PunkReach = 0.42f;
    public const float ThugReach = 0.68f;
    public const float GoonReach = 0.98f;

    public static Template Thug { get; } = new("Thug", () => EnemyTemplate.Build("Thug", MinionKind.Thug, ThugBodyWidth, ThugReach));
    public static Template Punk { get; } = new("Punk", () => EnemyTemplate.Build("Punk", MinionKind.Punk, PunkBodyWidth, PunkReach));
    public static Template Goon { get; } = new("Goon", () => EnemyTemplate.Build("Goon", MinionKind.Goon, GoonBodyWidth, GoonReach));

    public static Template[] All { get; } = { Thug, Punk, Goon };
}
