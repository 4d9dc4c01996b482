namespace HeroZarof.Game.StageFramework;

/// <summary>How an enemy moves.</summary>
public enum MovementPattern
{
    TowardsTarget = 0,
    Wander = 1,
    Obstacle = 2,
}
