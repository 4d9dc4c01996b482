using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Input;

/// <summary>
/// How the built-in player takes on the boss stage, by the keyboard like the rest of it: it unleashes
/// the super move once the bar allows and enough of the gang is in its reach, stands while the boss
/// runs (the stage holds the hero then anyway), and during a wave waits near the middle for the
/// minions to come to it rather than brawling beside the boss at his boundary.
/// </summary>
public sealed class BossAutoPlay
{
    private const float Reach = 1.9f;
    private const float RestX = 0f;
    private const float RestSlack = 1.2f;

    /// <summary>Minions further off than this are left to come to the hero: they run at him anyway.</summary>
    private const float MeetDistance = 3.5f;

    private readonly List<GameObject> enemies = new();

    /// <summary>
    /// Fills this frame's presses and gives the key to hold, or null where the boss stage plays like
    /// any brawl (the boss alone, or enraged: go at the nearest enemy).
    /// </summary>
    public Key? Fill(Scene scene, Stage4Controller stage, HeroController hero, InputFrame input, int frame)
    {
        if (stage.IsRetreating)
        {
            return Key.None;
        }
        if (WantsSuperMove(hero) && frame % 4 == 0)
        {
            input.KeysPressed.Add(Key.S);
            return Key.None;
        }
        if (!stage.IsWaveRunning)
        {
            return null;
        }
        var heroX = hero.Node.Position.X;
        if (NearestMinionX(scene, stage, heroX) is not { } x || MathF.Abs(x - heroX) > MeetDistance)
        {
            // Wait for the gang in the middle, away from the boss's fists at his boundary.
            return MathF.Abs(heroX - RestX) <= RestSlack ? Key.None : heroX < RestX ? Key.Right : Key.Left;
        }
        var dx = x - heroX;
        if (MathF.Abs(dx) > Reach || MathF.Sign(dx) != hero.CurrentDirection)
        {
            return dx < 0 ? Key.Left : Key.Right;
        }
        if (frame % 4 == 0)
        {
            input.KeysPressed.Add(frame % 36 == 0 ? Key.K : Key.A);
        }
        return Key.None;
    }

    /// <summary>A full enough bar and two of the gang, or the boss, inside the super move's reach.</summary>
    private static bool WantsSuperMove(HeroController hero)
    {
        if (hero.RequiredPowerBar <= 0 || hero.CurrentPowerBar < hero.RequiredPowerBar || hero.IsSuper || !hero.IsGrounded)
        {
            return false;
        }
        var inReach = 0;
        foreach (var enemy in hero.EnemiesInSuperRange)
        {
            if (enemy.GetComponent<EnemyController>() is not { isDead: false } controller)
            {
                continue;
            }
            inReach += controller.IsBoss ? 2 : 1;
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
        return best;
    }
}
