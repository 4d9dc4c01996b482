using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Combat;

/// <summary>
/// The hero: hit points and power drawn as two scaled bars, the moves the stage orders, the melee
/// and super hits its animation events land, ground and camera contacts, and the game over.
/// The hero never reads input; the stage controller drives it.
/// </summary>
public sealed class HeroController : Behaviour, IAnimationEvents
{
    /// <summary>Melee damage per blow, shared out among everyone in reach.</summary>
    public const int MeleeDamage = 50;
    public const int SuperDamage = 100;
    public const float WalkSpeed = 5f;
    public const int MaxPower = 100;

    public int CurrentPowerBar;
    public int RequiredPowerBar;
    public int CurrentHp = 100;
    public float initialHpBarLength;
    public float initialPowerBarLength;
    public bool isTakingHit;
    public ParticleEmitter blood = null!;
    public ParticleEmitter wind = null!;
    public ParticleEmitter windBack = null!;
    public ParticleMaterial windMat = null!;
    public ParticleMaterial windRevMat = null!;
    public Animator heroAnimator = null!;
    public BaseStageController CurrentStageController = null!;
    public bool IsGrounded;
    public bool IsAlive = true;
    public bool IsSuper;
    public float JumpForce;
    public GameObject HpBar = null!;
    public GameObject PowerBar = null!;
    public Node PowerBarDimensions = null!;
    public int CurrentDirection = 1;
    public List<GameObject> EnemiesInRange = new();
    public List<GameObject> EnemiesInSuperRange = new();

    /// <summary>The kick's clip, set by the template: a blow landed while it plays sounds as a kick.</summary>
    public AnimationClip? KickClip;

    // Reused by GameOver so that repeating it every frame allocates nothing.
    private readonly List<GameObject> enemiesToDestroy = new();
    private IHitFlash? hitFlash;
    private IBlowFeedback? feedback;
    private bool feedbackLooked;

    protected override void FirstFrame()
    {
        IsSuper = false;
        CurrentHp = 100;
        CurrentDirection = 1;
        CurrentStageController = BaseStageController.Instance!;
        initialHpBarLength = HpBar.Node.LocalScale.X;
        initialPowerBarLength = PowerBarDimensions.LocalScale.X;
        heroAnimator = GameObject.GetComponent<Animator>()!;
        // Room for a crowd from the start: the first enemies in reach do not grow the lists mid-fight.
        EnemiesInRange = new List<GameObject>(16);
        EnemiesInSuperRange = new List<GameObject>(16);
    }

    protected override void Step()
    {
        if (CurrentHp <= 0)
        {
            GameOver();
        }
    }

    public void SetHP(int hp) => CurrentHp = hp;

    /// <summary>Clamps the power to 0-100, redraws its bar and persists it so that it carries into the next stage.</summary>
    public void SetPowerBar(int power)
    {
        CurrentPowerBar = power;
        if (power > MaxPower)
        {
            power = MaxPower;
            CurrentPowerBar = MaxPower;
        }
        else if (power < 0)
        {
            power = 0;
            CurrentPowerBar = 0;
        }
        // The stage may set the power before this hero's first frame has read the bar's length.
        if (initialPowerBarLength <= 0)
        {
            initialPowerBarLength = PowerBarDimensions.LocalScale.X;
        }
        var scale = PowerBar.Node.LocalScale;
        PowerBar.Node.LocalScale = new Vector2(initialPowerBarLength * (float)power / 100f, scale.Y);
        Runtime.Preferences.SetInt(Constants.PLAYERPOWERBAR, CurrentPowerBar);
    }

    /// <summary>Called by the stage's DamageHero. The bar shrinks from where it stands and never grows back.</summary>
    public void TakeDamage(int hpDecrease)
    {
        Runtime.Device.Vibrate();
        var audio = AudioController.Instance!;
        audio.PlayVaried(audio.HeroHurt);
        isTakingHit = true;
        blood.GameObject.SetActive(true);
        blood.Emit(2);
        FlashFigure();
        Feedback()?.Struck(float.NaN);
        CurrentHp -= hpDecrease;
        var scale = HpBar.Node.LocalScale;
        var x = MathF.Max(0f, scale.X - initialHpBarLength * (float)hpDecrease / 100f);
        HpBar.Node.LocalScale = new Vector2(x, scale.Y);
    }

    /// <summary>The stages only call it while the hero is grounded; it does not check.</summary>
    public void DoJump() => GameObject.GetComponent<RigidBody>()!.AddImpulse(new Vector2(0, JumpForce));

    /// <summary>Faces the current direction and walks one frame's step; the caller keeps the hero inside its limits.</summary>
    public void Move()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = new Vector2(MathF.Abs(scale.X) * CurrentDirection, scale.Y);
        Node.Translate(new Vector2(WalkSpeed * Time.FrameTime * CurrentDirection, 0));
    }

    /// <summary>The hero's clips call these: the blows land and the super and the hit reaction end.</summary>
    Action? IAnimationEvents.AnimationEvent(string function) => function switch
    {
        nameof(HitEnemy) => HitEnemy,
        nameof(SuperHitEnemy) => SuperHitEnemy,
        nameof(FinishSuper) => FinishSuper,
        nameof(FinishTakingHit) => FinishTakingHit,
        _ => null,
    };

    /// <summary>Animation event at the impact of the punch and the kick: 50 shared out, truncated.</summary>
    public void HitEnemy()
    {
        var count = EnemiesInRange.Count;
        if (count == 0)
        {
            return;
        }
        var share = MeleeDamage / count;
        var blow = KickClip is not null && heroAnimator.CurrentClip == KickClip ? HeroBlow.Kick : HeroBlow.Punch;
        for (var i = 0; i < EnemiesInRange.Count; i++)
        {
            EnemiesInRange[i].GetComponent<EnemyController>()!.TakeDamage(share, blow);
        }
        Feedback()?.Landed(count);
    }

    /// <summary>Animation event at the impact of the super move: everyone in the wide zone takes the full blow.</summary>
    public void SuperHitEnemy()
    {
        var front = false;
        var back = false;
        var heroX = Node.Position.X;
        for (var i = 0; i < EnemiesInSuperRange.Count; i++)
        {
            var enemy = EnemiesInSuperRange[i];
            var d = (enemy.Node.Position.X - heroX) * CurrentDirection;
            // Level with the hero counts as behind.
            if (d > 0)
            {
                front = true;
            }
            else
            {
                back = true;
            }
            enemy.GetComponent<EnemyController>()!.TakeDamage(SuperDamage, HeroBlow.Super);
        }
        if (CurrentDirection == 1)
        {
            wind.Material = windMat;
            windBack.Material = windRevMat;
        }
        else
        {
            windBack.Material = windMat;
            wind.Material = windRevMat;
        }
        if (EnemiesInSuperRange.Count > 0)
        {
            Feedback()?.Landed(EnemiesInSuperRange.Count);
        }
        if (front)
        {
            wind.GameObject.SetActive(true);
            wind.Emit(1);
        }
        if (back)
        {
            windBack.GameObject.SetActive(true);
            windBack.Emit(1);
        }
    }

    /// <summary>Animation event at the end of the super move: normal speed again, and the power is paid.</summary>
    public void FinishSuper()
    {
        IsSuper = false;
        CurrentStageController.sloMo.NormalSpeed();
        SetPowerBar(CurrentPowerBar - RequiredPowerBar);
    }

    /// <summary>Animation event at the end of the take-hit clip. A hit ends a super move without paying for it.</summary>
    public void FinishTakingHit()
    {
        isTakingHit = false;
        CurrentStageController.sloMo.NormalSpeed();
        IsSuper = false;
    }

    /// <summary>Runs again each frame while the hit points stay gone; every repetition ends the same way.</summary>
    public void GameOver()
    {
        IsAlive = false;
        CurrentStageController.EndStage();
        heroAnimator.SetInteger(Animator.StateParameter, (int)HeroAnimeState.Death);
        enemiesToDestroy.Clear();
        Scene.FindAllWithTag("Enemy", enemiesToDestroy);
        for (var i = 0; i < enemiesToDestroy.Count; i++)
        {
            Scene.Destroy(enemiesToDestroy[i]);
        }
        enemiesToDestroy.Clear();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.GameObject.CompareTag("Ground"))
        {
            IsGrounded = true;
        }
    }

    protected override void OnContactEnd(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag("Ground"))
        {
            // Whatever the reason the hero leaves the ground, it sounds like a jump.
            IsGrounded = false;
            var audio = AudioController.Instance!;
            audio.PlayAudioOneShot(audio.jump);
        }
        else if (obj.CompareTag("MainCamera"))
        {
            GameOver();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("MainCamera"))
        {
            GameOver();
        }
    }

    private IBlowFeedback? Feedback()
    {
        if (!feedbackLooked)
        {
            feedback = GameObject.GetComponentInChildren<IBlowFeedback>();
            feedbackLooked = true;
        }
        return feedback;
    }

    private void FlashFigure()
    {
        if (!Runtime.Options.HitFlash)
        {
            return;
        }
        hitFlash ??= GameObject.GetComponentInChildren<IHitFlash>();
        hitFlash?.Flash();
    }
}
