using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// The built-in player in the boss stage. It stands while the boss runs (the stage holds the hero
/// then anyway); during a wave it waits near the middle for the minions to come to it rather than
/// brawling beside the boss at his boundary, steers a jump clear of the gang, and fires the super move into the gang when it knows
/// the move and the bar allows. Face to face with the boss, and in his rage, it fights as in any brawl.
/// The masher has no plan for the boss: he walks up to whoever is nearest, boss or minion.
/// </summary>
public sealed class BossPlay : IStagePlay
{
    private const float RestX = 0f;
    private const float RestSlack = 1.2f;

    /// <summary>Minions further off than this are left to come to the hero: they run at him anyway.</summary>
    private const float MeetDistance = 3.5f;

    private readonly List<GameObject> enemies = new();
    private readonly SwingWatch swings = new();

    public bool Fill(AutoPlayer player, BaseStageController stage, HeroController hero)
    {
        if (stage is not Stage4Controller boss)
        {
            return false;
        }
        if (boss.IsRetreating)
        {
            return true;
        }
        if (player.Skill.Mashes)
        {
            // The masher knows no plan: the boss is one more enemy to walk up to.
            return false;
        }
        if (player.Skill.UsesSuper && SuperMoveWorthIt(hero)
            && swings.WindUpIsClear(player.Scene, hero, stage.HeroAnimator, player.Skill.SuperWatchesBehind))
        {
            player.Press(GameCommands.Super);
            return true;
        }
        if (!boss.IsWaveRunning)
        {
            return false;
        }
        var heroX = hero.Node.Position.X;
        if (!hero.IsGrounded)
        {
            // A jump out of the gang's pincer: steer on, or it lands back where it rose.
            player.Hold(hero.CurrentDirection < 0 ? GameCommands.Left : GameCommands.Right);
            return true;
        }
        if (NearestMinionX(player.Scene, boss, heroX) is { } x && MathF.Abs(x - heroX) <= MeetDistance)
        {
            // One of the gang is on him: the brawl play takes it, and it is the nearest enemy.
            return false;
        }
        if (MathF.Abs(heroX - RestX) > RestSlack)
        {
            player.Hold(heroX < RestX ? GameCommands.Right : GameCommands.Left);
        }
        return true;
    }

    /// <summary>A full enough bar and two of the gang, or the boss, inside the super move's reach.</summary>
    private static bool SuperMoveWorthIt(HeroController hero)
    {
        if (hero.RequiredPowerBar <= 0 || hero.CurrentPowerBar < hero.RequiredPowerBar || hero.IsSuper || !hero.IsGrounded)
        {
            return false;
        }
        var inReach = 0;
        foreach (var enemy in hero.EnemiesInSuperRange)
        {
            if (enemy.GetComponent<EnemyController>() is { isDead: false } controller)
            {
                inReach += controller.IsBoss ? 2 : 1;
            }
        }
        return inReach >= 2;
    }

    private float? NearestMinionX(Scene scene, Stage4Controller stage, float heroX)
    {
        enemies.Clear();
        scene.FindAllWithTag("Enemy", enemies);
        float? best = null;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<EnemyController>() is not { isDead: false } controller || controller == stage.Boss)
            {
                continue;
            }
            var x = enemy.Node.Position.X;
            if (best is null || MathF.Abs(x - heroX) < MathF.Abs(best.Value - heroX))
            {
                best = x;
            }
        }
        enemies.Clear();
        return best;
    }
}
