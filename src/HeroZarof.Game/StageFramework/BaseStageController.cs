using System.Globalization;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Combat;

namespace HeroZarof.Game.StageFramework;

/// <summary>
/// What every stage shares: the set-up when the scene has loaded, the start countdown, the pause,
/// play, restart and menu commands, the Starting/Started/Ended status, the move to the next scene,
/// the cutscenes, and the services enemies call. Each stage fills in the four abstract steps.
/// </summary>
public abstract partial class BaseStageController : Behaviour
{
    /// <summary>Callbacks without arguments, subscribed by the scrolling backdrops.</summary>
    public delegate void ScrollBackground();

    /// <summary>The controller of the stage scene now loaded; it keeps naming the old one until the next set-up.</summary>
    public static BaseStageController? Instance;

    public float StartTimeInSec;
    protected internal float initiateTimer;
    public GameObject Hero = null!;
    public HeroController HeroCtrl = null!;
    public int MaxEnemyCount;
    public float EnemyRunSpeed;
    /// <summary>Handed over by the scene with the run speed; nothing reads it: enemies walk at their own attributes' speed.</summary>
    public float EnemyWalkSpeed;
    public float MinPowerUpSpawnInterval;
    public float MaxPowerUpSpawnInterval;
    public float MinObstacleSpawnInterval;
    public float MaxObstacleSpawnInterval;
    public DifficultyAttributes EasyAttributes = null!;
    public DifficultyAttributes MediumAttributes = null!;
    public DifficultyAttributes HardAttributes = null!;
    protected internal float nextObstacleSpawnTime;
    protected internal float nextPowerUpSpawnTime;
    public Template[] enemies = Array.Empty<Template>();
    public GameObject enemySpawnPositionLeft = null!;
    public GameObject enemySpawnPositionRight = null!;
    public ScrollBackground? ScrollHandler;
    public ScrollBackground? StopScrollingHandler;
    public GameObject MainCamera = null!;
    public Node LeftBoundary = null!;
    public Node RightBoundary = null!;
    public float NumberOfAliveEnemy;
    public Animator HeroAnimator = null!;
    protected internal bool canInitiate;
    protected internal float nextTimer;
    protected internal bool isCinematics;
    protected internal bool isCinematicsPaused;
    public bool Completed;
    public Node canvas = null!;
    public Node? AnimationCanvas;
    public Node? AnimationCanvas2;
    protected internal SloMo sloMo = new();
    public Template? PowerUp;
    public int LastStageNumber = FinalStageNumber;

    /// <summary>The last stage's number, the one place it is written: after it comes the share screen.</summary>
    public const int FinalStageNumber = 4;

    private Action<Scene>? sceneLoaded;

    protected abstract void StartStage();

    protected abstract void SetStageInfo();

    protected abstract void InitiateStage();

    protected abstract void UpdateStage();

    protected override void OnActivate()
    {
        sceneLoaded ??= OnSceneLoaded;
        Runtime.AddSceneLoaded(sceneLoaded);
    }

    protected override void OnDeactivate()
    {
        if (sceneLoaded is not null)
        {
            Runtime.RemoveSceneLoaded(sceneLoaded);
        }
    }

    /// <summary>Runs once the new scene's behaviours exist and before any of them has had its first frame.</summary>
    private void OnSceneLoaded(Scene loaded)
    {
        isCinematics = false;
        isCinematicsPaused = false;
        initiateTimer = 0;
        canInitiate = true;
        StageInfo.Status = StageStatus.Starting;
        SetStageInfo();
        Runtime.Preferences.SetInt(Constants.CURRENTSTAGE, StageInfo.StageNumber);
        Completed = false;
        HeroCtrl = Hero.GetComponent<HeroController>()!;
        HeroAnimator = Hero.GetComponentInChildren<Animator>()!;
        sloMo = new SloMo();
        if (TryPickAttributes(out var attributes))
        {
            // A record the scene left empty fails here, before the stage starts: a misbuilt scene
            // is reported rather than played with zero tuning.
            MaxEnemyCount = attributes.MaxEnemyCount;
            MinPowerUpSpawnInterval = attributes.MinPowerUpSpawnInterval;
            MaxPowerUpSpawnInterval = attributes.MaxPowerUpSpawnInterval;
            MinObstacleSpawnInterval = attributes.MinObstacleSpawnInterval;
            MaxObstacleSpawnInterval = attributes.MaxObstacleSpawnInterval;
        }
        StartStage();
    }

    /// <summary>
    /// One command per frame, then the countdown, then the stage's own step. The step keeps running
    /// while paused: the frozen time scale and the refused game commands are what hold the stage.
    /// </summary>
    protected sealed override void Step()
    {
        if (Pause() || PauseForLostFocus())
        {
            // Over the game-over panel a pause would lay its own panel on top, and resuming it would
            // hand a dead hero the fight's controls: while that panel is up the pause does nothing.
            if (!IsGameOver)
            {
                sloMo.Pause();
                DoPause();
            }
        }
        else if (Play())
        {
            sloMo.UnPause();
            DoResume();
        }
        else if (Restart())
        {
            sloMo.UnPause();
            Runtime.LoadScene("stage" + StageInfo.StageNumber.ToString(CultureInfo.InvariantCulture));
        }
        else if (Menu())
        {
            Runtime.LoadScene("menu");
        }

        if (canInitiate)
        {
            Initiate();
        }
        if (StageInfo.Status == StageStatus.Started)
        {
            UpdateStage();
        }
    }

    /// <summary>The hero is dead and the stage has ended: the game-over panel is up until the scene is left.</summary>
    public bool IsGameOver => StageInfo.Status == StageStatus.Ended && HeroCtrl is { IsAlive: false };

    /// <summary>The record of the chosen difficulty; an unknown difficulty (a hand-edited store) picks none.</summary>
    private bool TryPickAttributes(out DifficultyAttributes attributes)
    {
        switch (StageInfo.Difficulty)
        {
            case StageDifficulty.Hard:
                attributes = HardAttributes;
                return true;
            case StageDifficulty.Medium:
                attributes = MediumAttributes;
                return true;
            case StageDifficulty.Easy:
                attributes = EasyAttributes;
                return true;
            default:
                attributes = null!;
                return false;
        }
    }

    /// <summary>The start countdown, in game time; it fires once per scene load.</summary>
    private void Initiate()
    {
        initiateTimer += Time.FrameTime;
        if (initiateTimer > StartTimeInSec && StageInfo.Status == StageStatus.Starting)
        {
            StageInfo.Status = StageStatus.Started;
            InitiateStage();
        }
    }

    public virtual void EndStage()
    {
        StageInfo.Status = StageStatus.Ended;
        if (!HeroCtrl.IsAlive)
        {
            DoRestart();
            return;
        }
        HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Idle);
        var n = StageInfo.StageNumber;
        if (n < LastStageNumber)
        {
            Runtime.LoadScene("stage" + (n + 1).ToString(CultureInfo.InvariantCulture));
        }
        else if (n == LastStageNumber)
        {
            Runtime.LoadScene("share");
        }
    }

    public virtual void CinematicsStarted() => ShowCutscene(AnimationCanvas!);

    public virtual void PostStageCinematicsStarted() => ShowCutscene(AnimationCanvas2!);

    /// <summary>A cutscene player reports that its clip has ended.</summary>
    public virtual void CinematicsEnded(Component? source) => StopCinematics();

    /// <summary>Bound to the skip control of the cutscene canvases.</summary>
    public void DoSkip() => StopCinematics();

    public void StopCinematics()
    {
        StopCutscene(AnimationCanvas);
        StopCutscene(AnimationCanvas2);
    }

    public virtual void DamageHero(int damage)
    {
        HeroCtrl.TakeDamage(damage);
        HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.TakeHit);
    }

    /// <summary>A dying enemy leaves the hero's reach lists; it counts as one fewer either way.</summary>
    public void RemoveEnemy(GameObject enemy)
    {
        HeroCtrl.EnemiesInRange.Remove(enemy);
        HeroCtrl.EnemiesInSuperRange.Remove(enemy);
        NumberOfAliveEnemy -= 1f;
    }

    private void ShowCutscene(Node cutscene)
    {
        cutscene.GameObject.SetActive(true);
        if (SoundState.IsOn())
        {
            cutscene.GameObject.GetComponent<AudioSource>()?.Play();
        }
        isCinematics = true;
        isCinematicsPaused = false;
        DoResume();
    }

    private void StopCutscene(Node? cutscene)
    {
        if (cutscene is null || !cutscene.GameObject.ActiveSelf)
        {
            return;
        }
        isCinematics = false;
        isCinematicsPaused = false;
        cutscene.GameObject.SetActive(false);
        cutscene.GameObject.GetComponent<AudioSource>()?.Stop();
        canvas.GetChild(CutsceneControl).GameObject.SetActive(false);
        canInitiate = true;
        DoResume();
        if (Completed)
        {
            EndStage();
        }
    }
}
