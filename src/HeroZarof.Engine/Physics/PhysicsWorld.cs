namespace HeroZarof.Engine.Physics;

/// <summary>The scene's 2D physics on Aether.Physics2D. (Bodies, colliders and contacts: see the physics components.)</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public Scene Scene => scene;

    /// <summary>Pushes game moves into bodies, steps the world by the frame time (skipped at 0), then dispatches contacts.</summary>
    internal void Step(float frameTime)
    {
    }

    public void Dispose()
    {
    }
}
