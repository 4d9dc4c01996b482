using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Collision;

/// <summary>
/// The game's collision layers, one bit each. Which pairs meet is set by the masks in
/// <see cref="CollisionLayers"/>; a collider the game does not place is on <see cref="Scenery"/>.
/// </summary>
public static class CollisionLayer
{
    public const CollisionMask None = CollisionMask.None;
    public const CollisionMask Ground = (CollisionMask)(1 << 0);
    public const CollisionMask Hero = (CollisionMask)(1 << 1);
    public const CollisionMask HeroLeg = (CollisionMask)(1 << 2);
    public const CollisionMask HeroReach = (CollisionMask)(1 << 3);
    public const CollisionMask Enemy = (CollisionMask)(1 << 4);
    public const CollisionMask EnemySensor = (CollisionMask)(1 << 5);
    public const CollisionMask Vehicle = (CollisionMask)(1 << 6);
    public const CollisionMask CameraBounds = (CollisionMask)(1 << 7);
    public const CollisionMask PowerUp = (CollisionMask)(1 << 8);
    public const CollisionMask Scenery = CollisionMask.Default;
    public const CollisionMask Gate = (CollisionMask)(1 << 10);
    public const CollisionMask All = CollisionMask.All;
}
