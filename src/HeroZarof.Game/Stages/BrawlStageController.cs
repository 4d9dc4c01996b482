using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// A brawl stage: a row of parts along x, each fought until its quota of enemies has been spawned
/// and beaten, with a wait and a walk to the next part in between. The three working steps are
/// composed pieces shared by every brawl stage: <see cref="HeroCommandDispatch"/> (GetAction),
/// <see cref="EnemySpawner"/> (SpawnEnemy) and <see cref="PartTravel"/> (GoNext). A stage says how
/// it differs through its constructor (number of parts, super move) and the few hooks below.
/// </summary>
public abstract class BrawlStageController : BaseStageController
{
    protected internal float enemySpawnTimer;
    protected internal float enemyCounter;
    protected internal bool stopNext;
    protected internal int currentPart;
    public Node p2 = null!;
    public Node p3 = null!;
    public Node p4 = null!;

    private readonly HeroCommandDispatch dispatch;
    private readonly EnemySpawner spawner;
    private readonly PartTravel travel;

    protected BrawlStageController(int lastPart, bool hasSuperMove)
    {
        LastPart = lastPart;
        dispatch = new HeroCommandDispatch(this, hasSuperMove);
        spawner = new EnemySpawner(this);
        travel = new PartTravel(this);
    }

    /// <summary>The number of parts; winning the last completes the stage.</summary>
    public int LastPart { get; }

    /// <summary>Enemies the current part holds; by default the difficulty's <see cref="BaseStageController.MaxEnemyCount"/>.</summary>
    protected internal virtual float PartQuota => MaxEnemyCount;

    /// <summary>Whether the part being fought is won: its quota spawned, nobody alive, and the latch set.</summary>
    public bool PartComplete => enemyCounter == PartQuota && NumberOfAliveEnemy == 0 && stopNext;

    /// <summary>One frame of hero-command dispatch.</summary>
    public void GetAction() => dispatch.Step();

    /// <summary>One frame of the spawn timer.</summary>
    public void SpawnEnemy() => spawner.Step();

    /// <summary>One frame of the wait and travel between parts.</summary>
    public void GoNext() => travel.Step();

    /// <summary>Fight until the part's quota is spawned and dead, then travel; after the last part the stage is won.</summary>
    protected void FightParts()
    {
        if (MaxEnemyCount <= 0)
        {
            throw new ArgumentException("MaxEnemyCount must be > 0");
        }
        if (PartComplete)
        {
            // While a part is complete the hero's commands are not read: the travel alone moves him.
            if (currentPart != LastPart)
            {
                GoNext();
            }
            else
            {
                PartsWon();
            }
            return;
        }
        stopNext = true;
        GetAction();
        if (enemyCounter < PartQuota)
        {
            SpawnEnemy();
        }
    }

    /// <summary>The last part is won: by default the stage ends at once.</summary>
    protected virtual void PartsWon()
    {
        Completed = true;
        EndStage();
    }

    /// <summary>A frame of the travel in which the hero still walks toward the next part.</summary>
    protected internal virtual void TravelWalked()
    {
    }

    /// <summary>The next part has just opened, before its first fighting frame.</summary>
    protected internal virtual void PartOpened()
    {
    }

    /// <summary>Holds the start countdown and shows the opening cutscene; a stage without one is misbuilt.</summary>
    protected void StartOpeningCutscene()
    {
        canInitiate = false;
        if (AnimationCanvas is null)
        {
            throw new ArgumentException("Need Animation Canvas");
        }
        CinematicsStarted();
    }

    /// <summary>Ends the stage's play and shows its closing cutscene, whose stop loads the next scene.</summary>
    protected void ShowClosingCutscene()
    {
        StageInfo.Status = StageStatus.Ended;
        if (AnimationCanvas2 is null)
        {
            throw new ArgumentException("Need Animation Canvas2");
        }
        PostStageCinematicsStarted();
    }

    /// <summary>The resets every brawl stage makes at its start; the caller then starts its cutscene or lets the countdown run.</summary>
    protected void ResetBrawl(bool resetAliveCount)
    {
        nextObstacleSpawnTime = Runtime.Random.Range(MinObstacleSpawnInterval, MaxObstacleSpawnInterval);
        if (resetAliveCount)
        {
            NumberOfAliveEnemy = 0;
        }
        nextTimer = 0;
        stopNext = true;
        currentPart = 1;
    }

    protected internal void SetState(HeroAnimeState state) => HeroAnimator.SetInteger(Animator.StateParameter, (int)state);

    /// <summary>Stages 2 to 4 bring back the power bar saved by the previous stage.</summary>
    protected void RestorePowerBar()
    {
        HeroCtrl.CurrentPowerBar = Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR);
        HeroCtrl.SetPowerBar(HeroCtrl.CurrentPowerBar);
    }

    /// <summary>Stages 3 and 4 read the saved power into the hero and let their every-frame refresh draw it.</summary>
    protected void ReadPowerBar() => HeroCtrl.CurrentPowerBar = Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR);
}
