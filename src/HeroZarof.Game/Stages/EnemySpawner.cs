using HeroZarof.Engine;
using HeroZarof.Game.Combat;

namespace HeroZarof.Game.Stages;

/// <summary>
/// SpawnEnemy, the same in every brawl stage: when the drawn interval is up, one enemy from a random
/// template and a random side, running inward at the stage's speed. The draws come in the order
/// template, side, next interval.
/// </summary>
public sealed class EnemySpawner
{
    /// <summary>What a minion's blow takes from the hero.</summary>
    public const int MinionDamage = 5;

    private readonly BrawlStageController stage;

    public EnemySpawner(BrawlStageController stage) => this.stage = stage;

    public void Step()
    {
        stage.enemySpawnTimer += Time.FrameTime;
        if (stage.enemySpawnTimer < stage.nextObstacleSpawnTime)
        {
            return;
        }
        var scene = stage.GameObject.Scene!;
        var random = scene.Runtime.Random;
        var template = stage.enemies[random.Range(0, stage.enemies.Length)];
        var fromRight = random.Range(0, 2) == 0;
        var point = fromRight ? stage.enemySpawnPositionRight : stage.enemySpawnPositionLeft;
        var enemy = scene.Instantiate(template, point.Node.Position);
        // The enemy's +1 comes from the +x side and heads toward −x: both sides head inward.
        Prepare(enemy.GetComponent<EnemyController>()!, fromRight ? 1 : -1, stage.EnemyRunSpeed);
        stage.enemySpawnTimer = 0;
        stage.NumberOfAliveEnemy += 1;
        stage.enemyCounter += 1;
        stage.nextObstacleSpawnTime = random.Range(stage.MinObstacleSpawnInterval, stage.MaxObstacleSpawnInterval);
    }

    /// <summary>
    /// Gives an enemy its direction and a new tuning record before its first frame: a minion runs at
    /// <paramref name="runSpeed"/> toward the hero and hits for 5. Stage 2's placed enemies get theirs
    /// this way too, with a speed of 0 until the stage starts.
    /// </summary>
    public static void Prepare(EnemyController enemy, int direction, float runSpeed)
    {
        enemy.CurrentDirection = direction;
        enemy.Attributes = EnemyAttributes.Minion(runSpeed, MinionDamage);
    }
}
