using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The gang's boss for the last stage: the minions' build with the boss's look and clips, his own
/// voice, and what shows his taunts, his calls and his rage (see <see cref="BossShow"/>). The boss
/// stage sets IsBoss and his tuning.
/// </summary>
public static class BossTemplate
{
    public const float BodyWidth = 0.8f;

    /// <summary>A head taller than his men: the finale's figure.</summary>
    public const float Scale = 1.65f;

    /// <summary>His long arms: he strikes from just beyond the hero's punch, so the hero must step in to answer.</summary>
    public const float Reach = 0.3f;

    public static Template Template { get; } = new("Boss", Build);

    private static GameObject Build()
    {
        var boss = EnemyTemplate.Build("Boss", MinionKind.Boss, BodyWidth, extraReach: Reach, scale: Scale);
        boss.AddComponent(new AudioSource());
        var show = boss.AddComponent(new BossShow
        {
            Dust = HeroTemplate.Emitter(boss, "Dust", new System.Numerics.Vector2(0, 0.05f), ParticleMaterials.Dust),
        });
        boss.AddComponent(new BossAura { Show = show });
        boss.AddComponent(new BossShout { Show = show });
        return boss;
    }
}
