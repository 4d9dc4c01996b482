/*
 * Tests how the physics world and the scene's nodes act on each other: falling, triggers, layer
 * masks, moved and mirrored nodes, paused time, and objects destroyed or switched off. Each test
 * builds a PhysicsScene, runs a number of frames, and compares node positions with the call
 * history in ContactLog. The logs accumulate, so later expectations repeat the earlier entries.
 * Object variables are assigned inside the build callback, which has run once the PhysicsScene
 * constructor returns.
 */
using System.Numerics;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Engine.Tests.Physics;

[Collection(StaticStateCollection.Name)]
public sealed class PhysicsWorldTests
{
    [Fact]
    public void BoxFallsRestsOnGroundAndLeavesItWhenLifted()
    {
        GameObject box = null!;
        var world = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "box", new Vector2(0, 4));
        });
        var log = box.GetComponent<ContactLog>()!;

        world.Run(150);
        // The ground's top is at 0.5 and the box is half a unit from centre to base, hence a rest
        // near 1.
        Assert.InRange(box.Node.Position.Y, 0.95f, 1.05f);
        Assert.Equal(new[] { "begin:ground" }, log.Calls);
        Assert.Equal("Ground", log.Others[0].GameObject.Tag);

        // The upward impulse must separate the box within ten frames, which adds exactly one end
        // to the log.
        box.GetComponent<RigidBody>()!.AddImpulse(new Vector2(0, 8));
        world.Run(10);
        Assert.True(box.Node.Position.Y > 1.5f);
        Assert.Equal(new[] { "begin:ground", "end:ground" }, log.Calls);

        // Time enough to fall back: the second landing adds a begin, while the number of ends
        // stays at one.
        world.Run(120);
        Assert.Equal(2, log.CountOf("begin:ground"));
        Assert.Equal(1, log.CountOf("end:ground"));
    }

    [Fact]
    public void TriggerZoneOfABodyListsAWalkerGoingInAndOutOnce()
    {
        GameObject hero = null!, zone = null!, walker = null!;
        var world = new PhysicsScene(s =>
        {
            hero = new GameObject("hero", "Player");
            // The hero has a body but no collider of its own, so whatever its log hears comes from
            // the child zone.
            hero.AddComponent(new RigidBody { GravityScale = 0 });
            hero.AddComponent(new ContactLog());
            zone = hero.AddChild(new GameObject("reach"), new Vector2(1, 0));
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(2, 2) });
            zone.AddComponent(new ContactLog());
            s.Add(hero);
            walker = PhysicsScene.Box(s, "enemy", new Vector2(6, 0), gravityScale: 0);
            walker.Tag = "Enemy";
        });
        // At 6 units a second for two seconds the walker goes from x = 6 to about -6, right across
        // the zone, which spans 0 to 2.
        walker.GetComponent<RigidBody>()!.Velocity = new Vector2(-6, 0);

        world.Run(120);

        Assert.True(walker.Node.Position.X < -4, "the walker crossed the zone");
        var zoneLog = zone.GetComponent<ContactLog>()!;
        Assert.Equal(new[] { "enter:enemy", "exit:enemy" }, zoneLog.Calls);
        Assert.All(zoneLog.Others, o => Assert.Equal("Enemy", o.GameObject.Tag));
        // The object owning the zone's body hears it too; the walker is told the zone.
        Assert.Equal(new[] { "enter:enemy", "exit:enemy" }, hero.GetComponent<ContactLog>()!.Calls);
        Assert.Equal(new[] { "enter:reach", "exit:reach" }, walker.GetComponent<ContactLog>()!.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyPassesThroughOneItsMaskLeavesOutAndIsPushedByOneItTakesIn(bool collides)
    {
        const CollisionMask moverLayer = (CollisionMask)(1 << 1), otherLayer = (CollisionMask)(1 << 4);
        // Default stays in the mask in both cases so that the hero still stands on the ground;
        // only the other box's layer is added or left out. The other box keeps the full mask, so
        // the hero's mask alone decides.
        var moverMask = CollisionMask.Default | (collides ? otherLayer : CollisionMask.None);
        GameObject hero = null!, other = null!;
        var world = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            hero = PhysicsScene.Box(s, "hero", new Vector2(0, 1), moverLayer, mask: moverMask);
            other = PhysicsScene.Box(s, "other", new Vector2(4, 1), otherLayer);
        });
        world.Run(30);
        var otherBody = other.GetComponent<RigidBody>()!;
        for (var i = 0; i < 60; i++)
        {
            // Set again before each frame, because a collision would slow the box down. Y is kept
            // so that gravity and the ground still govern it.
            otherBody.Velocity = new Vector2(-5, otherBody.Velocity.Y);
            world.Run(1);
        }

        var heroLog = hero.GetComponent<ContactLog>()!;
        Assert.Equal(collides, heroLog.Calls.Contains("begin:other"));
        // In one second at speed 5 the other box covers 5 units, from x = 4 to about -1.
        // Unhindered, it ends left of a hero who stayed near 0; when they collide it stays on the
        // right and pushes the hero beyond -0.5.
        Assert.Equal(collides, hero.Node.Position.X < -0.5f);
        Assert.Equal(collides, other.Node.Position.X > hero.Node.Position.X);
        Assert.Equal(1, heroLog.CountOf("begin:ground"));
    }

    [Fact]
    public void GameMoveCarriesTheBodyAndItsChildColliders()
    {
        GameObject carrier = null!, zone = null!, probe = null!;
        var world = new PhysicsScene(s =>
        {
            carrier = new GameObject("carrier");
            carrier.AddComponent(new RigidBody { GravityScale = 0 });
            carrier.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
            zone = carrier.AddChild(new GameObject("zone"), new Vector2(1, 0));
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.5f, 0.5f) });
            s.Add(carrier);
            probe = s.Add(new GameObject("probe"));
            probe.Node.LocalPosition = new Vector2(11, 0);
            probe.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.5f, 0.5f) });
            probe.AddComponent(new ContactLog());
        });
        world.Run(5);
        Assert.Empty(probe.GetComponent<ContactLog>()!.Calls);

        // Moves the node rather than the body. The zone goes from x = 1 to 11, onto the probe,
        // while the carrier's own box ends at 10.25, short of the probe's edge at 10.75, so only
        // the zone may be reported.
        carrier.Node.Translate(new Vector2(10, 0));
        world.Run(2);

        Assert.Equal(new[] { "enter:zone" }, probe.GetComponent<ContactLog>()!.Calls);
        Assert.True(world.Scene.Physics.AreTouching(zone.GetComponent<Collider>()!, probe.GetComponent<Collider>()!));
        // The body has to take over the node's new place instead of pulling the node back to the
        // old one.
        Assert.Equal(10f, carrier.Node.Position.X, 3);
    }

    [Fact]
    public void MirroringFlipsAChildTriggersOffset()
    {
        GameObject hero = null!, left = null!, right = null!;
        var world = new PhysicsScene(s =>
        {
            hero = new GameObject("hero");
            hero.AddComponent(new RigidBody { GravityScale = 0 });
            var zone = hero.AddChild(new GameObject("zone"));
            // The zone covers x from 1 to 2, and mirrored from -2 to -1. Each probe, half a unit
            // wide at 1.5 or -1.5, therefore lies wholly inside it or wholly outside.
            zone.AddComponent(new BoxCollider { IsTrigger = true, Offset = new Vector2(1.5f, 0), Size = new Vector2(1, 1) });
            s.Add(hero);
            left = Probe(s, "left", -1.5f);
            right = Probe(s, "right", 1.5f);
        });
        world.Run(2);
        Assert.Equal(new[] { "enter:zone" }, right.GetComponent<ContactLog>()!.Calls);
        Assert.Empty(left.GetComponent<ContactLog>()!.Calls);

        // Only the scale changes here, so the exit on the right and the enter on the left must
        // come from the flipped offset.
        hero.Node.LocalScale = new Vector2(-1, 1);
        world.Run(2);

        Assert.Equal(new[] { "enter:zone", "exit:zone" }, right.GetComponent<ContactLog>()!.Calls);
        Assert.Equal(new[] { "enter:zone" }, left.GetComponent<ContactLog>()!.Calls);

        static GameObject Probe(Scene s, string name, float x)
        {
            var probe = s.Add(new GameObject(name));
            probe.Node.LocalPosition = new Vector2(x, 0);
            probe.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
            probe.AddComponent(new ContactLog());
            return probe;
        }
    }

    [Fact]
    public void TimeScaleZeroStopsBodiesAndContacts()
    {
        GameObject box = null!;
        var world = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "box", new Vector2(0, 3));
        });
        world.Run(10);
        // Taken while the box is still in the air, so that any leak of time would change it.
        var y = box.Node.Position.Y;

        Time.Scale = 0;
        world.Run(120);
        // Compared without tolerance: 120 frames at scale zero may not move the box at all.
        Assert.Equal(y, box.Node.Position.Y);
        Assert.Empty(box.GetComponent<ContactLog>()!.Calls);

        Time.Scale = 1;
        // With time running again the fall resumes and the first contact arrives, so the pause has
        // lost nothing.
        world.Run(120);
        Assert.Equal(new[] { "begin:ground" }, box.GetComponent<ContactLog>()!.Calls);
        // The scale is static and would outlive this test.
        Time.ResetToAppStart();
    }

    [Fact]
    public void DestroyingAnObjectMidContactTellsOnlyTheOtherSide()
    {
        GameObject ground = null!, box = null!;
        var world = new PhysicsScene(s =>
        {
            ground = PhysicsScene.Ground(s);
            ground.AddComponent(new ContactLog());
            box = PhysicsScene.Box(s, "box", new Vector2(0, 1.5f));
        });
        world.Run(60);
        // Counted before the destruction so that the later check is relative and does not depend
        // on how many bodies the scene holds.
        var bodies = world.Scene.Physics.BodyCount;
        Assert.Equal(new[] { "begin:box" }, ground.GetComponent<ContactLog>()!.Calls);

        world.Scene.Destroy(box);
        world.Run(3);

        Assert.Equal(new[] { "begin:box", "end:box" }, ground.GetComponent<ContactLog>()!.Calls);
        // The destroyed box's log can still be read through its reference, and it must not have
        // gained an end.
        Assert.Equal(new[] { "begin:ground" }, box.GetComponent<ContactLog>()!.Calls);
        Assert.Equal(bodies - 1, world.Scene.Physics.BodyCount);
        Assert.Empty(world.Runtime.Errors.Errors);
    }

    [Fact]
    public void InactiveObjectLeavesTheWorldAndComesBackWhereItsNodeIs()
    {
        GameObject box = null!;
        var world = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "box", new Vector2(0, 1.5f));
        });
        world.Run(60);
        box.SetActive(false);
        // Lets the world step without the box before its node is moved.
        world.Run(2);
        // Placed while inactive, above another stretch of the 40-unit ground, so a return to the
        // old spot would show in X.
        box.Node.LocalPosition = new Vector2(5, 3);
        box.SetActive(true);
        world.Run(120);

        Assert.Equal(5f, box.Node.Position.X, 2);
        Assert.InRange(box.Node.Position.Y, 0.95f, 1.05f);
        // Inactive, it heard nothing of its own leaving; back, it lands again.
        Assert.Equal(new[] { "begin:ground", "begin:ground" }, box.GetComponent<ContactLog>()!.Calls);
    }
}
