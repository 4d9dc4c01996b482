/*
 * Tests that triggers only observe: they report overlaps without stopping, deflecting or waking
 * bodies, and stepping them allocates nothing. Each test builds a PhysicsScene, sets velocities
 * directly on rigid bodies, and checks motion after a computed number of frames. Contact histories
 * and AreTouching confirm that the overlaps really happened, so that undisturbed motion does not
 * pass merely because the objects missed each other.
 */
using System.Numerics;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Engine.Tests.Physics;

[Collection(StaticStateCollection.Name)]
public sealed class TriggerTests
{
    /// <summary>A trigger of the given kind of body in the way of a box flying at the given speed.</summary>
    [Theory]
    [InlineData(BodyType.Static, 4f)]
    [InlineData(BodyType.Static, 70f)] // a step crosses the thin zone: the continuous solver gets its say
    [InlineData(BodyType.Kinematic, 70f)]
    [InlineData(BodyType.Dynamic, 4f)]
    public void TriggerInTheWayNeitherStopsNorDeflectsABody(BodyType zoneBody, float speed)
    {
        GameObject zone = null!, box = null!;
        var world = new PhysicsScene(s =>
        {
            // The box keeps its own gravity scale, so the world's gravity has to be zero for the
            // trigger to be the only thing that could bend the path.
            s.Physics.Gravity = Vector2.Zero;
            zone = new GameObject("zone");
            zone.Node.LocalPosition = new Vector2(3, 0);
            // A collider without a RigidBody serves as the static case; the other kinds need a
            // body of their own.
            if (zoneBody != BodyType.Static)
            {
                zone.AddComponent(new RigidBody { Type = zoneBody, Mass = 50f });
            }
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.1f, 3) });
            s.Add(zone);
            box = PhysicsScene.Box(s, "box", new Vector2(0, 0.2f));
        });
        var body = box.GetComponent<RigidBody>()!;
        body.Velocity = new Vector2(speed, 0);
        world.Run(2);
        var start = box.Node.Position;

        // Frames needed for at least 8 units at 60 a second: speed 4 takes 120, and speed 70 takes
        // 6.86, rounded up to 7. That carries the box well past the zone at x = 3.
        var frames = (int)MathF.Ceiling(8f / speed * 60f);
        world.Run(frames);

        Assert.Equal(speed, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
        Assert.Equal(start.X + speed * frames / 60f, box.Node.Position.X, 2);
        Assert.Equal(start.Y, box.Node.Position.Y, 4);
        // Exact, so even the dynamic zone must not have been nudged by the passing box.
        Assert.Equal(new Vector2(3, 0), zone.Node.Position);
        // At speed 70 a step covers about 1.17 units, more than the box and the thin zone are wide
        // together, so an overlap may fall between steps and the log is not checked.
        if (speed < 10f)
        {
            Assert.Equal(new[] { "enter:zone", "exit:zone" }, box.GetComponent<ContactLog>()!.Calls);
        }
    }

    [Fact]
    public void TriggerSweepingOverASleepingBoxLeavesItAsleepWhereItWas()
    {
        GameObject box = null!, carrier = null!;
        var world = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "box", new Vector2(0, 1f));
            carrier = new GameObject("carrier");
            carrier.Node.LocalPosition = new Vector2(-5, 1f);
            // The carrier's only collider is the trigger on its child, so it has nothing solid to
            // hit the box with.
            carrier.AddComponent(new RigidBody { GravityScale = 0 });
            var reach = carrier.AddChild(new GameObject("reach"), Vector2.Zero);
            reach.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.5f, 1.5f) });
            s.Add(carrier);
        });
        var boxBody = box.GetComponent<RigidBody>()!;
        world.Run(120);
        Assert.False(boxBody.IsAwake, "the box came to rest and sleeps");
        var rest = box.Node.Position;

        carrier.GetComponent<RigidBody>()!.Velocity = new Vector2(3, 0);
        // 80 frames at speed 3 cover 4 units, from x = -5 to -1. The reach then ends at -0.25,
        // past the box's left side at -0.5, so this looks at the middle of the overlap.
        world.Run(80);
        Assert.True(world.Scene.Physics.AreTouching(carrier.GetChild(0).GetComponent<BoxCollider>()!, box.GetComponent<BoxCollider>()!));
        Assert.False(boxBody.IsAwake);
        // Another 6 units bring the carrier to about x = 5, where the reach has left the box.
        world.Run(120);

        Assert.True(carrier.Node.Position.X > 4f, "the carrier went past the box");
        Assert.Equal(3f, carrier.GetComponent<RigidBody>()!.Velocity.X, 3);
        Assert.False(boxBody.IsAwake);
        Assert.Equal(rest, box.Node.Position);
        Assert.Equal(new[] { "begin:ground", "enter:reach", "exit:reach" }, box.GetComponent<ContactLog>()!.Calls);
    }

    [Fact]
    public void StepsWithTriggersOverlappingMovingBodiesAllocateNothing()
    {
        // Index 0 is the wide view zone; index i + 1 is the reach of walker i.
        var zones = new List<Collider>();
        var walkers = new List<GameObject>();
        var world = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            var view = s.Add(new GameObject("view"));
            view.Node.LocalPosition = new Vector2(0, 2);
            zones.Add(view.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(30, 6) }));
            for (var i = 0; i < 4; i++)
            {
                // Floating, so that they keep going and stay awake.
                var w = PhysicsScene.Box(s, $"walker{i}", new Vector2(-4 + 2.5f * i, 1.5f), gravityScale: 0);
                var reach = w.AddChild(new GameObject("reach"), new Vector2(1, 0));
                zones.Add(reach.AddComponent(new CircleCollider { IsTrigger = true, Radius = 1.5f }));
                walkers.Add(w);
            }
        });
        void Walk(float vx)
        {
            foreach (var w in walkers)
            {
                w.GetComponent<RigidBody>()!.Velocity = new Vector2(vx, 0);
            }
        }
        // A warm-up there and back: it returns the walkers to about their starting places and lets
        // first-time allocations happen before the measurement.
        Walk(1f);
        world.Run(30);
        Walk(-1f);
        world.Run(30);

        Walk(1f);
        var physics = world.Scene.Physics;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Steps the physics directly rather than through the runtime, so that only its own
            // allocations are counted.
            physics.Step(1f / 60f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var box0 = walkers[0].GetComponent<BoxCollider>()!;
        Assert.True(physics.AreTouching(zones[0], box0), "the view zone holds the walkers");
        // Walker 0 starts at x = -4 with its reach centred on -3, so the circle extends to -1.5
        // and covers the left side of walker 1 at -2. Both move at the same speed, which keeps the
        // overlap.
        Assert.True(physics.AreTouching(zones[1], walkers[1].GetComponent<BoxCollider>()!), "the first walker's reach holds the second");
        Assert.All(walkers, w => Assert.True(w.GetComponent<RigidBody>()!.IsAwake));
        Assert.Equal(0, allocated);
    }
}
