/*
 * Draws the shop row and the street layer into painters that record a box for every shape, then
 * looks for boxes that overlap a shop name. The shop row's lamps are painted once more by
 * themselves, so that they can be told from the signs they stand among. A second test checks the
 * same gaps by arithmetic alone, from the lamp positions and the sign spans.
 */
using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Engine;

namespace HeroZarof.Content.Tests.Art;

/// <summary>The shop row's names stay readable behind the street's furniture, wherever the camera stands.</summary>
public sealed class StreetSignTests
{
    /// <summary>
    /// Compared letter for letter with the text drawn, so a shop renamed in the art must be renamed
    /// here too.
    /// </summary>
    private static readonly string[] ShopNames =
    {
        "ZARIN TAILORS", "MOTI SWEETS", "LOMIRA TEA HOUSE", "NOOR PHARMACY", "AZAD HARDWARE", "RAHAT CLOTH",
    };

    [Theory]
    [InlineData(0f)]
    [InlineData(3.7f)]
    [InlineData(8f)]
    [InlineData(16.4f)]
    [InlineData(27.9f)]
    [InlineData(41.3f)]
    [InlineData(58.6f)]
    [InlineData(-12.4f)]
    public void NothingOnTheSidewalkOrTheShopCornersCoversAShopName(float cameraX)
    {
        var root = new GameObject("Street");
        var shops = root.AddComponent(new ParallaxLayer(new ShopfrontArt(), LomiraStreet.ShopFactor, DrawLayer.NearBackdrop));
        var street = root.AddComponent(new ParallaxLayer(new StreetArt(), LomiraStreet.StreetFactor, DrawLayer.Ground));
        var view = new WorldView(new Vector2(cameraX, 3.2f), IPainter.VirtualHeight / 9.6f);
        var shopPainter = new ShapeBoxPainter();
        var streetPainter = new ShapeBoxPainter();

        shops.Draw(shopPainter, view);
        street.Draw(streetPainter, view);

        var names = shopPainter.Shapes.Where(s => ShopNames.Any(n => s.Shape == "text " + n)).ToList();
        // Without a name in view the overlap checks below would pass with nothing to compare.
        Assert.NotEmpty(names);
        // The street layer's props (the stall, its board, the rickshaw, the crates) stay under the signs.
        var covering = streetPainter.Shapes.Where(s => names.Any(n => Overlaps(s.Box, n.Box))).ToList();
        Assert.True(covering.Count == 0, $"at camera x {cameraX}: {string.Join(", ", covering.Select(c => c.Shape))} over a shop name");
        // The shop row's own lamps and poles stand between the signs.
        var lamps = new ShapeBoxPainter();
        var shift = (cameraX - view.HalfWidthUnits) * LomiraStreet.ShopFactor;
        var period = new ShopfrontArt().Period;
        // The row repeats every period, so the lamps are painted for four repeats around the
        // view's left edge. Floor keeps this right for a negative shift: with a shift of -3 and a
        // period of 10 it gives -1, and k runs from -2 to 1.
        for (var k = (int)MathF.Floor(shift / period) - 1; k <= (int)MathF.Floor(shift / period) + 2; k++)
        {
            var frame = new LayerFrame((k * period - shift) * view.PixelsPerUnit, view.ToScreen(Vector2.Zero).Y, view.PixelsPerUnit);
            foreach (var x in ShopfrontArt.LampPosts)
            {
                StreetLamp.Paint(lamps, frame, x, StreetArt.SidewalkBack);
            }
        }
        var lampOver = lamps.Shapes.Where(s => names.Any(n => Overlaps(s.Box, n.Box))).ToList();
        Assert.True(lampOver.Count == 0, $"at camera x {cameraX}: a lamp's {string.Join(", ", lampOver.Select(c => c.Shape))} over a shop name");
        GC.KeepAlive(root);
    }

    [Fact]
    public void LampPostsStandInTheGapsBetweenSignboards()
    {
        for (var i = 0; i < 6; i++)
        {
            var (left, right) = ShopfrontArt.SignSpan(i);
            foreach (var x in ShopfrontArt.LampPosts)
            {
                // The post and its foot are 0.2 wide.
                Assert.False(x + 0.1f > left && x - 0.1f < right, $"the lamp at {x} stands in front of sign {i} ({left}-{right})");
            }
        }
    }

    /// <summary>
    /// Boxes that only touch do not overlap: one from 0 to 2 and one from 2 to 3 fail the strict
    /// test.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
