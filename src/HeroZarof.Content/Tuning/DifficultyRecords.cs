using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Tuning;

/// <summary>
/// The tuning records of each stage and difficulty: enemies per part and the spawn intervals in
/// seconds (the road stage's power-up and vehicle intervals too). Why these numbers: see the
/// difficulty notes in the docs.
/// </summary>
public static class DifficultyRecords
{
    /// <summary>A touch slower than the hero's walk of 5, so he can still back off.</summary>
    public const float EnemyRunSpeed = 3.4f;
    public const float EnemyWalkSpeed = 1.5f;

    public static DifficultyAttributes Easy(int stageNumber) => stageNumber switch
    {
        1 => Record(3, 5f, 8f, 2.2f, 3.6f),
        0 => Record(3, 6f, 10f, 3.5f, 5.5f),
        _ => Record(4, 6f, 10f, 2.4f, 3.6f),
    };

    public static DifficultyAttributes Medium(int stageNumber) => stageNumber switch
    {
        1 => Record(4, 6f, 10f, 1.2f, 2.3f),
        0 => Record(5, 7f, 12f, 1.6f, 2.8f),
        _ => Record(5, 7f, 12f, 1.8f, 3.0f),
    };

    public static DifficultyAttributes Hard(int stageNumber) => stageNumber switch
    {
        1 => Record(5, 6f, 10f, 0.85f, 1.6f),
        0 => Record(7, 8f, 14f, 0.8f, 1.6f),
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
