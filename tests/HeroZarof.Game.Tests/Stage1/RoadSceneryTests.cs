using HeroZarof.Content.Art;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Game.Scenery;

namespace HeroZarof.Game.Tests.Stage1;

/// <summary>
/// The road's own scenery as the stage builds it: the harbour band in place of Kite Street's shops,
/// every repeat painting inside the reach it reports, the markings over the asphalt's wear, and no
/// cloud or harbour shape behind the HUD's bars while the bands scroll.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoadSceneryTests
{
    private const float Ppu = 60f;

    /// <summary>The road's tiles, grouped by band, as the scene built them.</summary>
    private static List<GameObject[]> Bands(RoadSession session) => session.Scene.Objects
        .Where(o => o.GetComponent<InfiniteScroll>() is not null)
        .GroupBy(o => o.Name[..o.Name.LastIndexOf(' ')])
        .Select(g => g.ToArray())
        .ToList();

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static BackdropArt ArtOf(GameObject tile) => ((BandTile)tile.GetComponent<SpriteRenderer>()!.Sprite).Art;

    [Fact]
    public void TheHarbourRoadHasScenesOfItsOwnNotKiteStreetsShopsAndStall()
    {
        var session = RoadSession.Start();
        var arts = Bands(session).Select(b => ArtOf(b[0])).ToList();
        Assert.Contains(arts, a => a is HarbourFrontArt);
        Assert.DoesNotContain(arts, a => a is ShopfrontArt);

        // The walk in front of it is a quay: what it paints is not what Kite Street's sidewalk paints.
        var quay = new ShapeBoxPainter();
        arts.OfType<StreetArt>().Single().Paint(quay, new LayerFrame(0, 600, Ppu));
        var street = new ShapeBoxPainter();
        new StreetArt().Paint(street, new LayerFrame(0, 600, Ppu));
        Assert.NotEqual(street.Shapes, quay.Shapes);
        Assert.Empty(session.Game.ErrorMessages);
    }

    /// <summary>
    /// A repeat that paints past the reach it reports is cut where the next repeat's base paints over
    /// it, or culled too early at the screen's edge: the seam a scrolling band must never show.
    /// </summary>
    [Fact]
    public void EveryBandOfTheRoadPaintsOnlyWithinItsRepeatAndItsOverhang()
    {
        var session = RoadSession.Start();
        foreach (var band in Bands(session))
        {
            var art = ArtOf(band[0]);
            var painter = new ShapeBoxPainter();
            // Whole repeats on screen: the art skips nothing it would paint.
            var left = 8f;
            var ppu = 1200f / (art.Period + 2 * art.Overhang);
            left += art.Overhang * ppu;
            art.Paint(painter, new LayerFrame(left, 600, ppu));
            var reachLeft = left - art.Overhang * ppu - 0.5f;
            var reachRight = left + (art.Period + art.Overhang) * ppu + 0.5f;
            Assert.All(painter.Shapes, s => Assert.True(s.Box.X >= reachLeft && s.Box.Right <= reachRight,
                $"{art.GetType().Name}: {s.Shape} at {s.Box.X:0.#}-{s.Box.Right:0.#} px leaves its reach {reachLeft:0.#}-{reachRight:0.#}"));
        }
    }

    [Fact]
    public void TheRoadsMarkingsArePaintedOverItsPatchesAndStreaks()
    {
        var painter = new ShapeBoxPainter();
        new RoadArt().Paint(painter, new LayerFrame(0, 500, Ppu));
        // The lane dashes: the 2.2 by 0.14 unit strips; the edge line runs the whole repeat.
        var marks = painter.Shapes
            .Select((s, i) => (s.Box, Index: i))
            .Where(s => (MathF.Abs(s.Box.Width - 2.2f * Ppu) < 1f && MathF.Abs(s.Box.Height - 0.14f * Ppu) < 1f)
                || (MathF.Abs(s.Box.Width - 24f * Ppu) < 1f && MathF.Abs(s.Box.Height - 0.07f * Ppu) < 0.3f))
            .ToList();
        Assert.Equal(7, marks.Count);
        foreach (var mark in marks)
        {
            for (var i = mark.Index + 1; i < painter.Shapes.Count; i++)
            {
                Assert.False(Overlap(painter.Shapes[i].Box, mark.Box), $"{painter.Shapes[i].Shape} #{i} is painted over a road marking");
            }
        }
    }

    /// <summary>
    /// The clouds and the harbour's cranes in every place a scroll can put them, with the road's camera:
    /// none behind the HP and power bars (their icons and frames included).
    /// </summary>
    [Fact]
    public void NoCloudOrCraneScrollsBehindTheHudsBars()
    {
        var session = RoadSession.Start();
        var view = session.Scene.MainCamera!.View;
        var hud = new Rect(StageWidgets.HpRect.X - 40, StageWidgets.HpRect.Y - 8, StageWidgets.HpRect.Width + 48, StageWidgets.PowerRect.Bottom - StageWidgets.HpRect.Y + 16);
        foreach (var band in Bands(session).Where(b => ArtOf(b[0]) is CloudsArt or HarbourFrontArt))
        {
            var tile = band[0];
            var renderer = tile.GetComponent<SpriteRenderer>()!;
            var width = renderer.Size.X;
            for (var step = 0; step < 48; step++)
            {
                tile.Node.Position = new System.Numerics.Vector2(view.Center.X - width / 2f + step * width / 48f, tile.Node.Position.Y);
                var painter = new ShapeBoxPainter();
                renderer.Draw(painter, view);
                Assert.NotEmpty(painter.Shapes);
                Assert.All(painter.Shapes, s => Assert.False(Overlap(s.Box, hud), $"{ArtOf(tile).GetType().Name}: {s.Shape} at {s.Box} is behind the HUD"));
            }
        }
    }
}
