namespace HeroZarof.Game.StageFramework;

/// <summary>A stage's tuning for one difficulty, set in the stage scene.</summary>
public sealed class DifficultyAttributes
{
    public int MaxEnemyCount;
    public float MinPowerUpSpawnInterval;
    public float MaxPowerUpSpawnInterval;
    public float MinObstacleSpawnInterval;
    public float MaxObstacleSpawnInterval;
}
