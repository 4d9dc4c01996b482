namespace HeroZarof.Engine.Particles;

/// <summary>Emits particles from its node with its current material.</summary>
public sealed class ParticleEmitter : Component
{
    public ParticleEmitter(ParticleMaterial material) => Material = material;

    public ParticleMaterial Material { get; set; }
    public DrawLayer Layer { get; set; } = DrawLayer.Effects;

    /// <summary>Particles emitted since creation (for tests and the run report).</summary>
    public int Emitted { get; internal set; }

    public void Emit(int count) => Emitted += count;
}
