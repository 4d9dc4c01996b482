/*
 * Paints a 24-unit repeat of four stalls, working from back to front. Paint goes through the
 * slots, drawing the arcade and then the stall in front of it, and strings the bulbs over all of
 * them at the end. A stall's index chooses its cloth, its sign and, through Goods, what lies on
 * its counter. Heights build on Base in units that grow upwards, but points already converted by
 * the frame are in screen space, where a larger Y is lower.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The bazaar's row of stalls against an old arcade: striped canopies on wooden posts, lanterns,
/// goods heaped on the counters (spice cones, bolts of silk, brass pots, fruit), hand-painted signs,
/// and strings of bulbs sagging from stall to stall.
/// </summary>
public sealed class BazaarStallsArt : BackdropArt
{
    private const float StallWidth = 6f;
    private const float Base = 1.1f;
    private const float CounterTop = Base + 1f;
    /// <summary>
    /// With Base at 1.1, the counter top comes to 2.1 and the canopy's lower edge to 3.8, so moving
    /// Base shifts the whole row together.
    /// </summary>
    private const float CanopyLow = Base + 2.7f;

    /// <summary>
    /// The order must match the cases in Goods, since one stall index picks both the sign and the
    /// wares.
    /// </summary>
    private static readonly string[] Signs = { "SPICES", "SILK", "BRASS", "FRUIT" };

    /// <summary>
    /// The 4 here goes with the loop counts in Paint and Festoons; a different number of stalls
    /// means changing all three.
    /// </summary>
    public override float Period => StallWidth * 4;

    public override float Overhang => 0.6f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = i * StallWidth;
            // Only the arcade's cornice leaves the slot, by 0.05 on each side, so a 0.4 margin is
            // ample.
            if (f.SeesSpan(x - 0.4f, StallWidth + 0.8f))
            {
                Arcade(p, f, x);
                Stall(p, f, i, x);
            }
        }
        if (f.SeesSpan(-0.6f, Period + 1.2f))
        {
            // The strings cross from slot to slot, so drawing them inside the loop would let the
            // next arcade cover their far halves.
            Festoons(p, f);
        }
    }

    /// <summary>The old arcade behind the stalls: plastered piers and arches with a warm room behind each.</summary>
    private static void Arcade(IPainter p, in LayerFrame f, float x)
    {
        var top = Base + 4.6f;
        p.FillRectGradient(f.Box(x, Base, StallWidth, top - Base), BazaarPalette.Arcade, BazaarPalette.ArcadeDark);
        p.FillRect(f.Box(x - 0.05f, top, StallWidth + 0.1f, 0.22f), BazaarPalette.ArcadeDark.Darken(0.3f));
        // Little domed finials along the parapet.
        for (var k = 0; k < 3; k++)
        {
            // Finials stand at 1, 3 and 5 in a slot of 6, so the spacing of 2 carries on into the
            // next slot.
            var fx = x + 1f + k * 2f;
            p.FillRect(f.Box(fx - 0.08f, top + 0.22f, 0.16f, 0.3f), BazaarPalette.ArcadeDark.Darken(0.2f));
            p.FillCircle(f.P(fx, top + 0.6f), f.R(0.14f), BazaarPalette.ArcadeDark.Darken(0.2f));
        }
        for (var a = 0; a < 2; a++)
        {
            var cx = x + 1.5f + a * 3f;
            // The dark arch is 0.12 larger than the warm one painted over it, which leaves an
            // outline at the sides and round the top.
            p.FillRect(f.Box(cx - 0.9f, Base, 1.8f, 2.8f), BazaarPalette.Ink);
            p.FillCircle(f.P(cx, Base + 2.8f), f.R(0.9f), BazaarPalette.Ink);
            // The gradient begins with the same shade as the circle below, so the arch head and
            // the room meet without a change of colour.
            p.FillRectGradient(f.Box(cx - 0.78f, Base, 1.56f, 2.8f), BazaarPalette.Lantern.Darken(0.55f), BazaarPalette.Lantern.Darken(0.25f));
            p.FillCircle(f.P(cx, Base + 2.8f), f.R(0.78f), BazaarPalette.Lantern.Darken(0.55f));
            // A keystone over each arch.
            p.FillRect(f.Box(cx - 0.12f, Base + 3.62f, 0.24f, 0.26f), BazaarPalette.Arcade.Lighten(0.15f));
        }
    }

    /// <summary>
    /// The painting order matters: goods go over the counter but under the canopy, so hung cloth
    /// tucks behind the fringe, and the lantern comes last so that its glow falls on the wares.
    /// </summary>
    private static void Stall(IPainter p, in LayerFrame f, int i, float x)
    {
        var ink = BazaarPalette.Ink;
        var cloth = BazaarPalette.Cloth[i % BazaarPalette.Cloth.Length];
        // Half a unit is left free on each side, giving a stall 5 wide and a gap of 1 between
        // neighbours.
        var left = x + 0.5f;
        var width = StallWidth - 1f;
        // Posts and the counter.
        p.FillRect(f.Box(left - 0.06f, Base, 0.16f, CanopyLow - Base + 0.2f), BazaarPalette.WoodDark);
        p.FillRect(f.Box(left + width - 0.1f, Base, 0.16f, CanopyLow - Base + 0.2f), BazaarPalette.WoodDark);
        p.FillRect(f.Box(left - 0.05f, Base - 0.05f, width + 0.1f, CounterTop - Base + 0.1f), ink);
        p.FillRectGradient(f.Box(left, Base, width, CounterTop - Base), BazaarPalette.Wood, BazaarPalette.WoodDark);
        for (var b = 1; b < 5; b++)
        {
            p.FillRect(f.Box(left + b * width / 5f, Base, 0.04f, CounterTop - Base), BazaarPalette.WoodDark.Darken(0.3f));
        }
        p.FillRect(f.Box(left - 0.1f, CounterTop - 0.08f, width + 0.2f, 0.12f), BazaarPalette.Wood.Lighten(0.15f));
        Goods(p, f, i % 4, left, width);

        // The canopy: a striped slope with a scalloped fringe.
        Span<Vector2> slope = stackalloc Vector2[4];
        // Corners run lower left, lower right, upper right, upper left. The stripes below
        // interpolate from 0 to 1 and from 3 to 2, so another order would twist them.
        slope[0] = f.P(left - 0.35f, CanopyLow);
        slope[1] = f.P(left + width + 0.35f, CanopyLow);
        slope[2] = f.P(left + width - 0.2f, CanopyLow + 0.9f);
        slope[3] = f.P(left + 0.2f, CanopyLow + 0.9f);
        p.FillPolygon(slope, ink);
        Span<Vector2> band = stackalloc Vector2[4];
        for (var s = 0; s < 8; s++)
        {
            var s0 = s / 8f;
            var s1 = (s + 1) / 8f;
            // Negative Y is up on the screen, so each stripe's lower edge is lifted 0.04 units and
            // leaves a line of ink under it. Stripes taper with the slope, from about 0.71 wide at
            // the bottom to 0.58 at the top.
            band[0] = Vector2.Lerp(slope[0], slope[1], s0) + new Vector2(0, -f.R(0.04f));
            band[1] = Vector2.Lerp(slope[0], slope[1], s1) + new Vector2(0, -f.R(0.04f));
            band[2] = Vector2.Lerp(slope[3], slope[2], s1);
            band[3] = Vector2.Lerp(slope[3], slope[2], s0);
            p.FillPolygon(band, s % 2 == 0 ? cloth : Color.Hex("#f2e6c8"));
        }
        for (var s = 0; s < 10; s++)
        {
            // Scallops sit in the middle of ten equal parts, 0.57 apart. An ink disc (0.29) and
            // its neighbour's cloth disc (0.26) add up to 0.55, so a later outline never cuts into
            // the scallop before it.
            var sx = left - 0.35f + (width + 0.7f) * (s + 0.5f) / 10f;
            p.FillCircle(f.P(sx, CanopyLow - 0.02f), f.R(0.29f), ink);
            p.FillCircle(f.P(sx, CanopyLow), f.R(0.26f), s % 2 == 0 ? cloth.Darken(0.15f) : Color.Hex("#e8dab8"));
        }

        // A sign on the canopy's ridge.
        var sign = f.Box(left + width / 2f - 0.9f, CanopyLow + 0.95f, 1.8f, 0.5f);
        p.FillRoundedRect(sign.Inflate(f.R(0.04f)), f.R(0.06f), ink);
        p.FillRoundedRect(sign, f.R(0.05f), Color.Hex("#f2e6c8"));
        var size = f.R(0.32f);
        p.Text(Signs[i % Signs.Length], new Vector2(sign.Center.X, sign.Center.Y - size * 0.55f), size, cloth.Darken(0.35f), TextAlign.Center);

        // The stall's lantern, glowing over its goods.
        var lamp = f.P(left + width * 0.3f, CanopyLow - 0.55f);
        // Four faint discs with radii from 1.45 down to 0.55 overlap at the lamp, so the glow
        // builds up to about 25 percent there and fades outwards in steps.
        for (var g = 4; g >= 1; g--)
        {
            p.FillCircle(lamp, f.R(0.25f + g * 0.3f), BazaarPalette.Lantern.WithAlpha(0.07f));
        }
        p.Line(f.P(left + width * 0.3f, CanopyLow), lamp, f.R(0.03f), ink);
        p.FillRoundedRect(Rect.Centered(lamp, f.R(0.3f), f.R(0.42f)), f.R(0.1f), ink);
        p.FillRoundedRect(Rect.Centered(lamp, f.R(0.22f), f.R(0.34f)), f.R(0.08f), BazaarPalette.LanternHot);
    }

    /// <summary>
    /// Expects kind from 0 to 3; 3 falls to the default case. Wares stand on CounterTop, apart from
    /// the cloth hung below CanopyLow.
    /// </summary>
    private static void Goods(IPainter p, in LayerFrame f, int kind, float left, float width)
    {
        var ink = BazaarPalette.Ink;
        switch (kind)
        {
            case 0:
                // Spice cones in brass bowls.
                for (var s = 0; s < 6; s++)
                {
                    // Six cones have five gaps between them, hence the division by 5: on a stall 5
                    // wide they run from 0.45 to 4.55 in steps of 0.82.
                    var cx = left + 0.45f + s * (width - 0.9f) / 5f;
                    var colour = BazaarPalette.Spice[s % BazaarPalette.Spice.Length];
                    p.FillTriangle(f.P(cx - 0.32f, CounterTop + 0.12f), f.P(cx + 0.32f, CounterTop + 0.12f), f.P(cx, CounterTop + 0.62f), colour);
                    // The bowl is painted after its cone to hide the cone's flat base.
                    p.FillEllipse(f.P(cx, CounterTop + 0.1f), f.R(0.36f), f.R(0.12f), Color.Hex("#c9a23a"));
                }
                break;
            case 1:
                // Bolts of silk stacked, and cloth hanging from the canopy.
                for (var b = 0; b < 7; b++)
                {
                    var colour = BazaarPalette.Cloth[(b + 2) % BazaarPalette.Cloth.Length];
                    // The 0.62 spacing is fixed, so seven bolts end at 4.57 from the left and do
                    // not spread if the stall is widened. Their heights cycle through 0.38, 0.50
                    // and 0.62.
                    p.FillRoundedRect(f.Box(left + 0.3f + b * 0.62f, CounterTop, 0.55f, 0.38f + (b % 3) * 0.12f), f.R(0.08f), colour);
                }
                for (var h = 0; h < 4; h++)
                {
                    var colour = BazaarPalette.Cloth[(h + 4) % BazaarPalette.Cloth.Length];
                    var hx = left + 0.6f + h * 1.15f;
                    p.FillRect(f.Box(hx, CanopyLow - 1.05f, 0.5f, 1f), colour.Darken(0.1f));
                    // The triangle points down from the cloth's lower edge and gives it a pointed
                    // hem.
                    p.FillTriangle(f.P(hx, CanopyLow - 1.05f), f.P(hx + 0.5f, CanopyLow - 1.05f), f.P(hx + 0.25f, CanopyLow - 1.3f), colour.Darken(0.1f));
                }
                break;
            case 2:
                // Brass pots and lamps, gleaming.
                for (var s = 0; s < 5; s++)
                {
                    var cx = left + 0.6f + s * (width - 1.2f) / 4f;
                    var r = 0.24f + (s % 2) * 0.08f;
                    // Raising the centre by its own radius rests both pot sizes, 0.24 and 0.32, on
                    // the counter.
                    p.FillCircle(f.P(cx, CounterTop + r), f.R(r + 0.03f), ink);
                    p.FillCircle(f.P(cx, CounterTop + r), f.R(r), Color.Hex("#d9a83a"));
                    p.FillCircle(f.P(cx - r * 0.35f, CounterTop + r * 1.35f), f.R(r * 0.25f), Color.Hex("#fff0b0"));
                    p.FillRect(f.Box(cx - 0.08f, CounterTop + 2 * r, 0.16f, 0.12f), Color.Hex("#b8862a"));
                }
                break;
            default:
                // Baskets of oranges and melons.
                for (var s = 0; s < 4; s++)
                {
                    var cx = left + 0.7f + s * (width - 1.4f) / 3f;
                    p.FillEllipse(f.P(cx, CounterTop + 0.15f), f.R(0.55f), f.R(0.2f), Color.Hex("#a87a3a"));
                    var fruit = s % 2 == 0 ? Color.Hex("#f08a2a") : Color.Hex("#6aa83a");
                    for (var k = 0; k < 5; k++)
                    {
                        // Odd pieces sit 0.1 higher, so the row reads as a heap; the basket is
                        // already painted behind it.
                        p.FillCircle(f.P(cx - 0.32f + k * 0.16f, CounterTop + 0.3f + (k % 2) * 0.1f), f.R(0.13f), fruit);
                    }
                }
                break;
        }
    }

    /// <summary>Strings of bulbs sagging between the stalls' ridges, each bulb with a halo.</summary>
    private static void Festoons(IPainter p, in LayerFrame f)
    {
        // One buffer serves all four strings, as each string overwrites all nine points before any
        // is read.
        Span<Vector2> points = stackalloc Vector2[9];
        for (var s = 0; s < 4; s++)
        {
            // Strings run from the middle of one stall to the middle of the next. The last goes
            // from 21 to 27, which is where the next repeat's first string starts.
            var from = s * StallWidth + StallWidth / 2f;
            var to = from + StallWidth;
            for (var k = 0; k < points.Length; k++)
            {
                var t = k / (points.Length - 1f);
                // The factor 4t(1 - t) is 0 at both ends and 1 halfway, so the string drops 0.55
                // at its middle point and about 0.41 a quarter of the way along.
                var sag = 4f * t * (1 - t) * 0.55f;
                points[k] = f.P(from + (to - from) * t, CanopyLow + 1.9f - sag);
            }
            for (var k = 0; k + 1 < points.Length; k++)
            {
                p.Line(points[k], points[k + 1], f.R(0.025f), BazaarPalette.Ink);
            }
            // End points carry no bulb, because two strings meet there.
            for (var k = 1; k + 1 < points.Length; k++)
            {
                var colour = k % 3 == 0 ? Color.Hex("#ff7a6a") : k % 3 == 1 ? BazaarPalette.Lantern : Color.Hex("#8ad0ff");
                // Positive Y is down the screen, so bulbs hang just below the string.
                p.FillCircle(points[k] + new Vector2(0, f.R(0.1f)), f.R(0.2f), colour.WithAlpha(0.18f));
                p.FillCircle(points[k] + new Vector2(0, f.R(0.1f)), f.R(0.07f), colour);
            }
        }
    }
}
