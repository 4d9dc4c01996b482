using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Templates;

/// <summary>
/// Makes a fighter's blows land: both fighters stand still for a few frames when a blow lands (the
/// hit-stop, on their own animators, never the game's time scale), a spark flies where the blow
/// met the body, the view jolts with the hero's blows, and the hero's blows that follow each other
/// quickly are counted. A knocked-out enemy stops being a target for the hero's reach and for the
/// other enemies' bodies while it lies there.
/// </summary>
public sealed class BlowFeedback : Behaviour, IBlowFeedback
{
    /// <summary>Frames both fighters stand still when a blow lands: long enough to feel, short enough not to slow the fight.</summary>
    public const int HitStopFrames = 4;

    /// <summary>The hero's blows chain while each lands within this many frames of the one before.</summary>
    public const int ComboWindowFrames = 84;

    /// <summary>How far the view jolts with a landed blow, world units.</summary>
    public const float KickDistance = 0.1f;

    /// <summary>The spark of a blow: a burst of streaks, and a flash at its heart (on the same object).</summary>
    public ParticleEmitter? Spark;
    public ParticleEmitter? SparkFlash;

    /// <summary>Height of a blow's contact above the feet, world units.</summary>
    public float ContactHeight = 1.4f;

    /// <summary>Half the body's width: the spark flies at the edge facing the attacker.</summary>
    public float ContactHalfWidth = 0.4f;

    /// <summary>The hero: his blows jolt the view and count toward the combo.</summary>
    public bool IsHero;

    /// <summary>
    /// The depth a fighter on the ground is drawn at, among the characters: behind everyone standing
    /// (depth 0), still in front of the props.
    /// </summary>
    public const float LyingZ = -0.5f;

    private Animator? animator;
    private EnemyController? enemy;
    private HeroController? hero;
    private bool knockedOut;

    /// <summary>The hero's blows in the current chain.</summary>
    public int Combo { get; private set; }

    /// <summary>Frames left before the chain breaks (it breaks at once when the hero is hit).</summary>
    public int ComboFramesLeft { get; private set; }

    /// <summary>Blows in the longest chain so far.</summary>
    public int BestCombo { get; private set; }

    protected override void FirstFrame()
    {
        animator = GetComponent<Animator>();
        enemy = GetComponent<EnemyController>();
        hero = GetComponent<HeroController>();
    }

    protected override void Step()
    {
        if (ComboFramesLeft > 0 && Time.FrameTime > 0 && --ComboFramesLeft == 0)
        {
            Combo = 0;
        }
        if (!knockedOut && (enemy is { isDead: true } || hero is { IsAlive: false }))
        {
            knockedOut = true;
            // Whoever falls, the boss and the hero too, lies behind those still standing.
            Node.Z = LyingZ;
            if (enemy is { IsBoss: false })
            {
                LieDown();
            }
        }
    }

    public void Landed(int targets)
    {
        animator ??= GetComponent<Animator>();
        animator?.Hold(HitStopFrames);
        if (!IsHero)
        {
            // The hero is told of a blow only as damage: the minion that landed it shows where it met him.
            if (BaseStageController.Instance is { Hero: { } hero } && hero.GetComponent<BlowFeedback>() is { } struck)
            {
                struck.ShowSpark(Node.Position.X);
            }
            return;
        }
        var facing = Node.LossyScale.X < 0 ? -1f : 1f;
        Runtime.Kick(new Vector2(KickDistance * facing, -KickDistance * 0.4f), HitStopFrames + 3);
        Combo += 1;
        ComboFramesLeft = ComboWindowFrames;
        BestCombo = Math.Max(BestCombo, Combo);
    }

    public void Struck(float attackerX)
    {
        animator ??= GetComponent<Animator>();
        animator?.Hold(HitStopFrames);
        GetComponent<GivesWay>()?.StandFirm();
        GetComponent<KnockBack>()?.Shove(attackerX);
        if (IsHero)
        {
            Combo = 0;
            ComboFramesLeft = 0;
        }
        if (!float.IsNaN(attackerX))
        {
            ShowSpark(attackerX);
        }
    }

    /// <summary>A spark at the edge of the body that faces an attacker standing at <paramref name="attackerX"/>.</summary>
    public void ShowSpark(float attackerX)
    {
        if (Spark is null)
        {
            return;
        }
        var x = Node.Position.X;
        var side = attackerX < x ? -1f : 1f;
        Spark.Node.Position = new Vector2(x + side * ContactHalfWidth, Node.Position.Y + ContactHeight);
        Spark.GameObject.SetActive(true);
        Spark.Emit(1);
        SparkFlash?.Emit(1);
    }

    /// <summary>Grip of a knocked-out body on the street: it skids a little after landing and stops.</summary>
    public const float LyingFriction = 0.8f;

    /// <summary>The body lands, skids to a stop and stays on the ground, but is nobody's target any more: not the hero's reach.</summary>
    private void LieDown()
    {
        var colliders = GameObject.Components;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is Collider { IsTrigger: false } body)
            {
                body.CollidesWith = CollisionLayer.Ground;
                body.Friction = LyingFriction;
            }
        }
    }
}
