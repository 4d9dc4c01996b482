namespace HeroZarof.Engine.Physics;

/// <summary>
/// Which colliders meet which. A pair meets only when each one's layer is in the other's mask
/// (<see cref="Collider.CollidesWith"/>), so either side can refuse. The game's standard masks
/// live in <see cref="CollisionLayers"/>.
/// </summary>
[Flags]
public enum CollisionLayer
{
    None = 0,
    Ground = 1 << 0,
    Hero = 1 << 1,
    HeroLeg = 1 << 2,
    HeroReach = 1 << 3,
    Enemy = 1 << 4,
    EnemySensor = 1 << 5,
    Vehicle = 1 << 6,
    CameraBounds = 1 << 7,
    PowerUp = 1 << 8,
    Scenery = 1 << 9,
    Gate = 1 << 10,
    All = ~0,
}
