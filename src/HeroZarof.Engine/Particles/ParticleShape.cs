namespace HeroZarof.Engine.Particles;

/// <summary>How a particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A glowing dot: sparks, embers.</summary>
    Circle,

    /// <summary>A drop of blood, stretched along its motion.</summary>
    Droplet,

    /// <summary>A soft cloud of a few translucent blobs: dust, smoke.</summary>
    Puff,

    /// <summary>A speed line trailing behind its motion.</summary>
    Streak,

    /// <summary>A crescent gust of wind, bowed in its direction of travel.</summary>
    Swoosh,
}
