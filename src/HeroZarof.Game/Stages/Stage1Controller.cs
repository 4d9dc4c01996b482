using System.Globalization;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Physics;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The road stage: a run against the clock. The hero runs in place while the backdrop scrolls,
/// vehicles come at him and power-ups drift by; he punches or jumps until the countdown ends.
/// The stage object's own solid collider, left of the hero, is the barrier that removes whatever
/// vehicle or power-up reaches it.
/// </summary>
public sealed class Stage1Controller : BaseStageController
{
    /// <summary>Every vehicle hits for this much; five collisions finish a fresh hero.</summary>
    public const int VehicleDamage = 20;

    /// <summary>Power-ups float at this height, whatever the spawn point's.</summary>
    public const float PowerUpHeight = 1.5f;

    public const string TimerPrefix = "TIME LEFT: ";

    internal float obstacleSpawnTimer;
    internal float powerUpSpawnTimer;
    public Node HeroPosition = null!;
    public Template[] Obstacles = Array.Empty<Template>();
    public GameObject obstacleSpawnPosition = null!;
    public float gameplayTime;
    public List<GameObject> powerUpsOnScreen = new();
    public Label Timer = null!;
    public AudioSource? audioSource;

    // The label's text changes only when the whole second it shows changes, and each second's text
    // is made once, with the stage, rather than in the middle of the run.
    private int shownSeconds = int.MinValue;
    private string[] timerTexts = Array.Empty<string>();

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 1;
    }

    protected override void StartStage()
    {
        HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Idle);
        HeroCtrl.SetPowerBar(0);
        var random = Runtime.Random;
        nextObstacleSpawnTime = random.Range(MinObstacleSpawnInterval, MaxObstacleSpawnInterval);
        nextPowerUpSpawnTime = random.Range(MinPowerUpSpawnInterval, MaxPowerUpSpawnInterval);
        powerUpsOnScreen = new List<GameObject>();
        var longest = Math.Max(0, (int)MathF.Ceiling(gameplayTime));
        timerTexts = new string[longest + 1];
        for (var n = 0; n <= longest; n++)
        {
            timerTexts[n] = TimerPrefix + n.ToString(CultureInfo.InvariantCulture);
        }
        audioSource = GameObject.GetComponent<AudioSource>();
        if (audioSource is not null)
        {
            audioSource.Loop = true;
            // The running feet are a sound like any other: silent when the player turned sound off.
            if (SoundState.IsOn())
            {
                audioSource.Play();
            }
        }
    }

    protected override void InitiateStage()
    {
        Timer.GameObject.SetActive(true);
        canvas.GameObject.SetActive(true);
        HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Walk);
        ScrollHandler?.Invoke();
    }

    protected override void UpdateStage()
    {
        GetAction();
        SpawnObstacle();
        UpdateTimer();
        RepositionHero();
    }

    /// <summary>Punch or jump from the ground; otherwise keep running.</summary>
    public void GetAction()
    {
        if (!HeroCtrl.IsGrounded)
        {
            return;
        }
        if (Punch())
        {
            HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Punch);
        }
        else if (Jump())
        {
            HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Jump);
            HeroCtrl.DoJump();
        }
        else
        {
            HeroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Run);
        }
    }

    /// <summary>A vehicle and a power-up each on their own random wait; the timers restart from 0.</summary>
    public void SpawnObstacle()
    {
        var dt = Time.FrameTime;
        obstacleSpawnTimer += dt;
        powerUpSpawnTimer += dt;
        var random = Runtime.Random;
        var at = obstacleSpawnPosition.Node.Position;
        if (obstacleSpawnTimer >= nextObstacleSpawnTime)
        {
            var vehicle = Scene.Instantiate(Obstacles[random.Range(0, Obstacles.Length)], at);
            var controller = vehicle.GetComponent<EnemyController>()!;
            controller.CurrentDirection = 1;
            controller.Attributes = EnemyAttributes.Vehicle(EnemyRunSpeed, VehicleDamage);
            obstacleSpawnTimer = 0;
            nextObstacleSpawnTime = random.Range(MinObstacleSpawnInterval, MaxObstacleSpawnInterval);
        }
        if (powerUpSpawnTimer >= nextPowerUpSpawnTime)
        {
            var powerUp = Scene.Instantiate(PowerUp!, at);
            powerUp.Node.Position = new System.Numerics.Vector2(at.X, PowerUpHeight);
            powerUpsOnScreen.Add(powerUp);
            powerUpSpawnTimer = 0;
            nextPowerUpSpawnTime = random.Range(MinPowerUpSpawnInterval, MaxPowerUpSpawnInterval);
        }
    }

    /// <summary>The countdown in game time: it holds while paused, and its end wins the stage.</summary>
    public void UpdateTimer()
    {
        gameplayTime -= Time.FrameTime;
        var seconds = (int)MathF.Ceiling(gameplayTime);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            Timer.Text = seconds >= 0 && seconds < timerTexts.Length
                ? timerTexts[seconds]
                : TimerPrefix + seconds.ToString(CultureInfo.InvariantCulture);
        }
        if (gameplayTime <= 0)
        {
            Completed = true;
            EndStage();
        }
    }

    /// <summary>A hero shoved behind his post walks back, but not while a vehicle is in punching reach.</summary>
    public void RepositionHero()
    {
        HeroCtrl.CurrentDirection = 1;
        if (Hero.Node.Position.X < HeroPosition.Position.X && HeroCtrl.EnemiesInRange.Count == 0)
        {
            HeroCtrl.Move();
        }
    }

    /// <summary>Floating power-ups go, the road stops, the feet fall silent; vehicles stay where they are.</summary>
    public override void EndStage()
    {
        for (var i = 0; i < powerUpsOnScreen.Count; i++)
        {
            if (powerUpsOnScreen[i] is { IsDestroyed: false } powerUp)
            {
                Scene.Destroy(powerUp);
            }
        }
        StopScrollingHandler?.Invoke();
        audioSource?.Stop();
        base.EndStage();
    }

    /// <summary>On the road a hit costs hit points but never stops the run: no hit animation.</summary>
    public override void DamageHero(int damage) => HeroCtrl.TakeDamage(damage);

    /// <summary>The despawn barrier: vehicles and power-ups that reach it are gone.</summary>
    protected override void OnContactBegin(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag("PowerUp"))
        {
            powerUpsOnScreen.Remove(obj);
            Scene.Destroy(obj);
        }
        else if (obj.CompareTag("Obstacle"))
        {
            Scene.Destroy(obj);
        }
    }
}
