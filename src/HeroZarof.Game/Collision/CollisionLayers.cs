using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Collision;

/// <summary>
/// The game's standard masks, one per layer. The hero and the minions pass through each other
/// (a brawl would otherwise turn into a shoving match); vehicles are solid to the hero and push
/// him; the ground holds everyone up; reach zones and sensors see only what they are meant to hit.
/// </summary>
public static class CollisionLayers
{
    public const CollisionMask Ground = CollisionLayer.All;

    public const CollisionMask HeroBody = CollisionLayer.Ground | CollisionLayer.Vehicle | CollisionLayer.EnemySensor
        | CollisionLayer.CameraBounds | CollisionLayer.PowerUp | CollisionLayer.Scenery | CollisionLayer.Gate;

    /// <summary>The hero's leg: only the enemies' top sensors care about it.</summary>
    public const CollisionMask HeroLeg = CollisionLayer.EnemySensor;

    /// <summary>The hero's melee and super zones list enemies and vehicles.</summary>
    public const CollisionMask HeroReach = CollisionLayer.Enemy | CollisionLayer.Vehicle;

    /// <summary>Minions stand on the ground and can be reached; they overlap the hero and each other.</summary>
    public const CollisionMask EnemyBody = CollisionLayer.Ground | CollisionLayer.HeroReach | CollisionLayer.Scenery;

    /// <summary>An enemy's melee and top sensors look for the hero's body and leg.</summary>
    public const CollisionMask EnemySensor = CollisionLayer.Hero | CollisionLayer.HeroLeg;

    /// <summary>Vehicles land on the road, run into the hero and can be punched.</summary>
    public const CollisionMask VehicleBody = CollisionLayer.Ground | CollisionLayer.Hero | CollisionLayer.HeroReach | CollisionLayer.Scenery;

    /// <summary>The camera's trigger tells the hero when he leaves the screen.</summary>
    public const CollisionMask CameraBounds = CollisionLayer.Hero;

    public const CollisionMask PowerUp = CollisionLayer.Hero | CollisionLayer.Ground;
    public const CollisionMask Gate = CollisionLayer.Hero;
    public const CollisionMask Scenery = CollisionLayer.All;

    /// <summary>The standard mask of a layer.</summary>
    public static CollisionMask MaskFor(CollisionMask layer) => layer switch
    {
        CollisionLayer.Ground => Ground,
        CollisionLayer.Hero => HeroBody,
        CollisionLayer.HeroLeg => HeroLeg,
        CollisionLayer.HeroReach => HeroReach,
        CollisionLayer.Enemy => EnemyBody,
        CollisionLayer.EnemySensor => EnemySensor,
        CollisionLayer.Vehicle => VehicleBody,
        CollisionLayer.CameraBounds => CameraBounds,
        CollisionLayer.PowerUp => PowerUp,
        CollisionLayer.Gate => Gate,
        _ => Scenery,
    };

    /// <summary>Puts the collider on a layer with that layer's standard mask.</summary>
    public static T OnLayer<T>(this T collider, CollisionMask layer) where T : Collider
    {
        collider.Layer = layer;
        collider.CollidesWith = MaskFor(layer);
        return collider;
    }
}
