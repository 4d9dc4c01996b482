using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The last stage: the fight with the boss. Each time the hero knocks a further share of the boss's
/// hit points off, the boss breaks away to a retreat boundary and a wave of minions comes; when the
/// wave is beaten he comes back, and after the last wave he comes back enraged. His defeat ends the
/// story with the closing cutscene, then the share screen. No camera travel, no parts.
/// </summary>
public sealed class Stage4Controller : BrawlStageController
{
    public Template BossTemplate = null!;
    public Node BossSpawnPosition = null!;
    public float BossSpeed = 2f;
    public float BossRageSpeed = 5f;
    public int BossHp = 500;
    public int BossDamage = 10;
    public int BossRageDamage = 15;

    /// <summary>How many retreats and waves the fight has; a negative value counts as none.</summary>
    public int NumberOfWave;

    public Node retreatBoundaryL = null!;
    public Node retreatBoundaryR = null!;
    internal bool isRetreating;
    internal bool startWave;
    internal int retreatDamage;
    internal int nextRetreatHp;
    internal int waveCount;
    internal GameObject? bossCharacter;
    internal EnemyController? bossController;
    private bool isEnraged;
    private readonly List<GameObject> found = new();

    // No parts: the boss loop below replaces them; the super form of the dispatch is used.
    public Stage4Controller()
        : base(lastPart: 1, hasSuperMove: true)
    {
    }

    /// <summary>The boss's behaviour once placed; null before the set-up.</summary>
    public EnemyController? Boss => bossController;

    /// <summary>True from the boss's breaking away until he reaches a retreat boundary.</summary>
    public bool IsRetreating => isRetreating;

    /// <summary>True while a wave of minions is under way.</summary>
    public bool IsWaveRunning => startWave;

    /// <summary>The boss's hit points at or below which he next breaks away.</summary>
    public int NextRetreatHp => nextRetreatHp;

    /// <summary>Waves begun so far.</summary>
    public int WavesBegun => waveCount;

    /// <summary>True from the come-back after the last wave until the end of the stage.</summary>
    public bool IsEnraged => isEnraged;

    /// <summary>
    /// The phase the loop is in, read from its fields (they stay the loop's state; this only names
    /// their combination). The rage is no phase of its own: see <see cref="IsEnraged"/>.
    /// </summary>
    public BossPhase Phase =>
        Completed ? BossPhase.Defeated
        : StageInfo.Status != StageStatus.Started ? BossPhase.Waiting
        : isRetreating ? BossPhase.Retreating
        : startWave ? BossPhase.Wave
        : BossPhase.Fighting;

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = FinalStageNumber;
    }

    protected override void StartStage()
    {
        ReadPowerBar();
        SetState(HeroAnimeState.Idle);
        NumberOfAliveEnemy = 0;
        nextObstacleSpawnTime = Runtime.Random.Range(MinObstacleSpawnInterval, MaxObstacleSpawnInterval);
        isRetreating = false;
        startWave = false;
        waveCount = 0;
        isEnraged = false;
        enemyCounter = 0;
        enemySpawnTimer = 0;
        SpawnBoss();
        canInitiate = false;
        // A negative count would divide by zero (at -1) or make no sense: it means no waves.
        NumberOfWave = Math.Max(0, NumberOfWave);
        retreatDamage = BossHp / (NumberOfWave + 1);
        nextRetreatHp = BossHp - retreatDamage;
        StartOpeningCutscene();
    }

    protected override void InitiateStage()
    {
        Hero.SetActive(true);
        canvas.GameObject.SetActive(true);
    }

    /// <summary>Places the boss before the opening cutscene; he chases the hero once the stage starts.</summary>
    public void SpawnBoss()
    {
        bossCharacter = Scene.Instantiate(BossTemplate, BossSpawnPosition.Position);
        bossController = bossCharacter.GetComponent<EnemyController>()!;
        bossController.CurrentDirection = 1;
        bossController.IsBoss = true;
        bossController.Attributes = EnemyAttributes.Boss(BossHp, BossSpeed, BossDamage);
    }

    /// <summary>The boss loop, once per frame while the stage is started.</summary>
    protected override void UpdateStage()
    {
        HeroCtrl.SetPowerBar(HeroCtrl.CurrentPowerBar);
        var boss = bossController!;
        // Measured from the boss's hit points now, so one big blow starts one retreat only.
        if (boss.Hp <= nextRetreatHp && waveCount < NumberOfWave)
        {
            isRetreating = true;
            nextRetreatHp = boss.Hp - retreatDamage;
        }
        if (bossCharacter is { IsDestroyed: false } && boss.Hp <= 0)
        {
            // The gang falls with its boss.
            KnockOutEveryEnemy();
        }
        if (boss.IsDefeated)
        {
            Completed = true;
            End();
            return;
        }
        if (isRetreating)
        {
            Retreat();
        }
        else if (!HeroCtrl.IsSuper)
        {
            GetAction();
        }
        if (!startWave)
        {
            return;
        }
        if (enemyCounter < MaxEnemyCount)
        {
            SpawnEnemy();
        }
        if (enemyCounter == MaxEnemyCount && NumberOfAliveEnemy == 0)
        {
            startWave = false;
            enemyCounter = 0;
            ComeBack();
        }
    }

    /// <summary>One frame of a retreat: the hero stands, the boss runs from him until he is at a boundary.</summary>
    public void Retreat()
    {
        SetState(HeroAnimeState.Idle);
        var boss = bossController!;
        var x = boss.Node.Position.X;
        if (x <= retreatBoundaryL.Position.X || x >= retreatBoundaryR.Position.X)
        {
            isRetreating = false;
            boss.Attributes.RunSpeed = 0;
            startWave = true;
            waveCount += 1;
        }
        boss.Retreating = isRetreating;
    }

    /// <summary>The wave is beaten: the boss comes back, enraged after the last wave.</summary>
    public void ComeBack()
    {
        var attributes = bossController!.Attributes;
        if (waveCount < NumberOfWave)
        {
            attributes.RunSpeed = BossSpeed;
            return;
        }
        attributes.RunSpeed = BossRageSpeed;
        attributes.Damage = BossRageDamage;
        isEnraged = true;
    }

    /// <summary>The boss is defeated: the stage ends, the gang with it, and the closing cutscene ends the story.</summary>
    public void End()
    {
        StageInfo.Status = StageStatus.Ended;
        KnockOutEveryEnemy();
        ShowClosingCutscene();
    }

    private void KnockOutEveryEnemy()
    {
        found.Clear();
        Scene.FindAllWithTag("Enemy", found);
        foreach (var enemy in found)
        {
            if (enemy.GetComponent<EnemyController>() is { } controller)
            {
                controller.Hp = 0;
            }
        }
    }
}
