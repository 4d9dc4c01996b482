namespace HeroZarof.Engine.Particles;

/// <summary>Moves and draws the scene's live particles.</summary>
public sealed class ParticleSystem
{
    private readonly GameRandom random;

    internal ParticleSystem(GameRandom random) => this.random = random;

    internal void Advance(float frameTime)
    {
    }

    internal void Draw(IPainter painter, in WorldView view)
    {
    }
}
