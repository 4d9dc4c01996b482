using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The hero: tagged "Player", a jointed figure on an animator, a dynamic upright body on the Hero
/// layer, a leg sensor at the feet, the melee zone in front, the wide super zone, and the blood,
/// gust and dust emitters. The node sits at the feet; sizes below are in the figure's own units,
/// which the node's scale enlarges.
/// </summary>
public static class HeroTemplate
{
    public const float Scale = 1.35f;
    public const float Mass = 1f;

    /// <summary>With mass 1 and gravity 20 this lifts the feet about one body height.</summary>
    public const float JumpForce = 10.5f;
    public const int RequiredPowerBar = 40;

    public static readonly Vector2 BodySize = new(0.62f, 1.8f);
    public static readonly Vector2 LegSize = new(0.55f, 0.3f);
    public static readonly Vector2 MeleeSize = new(1.2f, 1.3f);

    /// <summary>From just inside the fists to a long step ahead: past where the lathi goon stops.</summary>
    public static readonly Vector2 MeleeCentre = new(0.85f, 1.05f);
    public static readonly Vector2 SuperSize = new(7.5f, 2.2f);
    public static readonly Vector2 BloodAt = new(0.05f, 1.5f);
    public static readonly Vector2 WindAt = new(0.75f, 1.05f);

    public static Template Template { get; } = new("Hero", () => Build());

    /// <summary>A fresh hero; the stage scene places it and hands it its bars (<see cref="HudBars.Attach"/>).</summary>
    public static GameObject Build()
    {
        var hero = new GameObject("Hero", "Player");
        hero.Node.LocalScale = new Vector2(Scale, Scale);
        HeroRig.Attach(hero);
        hero.AddComponent(new RigidBody { Type = BodyType.Dynamic, Mass = Mass, FixedRotation = true });
        hero.AddComponent(new BoxCollider { Size = BodySize, Offset = new Vector2(0, BodySize.Y / 2f), Friction = 0f }
            .OnLayer(CollisionLayer.Hero));

        var controller = hero.AddComponent(new HeroController { RequiredPowerBar = RequiredPowerBar, JumpForce = JumpForce, KickClip = HeroClips.Kick });
        hero.AddComponent(new SwingSounds { Punch = HeroClips.Punch, Kick = HeroClips.Kick });

        var leg = hero.AddChild(new GameObject("Leg", "HeroLeg"), new Vector2(0, LegSize.Y / 2f));
        leg.AddComponent(new BoxCollider { IsTrigger = true, Size = LegSize }.OnLayer(CollisionLayer.HeroLeg));

        var melee = hero.AddChild(new GameObject("Melee Zone"), MeleeCentre);
        var meleeZone = melee.AddComponent(new BoxCollider { IsTrigger = true, Size = MeleeSize }.OnLayer(CollisionLayer.HeroReach));
        melee.AddComponent(new HeroMelee());
        hero.AddComponent(new KickReach { Zone = meleeZone });

        var super = hero.AddChild(new GameObject("Super Zone"), new Vector2(0, SuperSize.Y / 2f));
        super.AddComponent(new BoxCollider { IsTrigger = true, Size = SuperSize }.OnLayer(CollisionLayer.HeroReach));
        super.AddComponent(new HeroSuper());

        controller.blood = Emitter(hero, "Blood", BloodAt, ParticleMaterials.Blood);
        controller.wind = Emitter(hero, "Wind", WindAt, ParticleMaterials.Wind);
        controller.wind.GameObject.AddComponent(new WorldFacingEffect());
        controller.windBack = Emitter(hero, "Wind Back", new Vector2(-WindAt.X, WindAt.Y), ParticleMaterials.WindReversed);
        controller.windBack.GameObject.AddComponent(new WorldFacingEffect());
        controller.windMat = ParticleMaterials.Wind;
        controller.windRevMat = ParticleMaterials.WindReversed;

        var (spark, flash) = Sparks(hero);
        hero.AddComponent(new BlowFeedback
        {
            Spark = spark,
            SparkFlash = flash,
            IsHero = true,
            ContactHeight = MeleeCentre.Y * Scale,
            ContactHalfWidth = BodySize.X / 2f * Scale,
        });

        var dust = Emitter(hero, "Dust", new Vector2(0, 0.05f), ParticleMaterials.Dust);
        dust.GameObject.SetActive(true);
        hero.AddComponent(new LandingDust(dust));
        return hero;
    }

    /// <summary>The spark of a blow taken: streaks and a flash on one object that the blow places.</summary>
    internal static (ParticleEmitter Spark, ParticleEmitter Flash) Sparks(GameObject owner)
    {
        var spark = Emitter(owner, "Spark", Vector2.Zero, ParticleMaterials.Spark);
        var flash = spark.GameObject.AddComponent(new ParticleEmitter(ParticleMaterials.SparkFlash));
        return (spark, flash);
    }

    /// <summary>An effect emitter, hidden until its first burst shows it.</summary>
    internal static ParticleEmitter Emitter(GameObject owner, string name, Vector2 at, ParticleMaterial material)
    {
        var obj = owner.AddChild(new GameObject(name), at);
        var emitter = obj.AddComponent(new ParticleEmitter(material));
        obj.SetActive(false);
        return emitter;
    }
}
