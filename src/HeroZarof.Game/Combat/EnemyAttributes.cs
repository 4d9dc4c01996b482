using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Combat;

/// <summary>An enemy's tuning, made afresh by the spawning stage for each enemy before its first frame.</summary>
public sealed class EnemyAttributes
{
    /// <summary>Hit points at the first frame; 0 or less stands for 100.</summary>
    public int Hp;
    public float RunSpeed;
    public float WalkSpeed;

    /// <summary>Hit points the hero loses per landed attack or, for a vehicle, per collision.</summary>
    public int Damage;
    public MovementType DefaultMovementType = MovementType.Walk;
    public MovementPattern MovementPattern = MovementPattern.TowardsTarget;

    /// <summary>Filled in by the stages; no behaviour reads it.</summary>
    public bool WillAttackIfInRange;

    /// <summary>Filled in by the stages; no behaviour reads it.</summary>
    public bool WillSpeedUpIfInSight;

    /// <summary>A minion's: runs at the hero and strikes when in reach.</summary>
    public static EnemyAttributes Minion(float runSpeed, int damage) => new()
    {
        RunSpeed = runSpeed,
        Damage = damage,
        DefaultMovementType = MovementType.Run,
        MovementPattern = MovementPattern.TowardsTarget,
        WillAttackIfInRange = true,
        WillSpeedUpIfInSight = false,
    };

    /// <summary>A vehicle's: drives straight on and hurts by running into the hero.</summary>
    public static EnemyAttributes Vehicle(float runSpeed, int damage) => new()
    {
        RunSpeed = runSpeed,
        Damage = damage,
        DefaultMovementType = MovementType.Run,
        MovementPattern = MovementPattern.Obstacle,
        WillAttackIfInRange = false,
        WillSpeedUpIfInSight = false,
    };

    /// <summary>The boss's: a minion's with hit points of his own.</summary>
    public static EnemyAttributes Boss(int hp, float runSpeed, int damage)
    {
        var boss = Minion(runSpeed, damage);
        boss.Hp = hp;
        return boss;
    }
}
