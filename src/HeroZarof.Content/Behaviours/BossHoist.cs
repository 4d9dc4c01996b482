using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// A builders' hoist at one end of the boss's street: a plank deck on bamboo poles, hauled up by his
/// men. When the boss runs onto it to call a wave the deck rises with him, out of reach of every blow
/// the hero has, punch, kick and the super move's gust, until the wave is beaten and he steps off and
/// drops back into the fight; then it comes down again. The deck holds up the boss and his men only,
/// never the hero, and the knocked-out lie through it.
/// </summary>
public sealed class BossHoist : Behaviour
{
    /// <summary>Where the deck's top stays while it is up: above the super move's gust and the hero's highest jump kick.</summary>
    public const float TopHeight = 3.8f;

    /// <summary>Fast enough that the deck is past the gust's reach before a wave's first blow can land.</summary>
    public const float RiseSpeed = 6f;

    public const float LowerSpeed = 2.5f;

    public const float DeckWidth = 2.4f;
    public const float DeckThickness = 0.3f;

    public Stage4Controller Stage = null!;
    public RigidBody Deck = null!;

    /// <summary>How high the deck's top stands above the street now.</summary>
    public float Height => Deck.Node.Position.Y - Node.Position.Y + DeckThickness / 2f;

    /// <summary>The boss stands on the deck (whatever its height).</summary>
    public bool BossAboard
    {
        get
        {
            if (Stage.Boss is not { isDead: false } boss)
            {
                return false;
            }
            var p = boss.Node.Position;
            return MathF.Abs(p.X - Node.Position.X) <= DeckWidth / 2f && p.Y >= Node.Position.Y + Height - 0.25f;
        }
    }

    public static GameObject Build(Stage4Controller stage, float x)
    {
        var hoist = new GameObject("Boss Hoist");
        hoist.Node.LocalPosition = new Vector2(x, StageScene.GroundTop);
        var deckObject = hoist.AddChild(new GameObject("Hoist Deck"), new Vector2(0, -DeckThickness / 2f));
        // No continuous collision, as for the ground: the deck climbs at a walk, and Aether's
        // time-of-impact test for a fighter standing on it would allocate every step.
        var body = deckObject.AddComponent(new RigidBody { Type = BodyType.Kinematic, FixedRotation = true, ContinuousCollision = false });
        // Scenery that meets the standing only: the hero walks under and through it, and a knocked-out
        // minion (whose body then meets the ground alone) is never caught under a deck coming down.
        deckObject.AddComponent(new BoxCollider { Size = new Vector2(DeckWidth, DeckThickness), Friction = 0.6f, Layer = CollisionLayer.Scenery, CollidesWith = CollisionLayer.Enemy });
        var hoistBehaviour = hoist.AddComponent(new BossHoist { Stage = stage, Deck = body });
        hoist.AddComponent(new BossHoistArt { Hoist = hoistBehaviour });
        return hoist;
    }

    protected override void Step()
    {
        var dt = Time.FrameTime;
        if (dt <= 0)
        {
            Deck.Velocity = Vector2.Zero;
            return;
        }
        var aboard = BossAboard;
        // Up with him while he runs for it and while his men fight; down once he has stepped off.
        float target;
        if (aboard && (Stage.IsRetreating || Stage.IsWaveRunning))
        {
            target = TopHeight;
        }
        else if (!aboard)
        {
            target = 0f;
        }
        else
        {
            target = Height;
        }
        var speed = Math.Clamp((target - Height) / dt, -LowerSpeed, RiseSpeed);
        Deck.Velocity = new Vector2(0, speed);
    }
}
