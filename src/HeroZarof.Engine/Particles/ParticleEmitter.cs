namespace HeroZarof.Engine.Particles;

/// <summary>Emits particles from its node with its current material. An inactive emitter object emits nothing.</summary>
public sealed class ParticleEmitter : Component
{
    private ParticleSystem? system;

    public ParticleEmitter(ParticleMaterial material) => Material = material;

    public ParticleMaterial Material { get; set; }
    public DrawLayer Layer { get; set; } = DrawLayer.Effects;

    /// <summary>Emit counts accepted since creation (for tests and the run report); shards are not counted.</summary>
    public int Emitted { get; internal set; }

    /// <summary>Spawns <paramref name="count"/> particles (each as the material's shards) at the node's world position.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || system is null || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        Emitted += count;
        system.Spawn(this, count);
    }

    protected internal override void OnAddedToScene(Scene scene) => system = scene.Particles;

    protected internal override void OnRemovedFromScene(Scene scene) => system = null;
}
