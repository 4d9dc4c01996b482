using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace HeroZarof.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Bodies heaped on one spot for the warm-up: 24 make 276 contacts, more than a crowded fight
    // has at once (each fighter's body and sensors against the ground, the hero and each other).
    private const int WarmBodies = 24;

    /// <summary>
    /// Aether keeps the contacts it no longer needs for reuse, but makes a new one (and the broad
    /// phase's buffers grow) whenever a fight has more touching pairs at once than ever before, so a
    /// crowd coming together would make garbage in the middle of play. A heap of bodies touching one
    /// another, stepped once and removed with the scene's load, leaves that many contacts to reuse.
    /// </summary>
    private static void WarmContacts(World world)
    {
        var heap = new List<Body>(WarmBodies);
        var far = new AVector2(-1e5f, -1e5f);
        for (var i = 0; i < WarmBodies; i++)
        {
            var body = world.CreateBody(far, 0, AetherBodyType.Dynamic);
            body.IgnoreCCD = true;
            body.CreateFixture(new CircleShape(1f, 1f));
            heap.Add(body);
        }
        world.Step(1 / 60f);
        foreach (var body in heap)
        {
            world.Remove(body);
        }
    }
}
