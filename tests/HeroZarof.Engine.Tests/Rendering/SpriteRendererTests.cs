/*
 * Tests sprite placement, drawing order and kinematic motion by running small scenes through a
 * GameRuntime. Scene builds each one with a camera, loads it and steps once, so that a test starts
 * from a live scene. Recorder sprites append their name and screen rectangle to a shared list,
 * which gives both the geometry and the order of painting. The physics test steps on for another
 * second and reads positions and logged contacts instead.
 */
using System.Numerics;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Engine.Tests.Rendering;

/// <summary>The sprite renderer's drawing size and placement, depth ordering, and the kinematic body a backdrop tile slides on.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SpriteRendererTests
{
    /// <summary>
    /// Recorders in one scene share the list, so the order of its entries is the order of painting.
    /// </summary>
    private sealed class Recorder(string name, List<(string Name, Rect Screen)> log) : ISprite
    {
        public void Paint(IPainter painter, Rect screen, float pixelsPerUnit) => log.Add((name, screen));
    }

    private static GameRuntime Scene(Action<Scene> build)
    {
        var registry = new SceneRegistry();
        registry.Register("a", s =>
        {
            s.Add(new GameObject("camera")).AddComponent(new Camera());
            build(s);
        });
        // Time is static and carries over from earlier tests, so it is reset before the runtime is
        // created and stepped.
        Time.ResetToAppStart();
        var runtime = TestRuntime.Create(registry);
        runtime.LoadScene("a");
        runtime.Step(new InputFrame());
        return runtime;
    }

    /// <summary>
    /// The sprite is 2 by 2 units, so 120 pixels at scale 1. A centred pivot gives 640 - 60 = 580
    /// and 360 - 60 = 300. Pivot (0, 0) is the lower left corner, so the top is 360 - 120 = 240. At
    /// scale 2 the side is 240, giving x 640 - 120 = 520 and y 360 - 240 = 120.
    /// </summary>
    [Theory]
    // Camera at the origin, 60 pixels to the unit: the world's (0, 0) is the screen's (640, 360).
    [InlineData(0.5f, 0.5f, 1f, 580f, 300f, 120f, 120f)]
    [InlineData(0f, 0f, 1f, 640f, 240f, 120f, 120f)]
    [InlineData(0.5f, 0f, 2f, 520f, 120f, 240f, 240f)]
    public void TheSpritePaintsItsSizeWithItsPivotOnTheNodeStretchedByTheNodesScale(float pivotX, float pivotY, float scale, float x, float y, float w, float h)
    {
        var log = new List<(string, Rect)>();
        SpriteRenderer sprite = null!;
        var runtime = Scene(s =>
        {
            var o = s.Add(new GameObject("tile"));
            o.Node.LocalScale = new Vector2(scale, scale);
            sprite = o.AddComponent(new SpriteRenderer(new Recorder("tile", log), new Vector2(2f, 2f)) { Pivot = new Vector2(pivotX, pivotY) });
        });
        runtime.Draw(new UI.RecordingPainter());
        var (_, screen) = Assert.Single(log);
        Assert.Equal(new Rect(x, y, w, h), screen);
        // The drawing size is the sprite's own, whatever the node's scale.
        Assert.Equal(new Vector2(2f, 2f), sprite.Size);
    }

    [Fact]
    public void OnOneLayerHigherDepthDrawsLaterWhateverTheOrderOfCreation()
    {
        var log = new List<(string Name, Rect)>();
        GameObject near = null!, far = null!;
        var runtime = Scene(s =>
        {
            // Created first but placed at depth 2, so drawing in order of creation would put it
            // before far and fail the check.
            near = s.Add(new GameObject("near"));
            near.AddComponent(new SpriteRenderer(new Recorder("near", log), Vector2.One, DrawLayer.Ground));
            near.Node.Z = 2f;
            far = s.Add(new GameObject("far"));
            far.AddComponent(new SpriteRenderer(new Recorder("far", log), Vector2.One, DrawLayer.Ground));
            var sky = s.Add(new GameObject("sky"));
            sky.AddComponent(new SpriteRenderer(new Recorder("sky", log), Vector2.One, DrawLayer.Sky));
            // The largest depth in the scene, yet it must still be drawn first: the layer is
            // compared before the depth.
            sky.Node.Z = 100f;
        });
        runtime.Draw(new UI.RecordingPainter());
        Assert.Equal(new[] { "sky", "far", "near" }, log.Select(e => e.Name));

        // The next draw appends to the same list, so the first frame's entries have to go.
        log.Clear();
        // Raising far above near's depth of 2 must swap them on the next draw, so the order cannot
        // be fixed when the objects are added.
        far.Node.Z = 3f;
        runtime.Draw(new UI.RecordingPainter());
        Assert.Equal(new[] { "sky", "near", "far" }, log.Select(e => e.Name));
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityAloneNeitherFallingNorPushedAndHearsNothingFromTheGround()
    {
        GameObject tile = null!, box = null!;
        var runtime = Scene(s =>
        {
            var ground = s.Add(new GameObject("ground"));
            ground.AddComponent(new BoxCollider { Size = new Vector2(100f, 1f) });
            tile = s.Add(new GameObject("tile"));
            // The tile sits half sunk into the ground, whose top is at 0.5, so gravity or contact
            // resolution would show up as a change in y.
            tile.Node.LocalPosition = new Vector2(0f, 0.5f);
            tile.AddComponent(new RigidBody { Type = BodyType.Kinematic });
            tile.AddComponent(new BoxCollider { Size = new Vector2(2f, 1f) });
            tile.AddComponent(new Physics.ContactLog());
            box = s.Add(new GameObject("box"));
            // Box and tile start 3 units apart and close at 4 + 3 = 7 units per second, so they
            // meet well within the simulated second. Zero gravity keeps the box at the tile's
            // height.
            box.Node.LocalPosition = new Vector2(-3f, 0.6f);
            box.AddComponent(new RigidBody { GravityScale = 0f });
            box.AddComponent(new BoxCollider());
        });
        tile.GetComponent<RigidBody>()!.Velocity = new Vector2(-3f, 0f);
        box.GetComponent<RigidBody>()!.Velocity = new Vector2(4f, 0f);
        // Sixty steps make one second, so a velocity of -3 should leave the tile at x -3.
        for (var i = 0; i < 60; i++)
        {
            runtime.Step(new InputFrame());
        }
        Assert.Equal(-3f, tile.Node.Position.X, 2);
        Assert.Equal(0.5f, tile.Node.Position.Y, 4);
        // Meeting the dynamic box must not slow the tile either.
        Assert.Equal(new Vector2(-3f, 0f), tile.GetComponent<RigidBody>()!.Velocity);
        // It met the box on its way (a dynamic body reports), but never the static ground.
        Assert.DoesNotContain(tile.GetComponent<Physics.ContactLog>()!.Calls, c => c.Contains("ground"));
        Assert.Contains(tile.GetComponent<Physics.ContactLog>()!.Calls, c => c.Contains("box"));
    }
}
