using HeroZarof.Engine;
using HeroZarof.Engine.Animation;

namespace HeroZarof.Content.Characters;

/// <summary>Looks, animator controllers and figures of the opponents on foot.</summary>
public static class MinionKinds
{
    public static readonly MinionKind[] All = { MinionKind.Thug, MinionKind.Punk, MinionKind.Goon, MinionKind.Boss };

    public static CharacterLook Look(MinionKind kind) => kind switch
    {
        MinionKind.Thug => CharacterLooks.Thug,
        MinionKind.Punk => CharacterLooks.Punk,
        MinionKind.Goon => CharacterLooks.Goon,
        MinionKind.Boss => CharacterLooks.Boss,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown minion kind"),
    };

    /// <summary>Maps every <c>EnemyAnimeState</c> code to the kind's clip.</summary>
    public static AnimatorController CreateController(MinionKind kind) => EnemyClips.For(kind).CreateController();

    /// <summary>Adds an animator and a figure that draws from it to an enemy's object.</summary>
    public static CharacterFigure Attach(GameObject enemy, MinionKind kind)
    {
        enemy.AddComponent(new Animator(CreateController(kind)));
        return enemy.AddComponent(new CharacterFigure(Look(kind)));
    }
}
