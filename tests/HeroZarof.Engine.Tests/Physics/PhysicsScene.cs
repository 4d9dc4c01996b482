/*
 * Runs a one-scene runtime for physics tests: the constructor resets the static Time, registers
 * the build callback, loads the scene and takes one step, after which Run advances it by whole
 * frames with empty input. Ground and Box assemble common objects and are meant to be called from
 * that callback.
 */
using System.Numerics;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Engine.Tests.Physics;

/// <summary>A runtime with one scene assembled by the test, stepped frame by frame.</summary>
internal sealed class PhysicsScene
{
    private static readonly InputFrame NoInput = new();

    public PhysicsScene(Action<Scene> build)
    {
        Time.ResetToAppStart();
        var registry = new SceneRegistry();
        registry.Register("test", build);
        Runtime = TestRuntime.Create(registry);
        Runtime.LoadScene("test");
        Runtime.Step(NoInput);
    }

    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.CurrentScene!;

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(NoInput);
        }
    }

    /// <summary>
    /// Centred on the origin and one unit high, so its top lies at y = 0.5 and a one-unit box rests
    /// with its centre near y = 1.
    /// </summary>
    public static GameObject Ground(Scene s, float width = 40f)
    {
        var ground = s.Add(new GameObject("ground", "Ground"));
        ground.AddComponent(new BoxCollider { Size = new Vector2(width, 1f) });
        return ground;
    }

    public static GameObject Box(Scene s, string name, Vector2 at, CollisionMask layer = CollisionMask.Default, float gravityScale = 1f, CollisionMask mask = CollisionMask.All)
    {
        var o = new GameObject(name);
        o.Node.LocalPosition = at;
        o.AddComponent(new RigidBody { GravityScale = gravityScale });
        o.AddComponent(new BoxCollider { Layer = layer, CollidesWith = mask });
        o.AddComponent(new ContactLog());
        return s.Add(o);
    }
}
