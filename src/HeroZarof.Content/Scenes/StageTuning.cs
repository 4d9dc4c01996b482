using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Scenes;

/// <summary>The per-difficulty tuning of each stage: enemies per part and the spawn intervals in seconds.</summary>
public static class StageTuning
{
    public static void Apply(BaseStageController controller, int stageNumber)
    {
        // Later stages send a bigger quota at a brisker pace.
        var extra = stageNumber >= 2 ? 1 : 0;
        controller.EasyAttributes = Record(3 + extra, 6f, 10f, 2.5f, 4f);
        controller.MediumAttributes = Record(4 + extra, 7f, 12f, 1.8f, 3.2f);
        controller.HardAttributes = Record(5 + extra, 8f, 14f, 1.2f, 2.4f);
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
