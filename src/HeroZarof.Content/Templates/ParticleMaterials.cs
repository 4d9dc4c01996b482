using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Particles;

namespace HeroZarof.Content.Templates;

/// <summary>The fight's particle looks. Directions are in the emitter's space, which mirrors with the character.</summary>
public static class ParticleMaterials
{
    /// <summary>Droplets thrown back and up, away from the blow, that fall and darken.</summary>
    public static ParticleMaterial Blood { get; } = new("Blood")
    {
        Shape = ParticleShape.Droplet,
        StartColor = Color.Hex("#c8102e"),
        EndColor = Color.Hex("#5a0010").WithAlpha(0),
        StartSize = 0.13f,
        EndSize = 0.05f,
        Lifetime = 0.6f,
        Speed = 4.5f,
        SpeedJitter = 1.8f,
        Direction = Vector2.Normalize(new Vector2(-0.6f, 1f)),
        SpreadDegrees = 45f,
        Gravity = 18f,
        ShardsPerParticle = 6,
    };

    /// <summary>An enemy faces −x at a positive scale, so its spray leaves toward local +x, away from the hero.</summary>
    public static ParticleMaterial EnemyBlood { get; } = Blood with { Name = "Enemy Blood", Direction = Vector2.Normalize(new Vector2(0.6f, 1f)) };

    /// <summary>Hot streaks flying out every way from where a blow lands.</summary>
    public static ParticleMaterial Spark { get; } = new("Spark")
    {
        Shape = ParticleShape.Streak,
        StartColor = Color.Hex("#fffbe0"),
        EndColor = Color.Hex("#ffae1a").WithAlpha(0),
        StartSize = 0.3f,
        EndSize = 0.08f,
        Lifetime = 0.17f,
        Speed = 8f,
        SpeedJitter = 0.45f,
        Direction = Vector2.UnitX,
        SpreadDegrees = 360f,
        Gravity = 0f,
        ShardsPerParticle = 9,
    };

    /// <summary>The white-hot flash at the heart of a spark, gone in a few frames.</summary>
    public static ParticleMaterial SparkFlash { get; } = new("Spark Flash")
    {
        Shape = ParticleShape.Circle,
        StartColor = Color.Hex("#ffffff").WithAlpha(0.95f),
        EndColor = Color.Hex("#ffd25a").WithAlpha(0),
        StartSize = 0.55f,
        EndSize = 0.15f,
        Lifetime = 0.1f,
        Speed = 0f,
        SpeedJitter = 0f,
        Direction = Vector2.UnitY,
        SpreadDegrees = 0f,
        ShardsPerParticle = 1,
    };

    /// <summary>The super move's gust blowing toward world +x (its emitter is kept unmirrored).</summary>
    public static ParticleMaterial Wind { get; } = WindToward(1);

    /// <summary>The same gust blowing toward world −x.</summary>
    public static ParticleMaterial WindReversed { get; } = WindToward(-1);

    /// <summary>A low puff of street dust when the hero lands.</summary>
    public static ParticleMaterial Dust { get; } = new("Dust")
    {
        Shape = ParticleShape.Puff,
        StartColor = Color.Hex("#cdbb9a").WithAlpha(0.75f),
        EndColor = Color.Hex("#a8987c").WithAlpha(0),
        StartSize = 0.22f,
        EndSize = 0.6f,
        Lifetime = 0.5f,
        Speed = 1.8f,
        SpeedJitter = 0.8f,
        Direction = Vector2.UnitX,
        SpreadDegrees = 180f,
        Gravity = -1.5f,
        ShardsPerParticle = 4,
    };

    /// <summary>A thick cloud thrown up where the car bursts the gate, drifting forward with it.</summary>
    public static ParticleMaterial CrashDust { get; } = new("Crash Dust")
    {
        Shape = ParticleShape.Puff,
        StartColor = Color.Hex("#d8c8a6").WithAlpha(0.85f),
        EndColor = Color.Hex("#a8987c").WithAlpha(0),
        StartSize = 0.7f,
        EndSize = 2.3f,
        Lifetime = 1.3f,
        Speed = 4.5f,
        SpeedJitter = 0.9f,
        Direction = Vector2.Normalize(new Vector2(1f, 0.45f)),
        SpreadDegrees = 120f,
        Gravity = -0.8f,
        Drag = 1.8f,
        ShardsPerParticle = 2,
    };

    /// <summary>Splinters of sheet iron and wood flung forward and up, falling back to the road.</summary>
    public static ParticleMaterial GateSplinters { get; } = new("Gate Splinters")
    {
        Shape = ParticleShape.Streak,
        StartColor = Color.Hex("#8a6a4e"),
        EndColor = Color.Hex("#4a3a34").WithAlpha(0),
        StartSize = 0.28f,
        EndSize = 0.2f,
        Lifetime = 0.9f,
        Speed = 9f,
        SpeedJitter = 0.7f,
        Direction = Vector2.Normalize(new Vector2(1f, 0.8f)),
        SpreadDegrees = 70f,
        Gravity = 22f,
        ShardsPerParticle = 2,
    };

    private static ParticleMaterial WindToward(int sign) => new(sign > 0 ? "Wind" : "Wind Reversed")
    {
        Shape = ParticleShape.Swoosh,
        StartColor = Color.Hex("#e8fbff").WithAlpha(0.95f),
        EndColor = Color.Hex("#7fd8ff").WithAlpha(0),
        StartSize = 0.9f,
        EndSize = 2.6f,
        Lifetime = 0.5f,
        Speed = 10f,
        SpeedJitter = 2.5f,
        Direction = new Vector2(sign, 0),
        SpreadDegrees = 14f,
        ShardsPerParticle = 4,
    };
}
