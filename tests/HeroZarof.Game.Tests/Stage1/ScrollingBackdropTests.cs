/*
 * Runs the stage1 scene frame by frame and checks where its background tiles end up. The tests of
 * single behaviours call WithTile, which adds one tile while the scene is set up, then place it or
 * raise the stage's scroll handlers, step the game and read the tile's node and body. The last
 * test follows the scene's own bands. Expected distances rest on steps of 1/60 second.
 */
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Scenery;

namespace HeroZarof.Game.Tests.Stage1;

/// <summary>The road's endless backdrop: one tile's wrap, the scroll notifications, and the real bands seamless over time.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ScrollingBackdropTests
{
    private sealed class Square : ISprite
    {
        public void Paint(IPainter painter, Rect screen, float pixelsPerUnit) => painter.FillRect(screen, Color.White);
    }

    /// <summary>The road stage with one extra tile of width 10 that does not slide, so a test can place it.</summary>
    private static (RoadSession Session, GameObject Tile) WithTile(float scrollSpeed = 0f, float zIndex = 3f)
    {
        GameObject tile = null!;
        var game = TestGame.Started("stage1", scene =>
        {
            if (scene.Name != "stage1")
            {
                return;
            }
            tile = new GameObject("Test Tile");
            // The width of 10 is what the wrap works from: the jumps of 20 units expected below
            // are twice this X.
            tile.AddComponent(new SpriteRenderer(new Square(), new Vector2(10f, 4f)));
            tile.AddComponent(new RigidBody { Type = BodyType.Kinematic });
            tile.AddComponent(new ScrollMapping { ScrollSpeed = scrollSpeed });
            tile.AddComponent(new InfiniteScroll { zIndex = zIndex });
            tile.Node.LocalPosition = new Vector2(0f, 2f);
            scene.Add(tile);
        });
        return (RoadSessionFor(game), tile);
    }

    private static RoadSession RoadSessionFor(TestGame game) => RoadSession.Wrap(game);

    [Theory]
    [InlineData(-10f, -10f, 0f)]
    [InlineData(-10.5f, 9.5f, 3f)]
    [InlineData(-9f, -9f, 0f)]
    public void ATileOfWidthTenJumpsTwoWidthsOnlyOnceItIsPastMinusTenAndTakesItsDepth(float x, float expectedX, float expectedZ)
    {
        // Speed 0 leaves the wrap as the only thing that can move the tile. The limit is strict:
        // -10 stays, while -10.5 becomes -10.5 + 20 = 9.5. The depth changes only with the jump,
        // so zIndex is not applied at load.
        var (session, tile) = WithTile();
        tile.Node.Position = new Vector2(x, 2f);
        session.Game.Step();
        Assert.Equal(new Vector2(expectedX, 2f), tile.Node.Position);
        Assert.Equal(expectedZ, tile.Node.Z);
    }

    [Fact]
    public void ATileWhoseSceneSetsNoDepthGetsDepthZeroAtItsFirstJump()
    {
        var (session, tile) = WithTile(zIndex: 0f);
        // A depth of 7 beforehand shows that the jump writes zIndex even when it is 0, rather than
        // taking 0 as unset.
        tile.Node.Z = 7f;
        tile.Node.Position = new Vector2(-11f, 2f);
        session.Game.Step();
        Assert.Equal(9f, tile.Node.Position.X, 4);
        Assert.Equal(0f, tile.Node.Z);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(0f)]
    [InlineData(-4f)]
    public void TheScrollNotificationsStartAndStopEveryTileAtItsOwnSpeed(float speed)
    {
        var (session, tile) = WithTile(scrollSpeed: speed);
        var body = tile.GetComponent<RigidBody>()!;
        var stage = session.Game.Stage;
        // The stage raised the scroll when play began; raising it again changes nothing.
        Assert.Equal(new Vector2(-speed, 0f), body.Velocity);
        stage.ScrollHandler!.Invoke();
        Assert.Equal(new Vector2(-speed, 0f), body.Velocity);
        var x = tile.Node.Position.X;
        // One second of steps: speed 4 takes the tile from 0 to -4, still short of the wrap limit,
        // so a plain difference holds.
        session.Game.Step(60);
        Assert.Equal(x - speed, tile.Node.Position.X, 2);

        stage.StopScrollingHandler!.Invoke();
        var stopped = tile.Node.Position;
        session.Game.Step(30);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(stopped, tile.Node.Position);
    }

    [Fact]
    public void ATileSlidingRightNeverWraps()
    {
        // A negative speed gives a velocity of +6, away from the wrap limit; 600 steps are ten
        // seconds, hence 60 units.
        var (session, tile) = WithTile(scrollSpeed: -6f);
        session.Game.Step(600);
        Assert.Equal(60f, tile.Node.Position.X, 0);
    }

    [Fact]
    public void EveryBandOfTheRoadStaysTwoTilesOneWidthApartAndCoversTheViewThroughManyWraps()
    {
        var session = RoadSession.Start();
        var view = session.Scene.MainCamera!.View;
        var left = view.Center.X - view.HalfWidthUnits;
        var right = view.Center.X + view.HalfWidthUnits;
        // Pairs tiles by their name without its last word, so the two tiles of a band may differ
        // only after the last space; a name with no space would throw here.
        var bands = session.Scene.Objects
            .Where(o => o.GetComponent<InfiniteScroll>() is not null)
            .GroupBy(o => o.Name[..o.Name.LastIndexOf(' ')])
            .ToList();
        Assert.Equal(5, bands.Count);
        var wraps = 0;
        var worst = 0f;
        var lastX = bands.SelectMany(b => b).ToDictionary(t => t, t => t.Node.Position.X);
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            session.Game.Step();
            foreach (var band in bands)
            {
                // Sorted anew each frame, because a wrap turns the left tile into the right one.
                var tiles = band.OrderBy(t => t.Node.Position.X).ToArray();
                Assert.Equal(2, tiles.Length);
                var width = tiles[0].GetComponent<SpriteRenderer>()!.Size.X;
                worst = MathF.Max(worst, MathF.Abs(width - (tiles[1].Node.Position.X - tiles[0].Node.Position.X)));
                // Tiles are centred on their nodes: together they reach from half a width left of the first.
                Assert.True(tiles[0].Node.Position.X - width / 2f <= left && tiles[1].Node.Position.X + width / 2f >= right,
                    $"{band.Key} leaves part of the view uncovered at frame {frame}");
                foreach (var t in tiles)
                {
                    // Bands slide left, so a rise in X of over one unit within a frame marks a
                    // jump by two widths.
                    if (t.Node.Position.X > lastX[t] + 1f)
                    {
                        wraps++;
                    }
                    lastX[t] = t.Node.Position.X;
                }
            }
        }
        // Without this minimum a backdrop that stands still would pass the checks above.
        Assert.True(wraps >= 8, $"only {wraps} wraps in forty seconds");
        // Float steps drift the pair by a few thousandths of a unit over a run: far under a pixel.
        Assert.True(worst < 0.01f, $"tiles drifted {worst} apart");
    }
}
