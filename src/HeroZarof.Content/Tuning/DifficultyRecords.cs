using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Tuning;

/// <summary>
/// The tuning records of each stage and difficulty: enemies per part and the spawn intervals in
/// seconds (the road stage's power-up and vehicle intervals too); in the boss stage a "part" is one
/// of the boss's waves. Why these numbers: see the difficulty notes in the docs.
/// </summary>
public static class DifficultyRecords
{
    /// <summary>A touch slower than the hero's walk of 5, so he can still back off.</summary>
    public const float EnemyRunSpeed = 3.4f;
    public const float EnemyWalkSpeed = 1.5f;

    /// <summary>The gang runs a little faster in the later brawls, still short of the hero's walk.</summary>
    public static float RunSpeed(int stageNumber) => stageNumber switch
    {
        2 => 3.7f,
        3 => 4f,
        _ => EnemyRunSpeed,
    };

    public static DifficultyAttributes Easy(int stageNumber) => stageNumber switch
    {
        1 => Record(3, 5f, 8f, 2.2f, 3.6f),
        0 => Record(3, 6f, 10f, 1.3f, 2.3f),
        2 => Record(4, 6f, 10f, 1.4f, 2.4f),
        3 => Record(4, 6f, 10f, 1.5f, 2.5f),
        4 => Record(3, 6f, 10f, 2.4f, 3.6f),
        _ => Record(4, 6f, 10f, 1.4f, 2.4f),
    };

    public static DifficultyAttributes Medium(int stageNumber) => stageNumber switch
    {
        1 => Record(4, 5.5f, 9f, 1.0f, 2.0f),
        0 => Record(5, 7f, 12f, 0.8f, 1.6f),
        2 => Record(5, 7f, 12f, 0.8f, 1.6f),
        3 => Record(4, 7f, 12f, 1.0f, 1.8f),
        4 => Record(5, 7f, 12f, 1.8f, 3.0f),
        _ => Record(5, 7f, 12f, 1.1f, 2.1f),
    };

    public static DifficultyAttributes Hard(int stageNumber) => stageNumber switch
    {
        1 => Record(5, 6f, 10f, 0.85f, 1.6f),
        0 => Record(7, 8f, 14f, 0.8f, 1.45f),
        2 => Record(6, 8f, 14f, 0.8f, 1.5f),
        3 => Record(6, 8f, 14f, 0.85f, 1.6f),
        4 => Record(6, 8f, 14f, 1.0f, 1.8f),
        _ => Record(7, 8f, 14f, 0.9f, 1.8f),
    };

    public static void Apply(BaseStageController controller, int stageNumber)
    {
        controller.EasyAttributes = Easy(stageNumber);
        controller.MediumAttributes = Medium(stageNumber);
        controller.HardAttributes = Hard(stageNumber);
    }

    private static DifficultyAttributes Record(int maxEnemies, float minPowerUp, float maxPowerUp, float minSpawn, float maxSpawn) => new()
    {
        MaxEnemyCount = maxEnemies,
        MinPowerUpSpawnInterval = minPowerUp,
        MaxPowerUpSpawnInterval = maxPowerUp,
        MinObstacleSpawnInterval = minSpawn,
        MaxObstacleSpawnInterval = maxSpawn,
    };
}
