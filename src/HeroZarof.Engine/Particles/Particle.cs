using System.Numerics;

namespace HeroZarof.Engine.Particles;

/// <summary>One live particle in the system's pool.</summary>
internal struct Particle
{
    public ParticleMaterial Material;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float SizeFactor;

    /// <summary>A per-particle random phase that varies the drawing (puff blob layout, swoosh bow).</summary>
    public float Phase;
}
