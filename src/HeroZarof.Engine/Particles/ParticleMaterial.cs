using System.Numerics;

namespace HeroZarof.Engine.Particles;

/// <summary>How an emitter's particles look and move: the "material" the game hands to an emitter.</summary>
public sealed record ParticleMaterial(string Name)
{
    public ParticleShape Shape { get; init; } = ParticleShape.Circle;
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    /// <summary>Size in world units at birth and at death; lifetime in seconds (each particle varies a little).</summary>
    public float StartSize { get; init; } = 0.2f;
    public float EndSize { get; init; } = 0.1f;
    public float Lifetime { get; init; } = 0.6f;
    public float Speed { get; init; } = 3f;

    /// <summary>Fraction by which each particle's speed varies either way (0.5: half to one and a half times).</summary>
    public float SpeedJitter { get; init; } = 0.5f;

    /// <summary>Emission direction in the emitter's local space (mirrored with the node's scale).</summary>
    public Vector2 Direction { get; init; } = Vector2.UnitY;

    /// <summary>Full width of the cone the particles leave in, in degrees.</summary>
    public float SpreadDegrees { get; init; } = 30f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>Fraction of speed lost per second (air drag; dust and gusts slow down).</summary>
    public float Drag { get; init; }

    /// <summary>Particles born per Emit count: a burst of one may still show as a few shards.</summary>
    public int ShardsPerParticle { get; init; } = 1;
}
