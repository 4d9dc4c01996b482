using System.Collections;
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Combat;

/// <summary>
/// Every opponent: minions, the boss and the road's vehicles (tagged "Obstacle"). It walks by its
/// pattern, faces the hero, attacks while the hero is in its melee sensor, reels from hits and
/// dies once its hit points are gone, at its next step after the killing blow.
/// </summary>
public sealed class EnemyController : Behaviour, IAnimationEvents
{
    /// <summary>Beyond this distance from the hero a chasing enemy turns to face him; within it, it keeps its way.</summary>
    public const float TurnDistance = 2f;

    /// <summary>Horizontal and vertical knock-back of a dying enemy, times its direction.</summary>
    public const int DeathImpulse = 20;

    /// <summary>How long a dead enemy lingers when its animator has no clip to time it by.</summary>
    public const float NoClipDestroyDelay = 1f;

    public EnemyAttributes Attributes = null!;
    public EnemyMelee? Melee;
    public bool IsBoss;
    public bool IsDefeated;
    public bool Retreating;
    public float CurrentSpeed;
    public int CurrentDirection;
    public Animator EnemyAnimator = null!;
    public int Hp;
    public ParticleEmitter blood = null!;
    public bool takingHit;
    public BaseStageController CurrentStageController = null!;
    public bool isDead;

    private IHitFlash? hitFlash;
    private IBlowFeedback? feedback;
    private bool feedbackLooked;
    private bool ready;

    protected override void FirstFrame() => Ready();

    /// <summary>
    /// The enemy's start, once: at its first step, or earlier when a blow finds it first. An enemy
    /// spawned during a frame meets the hero's reach in that frame's physics, before its first step,
    /// and a blow landing then must count, not be undone by the start.
    /// </summary>
    private void Ready()
    {
        if (ready)
        {
            return;
        }
        ready = true;
        CurrentStageController = BaseStageController.Instance!;
        Melee = GameObject.GetComponentInChildren<EnemyMelee>();
        EnemyAnimator = GameObject.GetComponent<Animator>()!;
        isDead = false;
        Hp = Attributes.Hp < 1 ? 100 : Attributes.Hp;
    }

    protected override void Step()
    {
        if (StageInfo.Status != StageStatus.Started)
        {
            return;
        }
        if (Hp <= 0 && !isDead)
        {
            Die();
            return;
        }
        if (takingHit)
        {
            return;
        }
        // Facing first: a turn made by Movement shows in the next frame.
        var scale = Node.LocalScale;
        Node.LocalScale = new Vector2(MathF.Abs(scale.X) * CurrentDirection, scale.Y);
        EnemyAnimeState state;
        if (Melee is { HeroIsInMeleeRange: true } && !Retreating)
        {
            CurrentSpeed = 0;
            state = EnemyAnimeState.Attack;
        }
        else
        {
            Movement();
            state = EnemyAnimeState.Walk;
        }
        // Vehicles have no walk or attack poses to show.
        if (!GameObject.CompareTag("Obstacle"))
        {
            EnemyAnimator.SetInteger(Animator.StateParameter, (int)state);
        }
    }

    /// <summary>A blow taken as a punch.</summary>
    public void TakeDamage(int damage) => TakeDamage(damage, HeroBlow.Punch);

    /// <summary>Called by the hero's melee and super hits. Death is decided at the next step, not here.</summary>
    public void TakeDamage(int damage, HeroBlow blow)
    {
        Ready();
        var audio = AudioController.Instance!;
        audio.PlayVaried(ImpactSound(audio, damage, blow));
        blood.GameObject.SetActive(true);
        blood.Emit(2);
        if (Runtime.Options.HitFlash)
        {
            hitFlash ??= GameObject.GetComponentInChildren<IHitFlash>();
            hitFlash?.Flash();
        }
        if (Feedback() is { } struck && CurrentStageController is { Hero: { } hero })
        {
            struck.Struck(hero.Node.Position.X);
        }
        takingHit = true;
        Hp -= damage;
        EnemyAnimator.SetInteger(Animator.StateParameter, (int)EnemyAnimeState.Hit1);
    }

    /// <summary>The enemies' and vehicles' clips call these: a blow lands, a hit reaction ends, the feet are planted.</summary>
    Action? IAnimationEvents.AnimationEvent(string function) => function switch
    {
        nameof(InflictDamage) => InflictDamage,
        nameof(FinishTakingHit) => FinishTakingHit,
        nameof(Attack) => Attack,
        _ => null,
    };

    /// <summary>Animation event at the impact of the attack clip: the blow lands only if the hero is still in reach.</summary>
    public void InflictDamage()
    {
        if (Melee is { HeroIsInMeleeRange: true })
        {
            CurrentStageController.DamageHero(Attributes.Damage);
            Feedback()?.Landed(1);
        }
    }

    /// <summary>Animation event at the end of the hit clip.</summary>
    public void FinishTakingHit() => takingHit = false;

    /// <summary>Bindable to an attack clip's start: the enemy plants its feet.</summary>
    public void Attack() => CurrentSpeed = 0;

    /// <summary>Part of the enemy's set of moves though nothing calls it: a Wander enemy stands still by its movement pattern, not by this.</summary>
    public void Wander()
    {
    }

    /// <summary>Direction by pattern, speed by movement type, then the frame's step.</summary>
    public void Movement()
    {
        var pattern = Attributes.MovementPattern;
        if (pattern == MovementPattern.TowardsTarget)
        {
            var heroX = CurrentStageController.Hero.Node.Position.X;
            var x = Node.Position.X;
            if (Retreating)
            {
                // Exactly level with the hero there is no "away": the enemy keeps the way it was going.
                var away = heroX - x;
                if (away != 0)
                {
                    CurrentDirection = (int)(away / MathF.Abs(away));
                }
                else if (CurrentDirection == 0)
                {
                    CurrentDirection = 1;
                }
            }
            else
            {
                // Within the turn distance the direction holds, so an enemy on top of the hero does not flicker.
                var d = x - heroX;
                if (MathF.Abs(d) > TurnDistance)
                {
                    CurrentDirection = (int)(d / MathF.Abs(d));
                }
            }
        }
        CurrentSpeed = Attributes.DefaultMovementType == MovementType.Walk ? Attributes.WalkSpeed : Attributes.RunSpeed;
        if (pattern is MovementPattern.TowardsTarget or MovementPattern.Obstacle)
        {
            KeepMoving();
        }
    }

    /// <summary>Direction +1 advances toward −x.</summary>
    public void KeepMoving() => Node.Translate(new Vector2(-CurrentSpeed * Time.FrameTime * CurrentDirection, 0));

    /// <summary>Waits out the clip that is playing when the boss falls, then tells the boss stage.</summary>
    public IEnumerator BossDefeated()
    {
        yield return Wait.ForSeconds(CurrentClipSeconds());
        IsDefeated = true;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (!GameObject.CompareTag("Obstacle"))
        {
            return;
        }
        var obj = other.GameObject;
        if (obj.CompareTag("Player"))
        {
            CurrentStageController.DamageHero(Attributes.Damage);
        }
        else if (obj.CompareTag("Ground"))
        {
            PlayLandingSound();
        }
    }

    private void Die()
    {
        isDead = true;
        var audio = AudioController.Instance!;
        audio.PlayAudioOneShot(audio.enemyDie);
        EnemyAnimator.SetInteger(Animator.StateParameter, (int)EnemyAnimeState.Death);
        CurrentStageController.RemoveEnemy(GameObject);
        if (IsBoss)
        {
            StartRoutine(BossDefeated());
            return;
        }
        GameObject.GetComponent<RigidBody>()!.AddImpulse(new Vector2(CurrentDirection * DeathImpulse, DeathImpulse));
        Scene.Destroy(GameObject, CurrentClipSeconds());
    }

    /// <summary>
    /// How the blow sounds: metal for a vehicle, the heavy knock-out for the blow that ends a fighter,
    /// otherwise the punch, the kick or the super move's blast.
    /// </summary>
    private Sound ImpactSound(AudioController audio, int damage, HeroBlow blow)
    {
        if (GameObject.CompareTag("Obstacle"))
        {
            return audio.VehicleImpact;
        }
        if (!isDead && Hp > 0 && Hp - damage <= 0)
        {
            return audio.KnockOut;
        }
        return blow switch
        {
            HeroBlow.Kick => audio.KickImpact,
            HeroBlow.Super => audio.SuperImpact,
            _ => audio.punchAudio,
        };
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

    /// <summary>The clip on the animator's first layer right now; with none, a fixed linger.</summary>
    private float CurrentClipSeconds() => EnemyAnimator.CurrentClip is { } clip ? clip.Length : NoClipDestroyDelay;

    /// <summary>The vehicle's kind is the tag of its first child; a vehicle without one lands silently.</summary>
    private void PlayLandingSound()
    {
        if (Node.ChildCount == 0)
        {
            return;
        }
        var kind = Node.GetChild(0).GameObject;
        var audio = AudioController.Instance!;
        if (kind.CompareTag("Cng"))
        {
            audio.PlayAudioOneShot(audio.cng);
        }
        else if (kind.CompareTag("Car"))
        {
            audio.PlayAudioOneShot(audio.car);
        }
        else if (kind.CompareTag("Rickshaw"))
        {
            audio.PlayAudioOneShot(audio.rickshaw);
        }
    }
}
