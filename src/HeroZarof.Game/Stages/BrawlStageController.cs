using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Audio;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The steps every brawl stage shares: the hero-command dispatch, the timed enemy spawner, and the
/// wait and travel between parts. Stages 2 to 4 use the super form of the dispatch.
/// </summary>
public abstract class BrawlStageController : BaseStageController
{
    private const float TravelSpeed = 5f;
    private const float WaitBeforeTravel = 1f;

    protected internal float enemySpawnTimer;
    protected internal float enemyCounter;
    protected internal bool stopNext;
    protected internal int currentPart;
    public Node p2 = null!;
    public Node p3 = null!;
    public Node p4 = null!;

    /// <summary>Stages 2 to 4 have the slow-motion super move.</summary>
    protected virtual bool HasSuperMove => false;

    /// <summary>The number of parts; winning the last completes the stage.</summary>
    protected virtual int LastPart => 4;

    /// <summary>Fight until the part's quota is spawned and dead, then travel; after the last part the stage is won.</summary>
    protected void FightParts()
    {
        if (MaxEnemyCount <= 0)
        {
            throw new ArgumentException("MaxEnemyCount must be > 0");
        }
        if (enemyCounter == MaxEnemyCount && NumberOfAliveEnemy == 0 && stopNext)
        {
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
        if (enemyCounter < MaxEnemyCount)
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

    /// <summary>Completes the stage and shows its closing cutscene, whose stop ends the stage.</summary>
    protected void ShowClosingCutscene()
    {
        Completed = true;
        StageInfo.Status = StageStatus.Ended;
        if (AnimationCanvas2 is null)
        {
            throw new ArgumentException("Need Animation Canvas2");
        }
        PostStageCinematicsStarted();
    }

    /// <summary>Resets the fighting state; the caller then starts its cutscene or lets the countdown run.</summary>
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

    /// <summary>One frame of hero-command dispatch; the first command that answers decides the frame.</summary>
    public void GetAction()
    {
        var hero = HeroCtrl;
        if (HasSuperMove && hero.isTakingHit)
        {
            // A hit ends the super move's slow motion.
            if (!sloMo.IsPaused)
            {
                Time.Scale = 1f;
            }
            hero.IsSuper = false;
        }
        if (!hero.IsAlive)
        {
            if (HasSuperMove && !sloMo.IsPaused)
            {
                Time.Scale = 1f;
            }
            SetState(HeroAnimeState.Death);
            return;
        }
        if (!hero.IsGrounded || hero.isTakingHit || (HasSuperMove && hero.IsSuper))
        {
            // In the air or reeling the hero may only steer; the pose is left alone.
            if (HasSuperMove && hero.IsSuper)
            {
                return;
            }
            if (MoveLeft())
            {
                StepLeft();
            }
            else if (MoveRight())
            {
                StepRight();
            }
            return;
        }
        if (Punch())
        {
            SetState(HeroAnimeState.Punch);
        }
        else if (Kick())
        {
            SetState(HeroAnimeState.Kick);
        }
        else if (Jump())
        {
            SetState(HeroAnimeState.Jump);
            hero.DoJump();
        }
        else if (HasSuperMove && SuperMove())
        {
            hero.IsSuper = true;
            var audio = AudioController.Instance!;
            audio.PlayAudioOneShot(audio.super);
            Time.Scale = sloMo.SlowDownFactor;
            SetState(HeroAnimeState.SuperMove);
        }
        else if (MoveLeft())
        {
            SetState(HeroAnimeState.Walk);
            StepLeft();
        }
        else if (MoveRight())
        {
            SetState(HeroAnimeState.Walk);
            StepRight();
        }
        else
        {
            SetState(HeroAnimeState.Idle);
        }
    }

    /// <summary>One frame of the spawn timer: at most one enemy, from a random side, when the drawn interval is up.</summary>
    public void SpawnEnemy()
    {
        enemySpawnTimer += Time.FrameTime;
        if (enemySpawnTimer < nextObstacleSpawnTime)
        {
            return;
        }
        var random = Runtime.Random;
        var template = enemies[random.Range(0, enemies.Length)];
        var fromRight = random.Range(0, 2) == 0;
        var point = fromRight ? enemySpawnPositionRight : enemySpawnPositionLeft;
        var enemy = Scene.Instantiate(template, point.Node.Position);
        PrepareEnemy(enemy, fromRight ? 1 : -1);
        enemySpawnTimer = 0;
        NumberOfAliveEnemy += 1;
        enemyCounter += 1;
        nextObstacleSpawnTime = random.Range(MinObstacleSpawnInterval, MaxObstacleSpawnInterval);
    }

    /// <summary>One frame of the wait and travel between parts; the next part opens when camera and hero have both arrived.</summary>
    public virtual void GoNext()
    {
        nextTimer += Time.FrameTime;
        if (nextTimer <= WaitBeforeTravel)
        {
            SetState(HeroAnimeState.Idle);
            return;
        }
        var target = (currentPart switch
        {
            1 => p2,
            2 => p3,
            _ => p4,
        }).Position.X;
        var camera = MainCamera.Node;
        if (camera.Position.X >= target && Hero.Node.Position.X >= target)
        {
            stopNext = false;
            enemyCounter = 0;
            nextTimer = 0;
            currentPart += 1;
            return;
        }
        if (Hero.Node.Position.X < target)
        {
            HeroCtrl.CurrentDirection = 1;
            SetState(HeroAnimeState.Walk);
            HeroCtrl.Move();
        }
        // The camera waits for a hero who lags at the left boundary.
        if (camera.Position.X < target && Hero.Node.Position.X > LeftBoundary.Position.X)
        {
            camera.Translate(new Vector2(TravelSpeed * Time.FrameTime, 0));
        }
    }

    /// <summary>
    /// Gives a freshly spawned enemy its direction and a new tuning record before its first frame:
    /// a minion runs at the stage's speed toward the hero and hits for 5.
    /// </summary>
    protected virtual void PrepareEnemy(GameObject enemy, int direction)
    {
        var controller = enemy.GetComponent<EnemyController>()!;
        controller.CurrentDirection = direction;
        controller.Attributes = new EnemyAttributes
        {
            RunSpeed = EnemyRunSpeed,
            Damage = 5,
            DefaultMovementType = MovementType.Run,
            MovementPattern = MovementPattern.TowardsTarget,
            WillAttackIfInRange = true,
            WillSpeedUpIfInSight = false,
        };
    }

    protected void SetState(HeroAnimeState state) => HeroAnimator.SetInteger(Animator.StateParameter, (int)state);

    /// <summary>Stages 2 to 4 bring back the power bar saved by the previous stage.</summary>
    protected void RestorePowerBar()
    {
        HeroCtrl.CurrentPowerBar = Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR);
        HeroCtrl.SetPowerBar(HeroCtrl.CurrentPowerBar);
    }

    private void StepLeft()
    {
        HeroCtrl.CurrentDirection = -1;
        if (Hero.Node.Position.X > LeftBoundary.Position.X)
        {
            HeroCtrl.Move();
        }
    }

    private void StepRight()
    {
        HeroCtrl.CurrentDirection = 1;
        if (Hero.Node.Position.X < RightBoundary.Position.X)
        {
            HeroCtrl.Move();
        }
    }
}
