namespace HeroZarof.Engine.Physics;

/// <summary>
/// Layers as bits: the layer a collider is on and the layers it meets. A pair meets only when each
/// one's layer is in the other's mask (<see cref="Collider.Meet"/>), so either side can refuse. The
/// game names its own layers on these bits.
/// </summary>
[Flags]
public enum CollisionMask
{
    None = 0,

    /// <summary>The layer of a collider nobody put on another (bit 9; a game may name it as its own).</summary>
    Default = 1 << 9,

    All = ~0,
}
