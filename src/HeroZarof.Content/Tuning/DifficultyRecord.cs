using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Tuning;

/// <summary>
/// One difficulty's tuning of a stage, as written in the stage's definition: enemies per part and
/// the spawn intervals in seconds (the road's power-up and vehicle intervals). Each scene gets
/// fresh <see cref="DifficultyAttributes"/> made from it.
/// </summary>
public readonly record struct DifficultyRecord(
    int MaxEnemyCount,
    float MinPowerUpSpawnInterval,
    float MaxPowerUpSpawnInterval,
    float MinObstacleSpawnInterval,
    float MaxObstacleSpawnInterval)
{
    public DifficultyAttributes ToAttributes() => new()
    {
        MaxEnemyCount = MaxEnemyCount,
        MinPowerUpSpawnInterval = MinPowerUpSpawnInterval,
        MaxPowerUpSpawnInterval = MaxPowerUpSpawnInterval,
        MinObstacleSpawnInterval = MinObstacleSpawnInterval,
        MaxObstacleSpawnInterval = MaxObstacleSpawnInterval,
    };
}
