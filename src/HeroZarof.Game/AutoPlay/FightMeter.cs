using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// Watches the first stage of a run, frame by frame, for tuning: whether it was won, how long it
/// took, how often the hero was hit, and how the fight felt: how much of the fighting had nobody
/// to fight, and how often two enemies stood on top of each other.
/// </summary>
public sealed class FightMeter
{
    /// <summary>An enemy this far past the view's edge still shows a shoulder in it.</summary>
    public const float PartlyInView = 0.5f;

    /// <summary>Two enemies closer than this read as one on screen.</summary>
    public const float StackedDistance = 0.3f;

    private readonly List<GameObject> enemies = new();
    private int lastHp = int.MinValue;
    private int lastBossHp = int.MinValue;

    /// <summary>The stage scene watched: the first stage scene the run showed.</summary>
    public string? StageScene { get; private set; }

    /// <summary>The watched stage was won or lost.</summary>
    public bool Over { get; private set; }

    public bool Won { get; private set; }

    /// <summary>Frames from the stage's start (the countdown's end) to its outcome.</summary>
    public int PlayedFrames { get; private set; }

    /// <summary>Frames of fighting: the stage started and a part under way (not the travel between parts).</summary>
    public int FightFrames { get; private set; }

    /// <summary>Fighting frames with no living enemy on the street.</summary>
    public int EmptyFrames { get; private set; }

    /// <summary>Fighting frames in which two living enemies stood within <see cref="StackedDistance"/> of each other.</summary>
    public int StackedFrames { get; private set; }

    /// <summary>Fighting frames with three or more living enemies on the street.</summary>
    public int CrowdedFrames { get; private set; }

    /// <summary>The most living enemies on the street at once.</summary>
    public int MostAtOnce { get; private set; }

    /// <summary>Started frames (the travel between parts included) with a living enemy in the camera's view, if only partly.</summary>
    public int ShownFrames { get; private set; }

    public int HitsTaken { get; private set; }

    /// <summary>Boss stage: waves begun by the outcome.</summary>
    public int WavesBegun { get; private set; }

    /// <summary>Boss stage: the boss's hit points when his rage began; -1 while it has not.</summary>
    public int BossHpAtRage { get; private set; } = -1;

    /// <summary>Boss stage: frames in which the boss lost hit points while a wave of his ran.</summary>
    public int BossHurtInWaves { get; private set; }

    /// <summary>The hero's hit points when the outcome came.</summary>
    public int HeroHp { get; private set; }

    /// <summary>The part being fought when the outcome came (brawl stages).</summary>
    public int Part { get; private set; }

    /// <summary>Call after each frame.</summary>
    public void Observe(Scene? scene)
    {
        if (Over || scene is null)
        {
            return;
        }
        if (StageScene is null)
        {
            if (!scene.Name.StartsWith("stage", StringComparison.Ordinal))
            {
                return;
            }
            StageScene = scene.Name;
        }
        if (scene.Name != StageScene)
        {
            // Left for another scene with the hero standing: the next stage (a restart reloads the same name).
            Over = true;
            Won = scene.Name != "menu";
            return;
        }
        var stage = BaseStageController.Instance;
        if (stage is null || !stage.IsAttached || stage.GameObject.Scene != scene)
        {
            return;
        }
        var hero = stage.HeroCtrl;
        if (hero is null)
        {
            return;
        }
        if (lastHp != int.MinValue && hero.CurrentHp < lastHp)
        {
            HitsTaken++;
        }
        lastHp = hero.CurrentHp;
        HeroHp = hero.CurrentHp;
        if (stage is BrawlStageController brawl)
        {
            Part = brawl.currentPart;
        }
        if (!hero.IsAlive)
        {
            Over = true;
            Won = false;
            return;
        }
        if (StageInfo.Status != StageStatus.Started)
        {
            return;
        }
        PlayedFrames++;
        if (stage is Stage4Controller bossStage)
        {
            WatchBoss(bossStage);
        }
        if (AnyEnemyInView(scene, stage))
        {
            ShownFrames++;
        }
        if (stage is BrawlStageController fight && !fight.PartComplete)
        {
            FightFrames++;
            CountEnemies(scene, out var living, out var stacked);
            if (living == 0)
            {
                EmptyFrames++;
            }
            if (stacked)
            {
                StackedFrames++;
            }
            if (living >= 3)
            {
                CrowdedFrames++;
            }
            MostAtOnce = Math.Max(MostAtOnce, living);
        }
    }

    private void WatchBoss(Stage4Controller stage)
    {
        if (stage.Boss is not { } boss)
        {
            return;
        }
        if (lastBossHp != int.MinValue && boss.Hp < lastBossHp && stage.IsWaveRunning)
        {
            BossHurtInWaves++;
        }
        lastBossHp = boss.Hp;
        WavesBegun = stage.WavesBegun;
        if (stage.IsEnraged && BossHpAtRage < 0)
        {
            BossHpAtRage = boss.Hp;
        }
    }

    private bool AnyEnemyInView(Scene scene, BaseStageController stage)
    {
        if (stage.MainCamera?.GetComponent<Camera>() is not { } camera)
        {
            return false;
        }
        var centre = camera.Node.Position.X;
        var halfWidth = camera.ViewHeight * IPainter.VirtualWidth / IPainter.VirtualHeight / 2f + PartlyInView;
        enemies.Clear();
        scene.FindAllWithTag("Enemy", enemies);
        var seen = false;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<EnemyController>() is { isDead: false } && MathF.Abs(enemy.Node.Position.X - centre) < halfWidth)
            {
                seen = true;
                break;
            }
        }
        enemies.Clear();
        return seen;
    }

    private void CountEnemies(Scene scene, out int living, out bool stacked)
    {
        enemies.Clear();
        scene.FindAllWithTag("Enemy", enemies);
        living = 0;
        stacked = false;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].GetComponent<EnemyController>() is not { isDead: false })
            {
                continue;
            }
            living++;
            var x = enemies[i].Node.Position.X;
            for (var j = i + 1; j < enemies.Count; j++)
            {
                if (enemies[j].GetComponent<EnemyController>() is { isDead: false } && MathF.Abs(enemies[j].Node.Position.X - x) < StackedDistance)
                {
                    stacked = true;
                }
            }
        }
        enemies.Clear();
    }
}
