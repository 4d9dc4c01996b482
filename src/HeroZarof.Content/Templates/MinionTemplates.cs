using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The gang minions the brawl stages spawn: the heavy thug, the quick punk with a knife, the goon with
/// a lathi, and the crews of the later stages, who lean on the quicker, harder-to-read kinds.
/// </summary>
public static class MinionTemplates
{
    public const float ThugBodyWidth = 0.75f;
    public const float PunkBodyWidth = 0.55f;
    public const float GoonBodyWidth = 0.68f;

    // How much longer than a fist's length each strikes. The punk lunges in with his knife from the
    // very edge of the hero's punch and the thug throws his haymaker from there too, so a punch must
    // already be on its way as they arrive: a blind mash, caught between two punches, is struck first.
    // The lathi outreaches the punch (but not the kick), so the goon has to be closed in on or kicked.
    // Each stops where it can strike, so kinds coming from one side stand apart.
    public const float PunkReach = 0.36f;
    public const float ThugReach = 0.29f;
    public const float GoonReach = 0.75f;

    public static Template Thug { get; } = new("Thug", () => EnemyTemplate.Build("Thug", MinionKind.Thug, ThugBodyWidth, extraReach: ThugReach));
    public static Template Punk { get; } = new("Punk", () => EnemyTemplate.Build("Punk", MinionKind.Punk, PunkBodyWidth, extraReach: PunkReach));
    public static Template Goon { get; } = new("Goon", () => EnemyTemplate.Build("Goon", MinionKind.Goon, GoonBodyWidth, extraReach: GoonReach));

    /// <summary>The bazaar's collectors: a punk in the gang's night colours who stabs with less wind-up.</summary>
    public static Template BazaarPunk { get; } = new("Bazaar Punk", () => EnemyTemplate.Build("Bazaar Punk", MinionKind.Punk, PunkBodyWidth, GangLooks.BazaarPunk, PunkReach, GangClips.BazaarPunk));

    /// <summary>The yard's guards: a goon in overalls whose longer lathi strikes from just outside a punch: step in to answer.</summary>
    public static Template YardGoon { get; } = new("Yard Goon", () => EnemyTemplate.Build("Yard Goon", MinionKind.Goon, GoonBodyWidth, GangLooks.YardGoon, GoonReach + GangLooks.LongerLathi));

    /// <summary>The yard's heavies: a thug in a work vest.</summary>
    public static Template YardThug { get; } = new("Yard Thug", () => EnemyTemplate.Build("Yard Thug", MinionKind.Thug, ThugBodyWidth, GangLooks.YardThug, ThugReach));

    public static Template[] All { get; } = { Thug, Punk, Goon };

    /// <summary>The bazaar's gang: knives outnumber the rest two to one.</summary>
    public static Template[] Bazaar { get; } = { Thug, Punk, BazaarPunk, Goon, BazaarPunk, Punk };

    /// <summary>The yard's gang: its long-reach goons and heavies with the punks.</summary>
    public static Template[] Yard { get; } = { YardThug, Punk, YardGoon, BazaarPunk, YardGoon, Punk };
}
