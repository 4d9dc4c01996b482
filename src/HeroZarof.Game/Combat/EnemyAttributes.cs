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
}
