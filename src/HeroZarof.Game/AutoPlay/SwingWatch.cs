using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// Reads the enemies' poses as a player does before the super move: a blow taken in its wind-up
/// ends it unlanded, so it is worth firing only when nobody who can reach the hero will strike
/// before its gust. A reeling enemy, or one that has just swung, leaves the time for it.
/// </summary>
public sealed class SwingWatch
{
    /// <summary>Enemies this close may step in and swing during the wind-up even when not in reach yet.</summary>
    private const float Closing = BrawlPlay.Reach + 0.8f;

    private readonly List<GameObject> enemies = new();

    /// <summary>
    /// True when no enemy that can reach the hero strikes before the move's gust; with
    /// <paramref name="watchBehind"/> false only those in front are looked at.
    /// </summary>
    public bool WindUpIsClear(Scene scene, HeroController hero, Animator heroAnimator, bool watchBehind)
    {
        var gust = EventTime(heroAnimator.Controller.ClipFor((int)HeroAnimeState.SuperMove), nameof(HeroController.SuperHitEnemy));
        var heroX = hero.Node.Position.X;
        var clear = true;
        enemies.Clear();
        scene.FindAllWithTag("Enemy", enemies);
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<EnemyController>() is not { isDead: false, Melee: { } melee, EnemyAnimator: { } animator } controller)
            {
                continue;
            }
            var d = enemy.Node.Position.X - heroX;
            if (!watchBehind && d * hero.CurrentDirection < 0)
            {
                continue;
            }
            if (melee.HeroIsInMeleeRange || MathF.Abs(d) <= Closing)
            {
                if (UntilNextBlow(controller, animator) <= gust)
                {
                    clear = false;
                    break;
                }
            }
        }
        enemies.Clear();
        return clear;
    }

    /// <summary>Game seconds until the enemy's next blow could land, read from the clip it is in.</summary>
    private static float UntilNextBlow(EnemyController enemy, Animator animator)
    {
        var attack = animator.Controller.ClipFor((int)EnemyAnimeState.Attack);
        var impact = EventTime(attack, nameof(EnemyController.InflictDamage));
        if (float.IsPositiveInfinity(impact))
        {
            return impact;
        }
        if (animator.CurrentClip == attack)
        {
            return animator.ClipTime < impact ? impact - animator.ClipTime : attack.Length - animator.ClipTime + impact;
        }
        if (enemy.takingHit && animator.CurrentClip is { } reel)
        {
            return reel.Length - animator.ClipTime + impact;
        }
        // Walking or standing: the swing can begin at once.
        return impact;
    }

    private static float EventTime(AnimationClip clip, string function)
    {
        foreach (var e in clip.Events)
        {
            if (e.Function == function)
            {
                return e.Time;
            }
        }
        return float.PositiveInfinity;
    }
}
