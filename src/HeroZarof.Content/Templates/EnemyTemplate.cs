using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// An opponent on foot: tagged "Enemy", a jointed figure on an animator, a dynamic upright body
/// on the Enemy layer, a blood emitter, the melee sensor in front and the top sensor on its head
/// (a direct child). Like the hero, the node sits at the feet and sizes are in figure units.
/// An enemy faces −x at a positive x-scale, so "in front" is local −x.
/// </summary>
public static class EnemyTemplate
{
    public const float Scale = 1.35f;

    /// <summary>
    /// The death knock-back (±20, 20) gives this body 5 units/s up and away: a short arc of about two
    /// and a half units that lands in view, where the body then lies (see <see cref="BlowFeedback"/>).
    /// </summary>
    public const float Mass = 4f;

    public static readonly Vector2 MeleeSize = new(0.9f, 1.2f);

    /// <summary>Reaches a fist's length past the body's front edge.</summary>
    public const float MeleeReach = 0.72f;
    public static readonly Vector2 TopSize = new(0.6f, 0.25f);

    /// <param name="look">The kind's own look unless given: a crew of a later stage wears its colours.</param>
    /// <param name="extraReach">Added to the melee sensor's reach, for a weapon that reaches further (less than 0: shorter).
    /// The enemy stops where it can strike, so kinds with different reaches stand apart.</param>
    /// <param name="clips">The kind's own clips unless given: a crew may strike to its own rhythm.</param>
    /// <param name="scale">The figure's size in the world: the gang's unless given (the boss stands taller).</param>
    public static GameObject Build(string name, MinionKind kind, float bodyWidth, CharacterLook? look = null, float extraReach = 0f, EnemyClipSet? clips = null, float scale = Scale)
    {
        look ??= MinionKinds.Look(kind);
        clips ??= EnemyClips.For(kind);
        var height = look.StandingHeight;
        var enemy = new GameObject(name, "Enemy");
        enemy.Node.LocalScale = new Vector2(scale, scale);
        enemy.AddComponent(new Animator(clips.CreateController()));
        var rest = clips.Idle.Motion is PoseTrack track ? track.Sample(0) : default;
        enemy.AddComponent(new CharacterFigure(look) { RestPose = rest, FacesLeftAtPositiveScale = true });
        enemy.AddComponent(new RigidBody { Type = BodyType.Dynamic, Mass = Mass, FixedRotation = true });
        enemy.AddComponent(new BoxCollider { Size = new Vector2(bodyWidth, height * 0.94f), Offset = new Vector2(0, height * 0.47f), Friction = 0f }
            .OnLayer(CollisionLayer.Enemy));
        var controller = enemy.AddComponent(new EnemyController());
        enemy.AddComponent(new SwingSounds { Attack = clips.Attack });
        if (kind != MinionKind.Boss)
        {
            enemy.AddComponent(new LookVariety { Kind = name });
        }

        var top = enemy.AddChild(new GameObject("Top Sensor"), new Vector2(0, height + TopSize.Y / 2f - 0.1f));
        top.AddComponent(new BoxCollider { IsTrigger = true, Size = TopSize }.OnLayer(CollisionLayer.EnemySensor));
        top.AddComponent(new EnemyTop());

        var meleeSize = MeleeSize + new Vector2(extraReach, 0);
        var melee = enemy.AddChild(new GameObject("Melee Sensor"), new Vector2(-(bodyWidth / 2f + MeleeReach + extraReach - meleeSize.X / 2f), height * 0.55f));
        melee.AddComponent(new BoxCollider { IsTrigger = true, Size = meleeSize }.OnLayer(CollisionLayer.EnemySensor));
        melee.AddComponent(new EnemyMelee());

        controller.blood = HeroTemplate.Emitter(enemy, "Blood", new Vector2(0, height * 0.78f), ParticleMaterials.EnemyBlood);
        GivesWay.AddTo(enemy, height);
        enemy.AddComponent(new KnockBack());
        var (spark, flash) = HeroTemplate.Sparks(enemy);
        enemy.AddComponent(new BlowFeedback
        {
            Spark = spark,
            SparkFlash = flash,
            ContactHeight = height * 0.55f * scale,
            ContactHalfWidth = bodyWidth / 2f * scale,
        });
        return enemy;
    }
}
