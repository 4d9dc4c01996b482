/*
 * Paints one 24-unit stretch of street, which ParallaxLayer lays side by side as a repeated
 * picture. Paint works from back to front: six shops, then the poles, the wires strung between
 * them and the lamps, so later strokes cover earlier ones. A shop's index picks its name and
 * colours from the tables and seeds Hash for its height, lit windows, goods and shutter. Pole and
 * Wires are tied only by matching offsets, so a change to one has to be carried to the other.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The row of shops across the street: painted facades, signboards, striped awnings, lit windows,
/// half-raised shutters, the electric poles with their sagging, tangled wires, and the street lamps.
/// Poles and lamps stand where two shops meet, in the gap between their signboards.
/// </summary>
public sealed class ShopfrontArt : BackdropArt
{
    private static readonly Color ToneF08A3A = Color.Hex("#f08a3a");
    private static readonly Color ToneFFF2D0 = Color.Hex("#fff2d0");
    private static readonly Color ToneFFCF85 = Color.Hex("#ffcf85");
    private static readonly Color ToneD97A3A = Color.Hex("#d97a3a");
    private static readonly Color Tone7A4A2A = Color.Hex("#7a4a2a");
    private static readonly Color Tone8D8F96 = Color.Hex("#8d8f96");
    private static readonly Color Tone5B5C63 = Color.Hex("#5b5c63");
    private static readonly Color ToneF1E6CF = Color.Hex("#f1e6cf");
    private static readonly Color Tone4A4048 = Color.Hex("#4a4048");
    private static readonly Color Tone2F2830 = Color.Hex("#2f2830");
    private static readonly Color Tone5E6A6E = Color.Hex("#5e6a6e");
    private static readonly Color ToneD8D0C0 = Color.Hex("#d8d0c0");

    /// <summary>
    /// The offsets inside Shop, such as the 1.75 between windows and the 0.41 between balusters,
    /// are fixed numbers fitted to a width of 4; widening the shop alone leaves them bunched at the
    /// left.
    /// </summary>
    private const float ShopWidth = 4f;
    /// <summary>
    /// The foot of the shops above the ground line, the same 1.1 as StreetArt.SidewalkBack, so the
    /// facades rise where the sidewalk ends.
    /// </summary>
    private const float Base = 1.1f;

    private static readonly string[] Names =
    {
        "ZARIN TAILORS", "MOTI SWEETS", "LOMIRA TEA HOUSE", "NOOR PHARMACY", "AZAD HARDWARE", "RAHAT CLOTH",
    };

    private static readonly Color[] Walls =
    {
        Color.Hex("#b0675a"), Color.Hex("#6f8a86"), Color.Hex("#c49a5a"), Color.Hex("#8a6f9a"), Color.Hex("#7d8f5a"), Color.Hex("#b3785f"),
    };

    private static readonly Color[] Boards =
    {
        Color.Hex("#1f6f5c"), Color.Hex("#c23b32"), Color.Hex("#244a8a"), Color.Hex("#2e8a3f"), Color.Hex("#d6a12a"), Color.Hex("#7a2a6a"),
    };

    private static readonly Color[] Awnings =
    {
        Color.Hex("#d9483b"), Color.Hex("#2f7fa0"), Color.Hex("#e0a030"), Color.Hex("#3c9a5a"), Color.Hex("#c2445e"), Color.Hex("#4f62b0"),
    };

    /// <summary>Where the street lamps stand along one repeat: shop corners, clear of every signboard.</summary>
    public static readonly float[] LampPosts = { 2 * ShopWidth, 5 * ShopWidth };

    /// <summary>The signboard of shop <paramref name="i"/> from its left edge, in layer units (outline included).</summary>
    public static (float Left, float Right) SignSpan(int i) => (i * ShopWidth + 0.2f, (i + 1) * ShopWidth - 0.2f);

    /// <summary>
    /// Six shops of 4 units give 24. The shop loop, the % 6 colour lookups and the four tables all
    /// rest on that count, so a seventh shop means changing them together.
    /// </summary>
    public override float Period => ShopWidth * 6;

    public override void Paint(IPainter painter, in LayerFrame f)
    {
        for (var i = 0; i < 6; i++)
        {
            // Awnings and the roof ledge reach a little past the shop's own width.
            if (f.SeesSpan(i * ShopWidth - 0.2f, ShopWidth + 0.4f))
            {
                Shop(painter, f, i, i * ShopWidth);
            }
        }
        Pole(painter, f, 0.05f);
        Pole(painter, f, Period / 2);
        Wires(painter, f, 0.05f, Period / 2);
        // The second span runs to the first pole of the next repeat, at 24 + 0.05, so the wires
        // carry on across the join.
        Wires(painter, f, Period / 2, Period + 0.05f);
        foreach (var x in LampPosts)
        {
            if (f.SeesSpan(x - StreetLamp.ReachLeft, StreetLamp.ReachLeft + StreetLamp.ReachRight))
            {
                StreetLamp.Paint(painter, f, x, Base);
            }
        }
    }

    private static void Shop(IPainter p, in LayerFrame f, int i, float x)
    {
        var wall = Walls[i].Darken(0.25f);
        // A hash of 0.5 gives 5.9. The fixed 5.2 keeps the roof above the upper window frames,
        // which end 4.56 over Base.
        var height = 5.2f + Hash(i + 3) * 1.4f;
        var ink = StreetPalette.Ink;
        p.FillRect(f.Box(x, Base, ShopWidth, height), wall);
        p.FillRectGradient(f.Box(x, Base, ShopWidth, height), wall.Lighten(0.08f), wall.Darken(0.2f));
        p.FillRect(f.Box(x + ShopWidth - 0.08f, Base, 0.08f, height), wall.Darken(0.35f));
        // Roof ledge and a parapet.
        p.FillRect(f.Box(x - 0.1f, Base + height, ShopWidth + 0.2f, 0.22f), wall.Darken(0.4f));
        p.FillRect(f.Box(x + 0.2f, Base + height + 0.22f, ShopWidth - 0.4f, 0.3f), wall.Darken(0.2f));

        // Upper floor: two windows with warm light, shutters and a small balcony.
        for (var w = 0; w < 2; w++)
        {
            var wx = x + 0.6f + w * 1.75f;
            var wy = Base + 3.3f;
            var lit = Hash(i * 5 + w) > 0.3f;
            p.FillRect(f.Box(wx - 0.06f, wy - 0.06f, 1.02f, 1.32f), ink);
            p.FillRectGradient(f.Box(wx, wy, 0.9f, 1.2f), lit ? StreetPalette.WindowGlow : StreetPalette.WindowDim, lit ? ToneF08A3A : StreetPalette.WindowDim.Darken(0.3f));
            p.FillRect(f.Box(wx + 0.42f, wy, 0.06f, 1.2f), ink);
            p.FillRect(f.Box(wx, wy + 0.58f, 0.9f, 0.05f), ink);
            p.FillRect(f.Box(wx - 0.28f, wy, 0.24f, 1.2f), Awnings[(i + 2) % 6].Darken(0.35f));
            p.FillRect(f.Box(wx + 0.94f, wy, 0.24f, 1.2f), Awnings[(i + 2) % 6].Darken(0.35f));
        }
        p.FillRect(f.Box(x + 0.3f, Base + 3.15f, ShopWidth - 0.6f, 0.1f), ink);
        // Nine balusters 0.41 apart run from 0.35 to 3.68, just inside the rails' 0.3 to 3.7;
        // painted after the windows, they stand in front of the panes.
        for (var r = 0; r < 9; r++)
        {
            p.FillRect(f.Box(x + 0.35f + r * 0.41f, Base + 3.15f, 0.05f, 0.45f), ink);
        }
        p.FillRect(f.Box(x + 0.3f, Base + 3.55f, ShopWidth - 0.6f, 0.06f), ink);

        // Signboard with the shop's name.
        var board = f.Box(x + 0.25f, Base + 2.3f, ShopWidth - 0.5f, 0.72f);
        p.FillRoundedRect(board.Inflate(f.R(0.05f)), f.R(0.08f), ink);
        p.FillRoundedRect(board, f.R(0.06f), Boards[i]);
        // Built in screen pixels, where y runs down, so 0.78 of the height is the start of the
        // darker band along the board's lower edge.
        p.FillRect(new Rect(board.X, board.Y + board.Height * 0.78f, board.Width, board.Height * 0.22f), Boards[i].Darken(0.25f));
        var text = Names[i];
        var size = f.R(0.38f);
        var width = p.MeasureText(text, size);
        // Scales a long name down to 86% of the board, 3.01 units: one measured at 4 units shrinks
        // from 0.38 to about 0.29. The text position is worked out afterwards because it depends
        // on the final size.
        if (width > board.Width * 0.86f)
        {
            size *= board.Width * 0.86f / width;
        }
        var textPos = new Vector2(board.Center.X, board.Center.Y - size * 0.55f);
        p.Text(text, textPos + new Vector2(0, f.R(0.03f)), size, ink.WithAlpha(0.6f), TextAlign.Center);
        p.Text(text, textPos, size, ToneFFF2D0, TextAlign.Center);

        // Shop opening: a lit interior under a half-raised shutter, goods on shelves.
        var openX = x + 0.35f;
        var openW = ShopWidth - 0.7f;
        p.FillRect(f.Box(openX - 0.06f, Base, openW + 0.12f, 1.86f), ink);
        p.FillRectGradient(f.Box(openX, Base, openW, 1.8f), ToneFFCF85, ToneD97A3A);
        for (var s = 0; s < 3; s++)
        {
            var sy = Base + 0.35f + s * 0.45f;
            p.FillRect(f.Box(openX + 0.1f, sy, openW - 0.2f, 0.06f), Tone7A4A2A);
            for (var g = 0; g < 7; g++)
            {
                var gc = Awnings[(i + g + s) % 6].Lighten(0.1f);
                // With s * 7 + g never above 20, a step of 31 per shop gives each item its own
                // seed.
                p.FillRect(f.Box(openX + 0.18f + g * 0.42f, sy + 0.06f, 0.24f, 0.18f + Hash(i * 31 + s * 7 + g) * 0.12f), gc);
            }
        }
        var shutter = 0.5f + Hash(i + 40) * 0.4f;
        var shutterBox = f.Box(openX, Base + 1.8f - shutter, openW, shutter);
        p.FillRect(shutterBox, Tone8D8F96.Darken(0.25f));
        // The cast drops a part slat, so none hangs below the shutter: 0.65 tall gives 6 slats,
        // the lowest 0.6 under the top.
        for (var s = 0; s < (int)(shutter / 0.1f); s++)
        {
            p.FillRect(f.Box(openX, Base + 1.8f - s * 0.1f - 0.1f, openW, 0.025f), Tone5B5C63);
        }

        // Striped awning with a scalloped edge.
        var top = Base + 2.2f;
        var bottom = Base + 1.75f;
        var stripes = 8;
        var stripeW = (ShopWidth - 0.2f) / stripes;
        var awning = Awnings[i];
        p.FillPolygon(stackalloc Vector2[] { f.P(x + 0.02f, top + 0.05f), f.P(x + ShopWidth - 0.02f, top + 0.05f), f.P(x + ShopWidth + 0.12f, bottom - 0.05f), f.P(x - 0.12f, bottom - 0.05f) }, ink);
        // Allocated once ahead of the loop because stackalloc memory is freed only when the method
        // returns; the stripes refill the same four points.
        Span<Vector2> quad = stackalloc Vector2[4];
        for (var s = 0; s < stripes; s++)
        {
            var sx = x + 0.1f + s * stripeW;
            var c = s % 2 == 0 ? awning : ToneF1E6CF.Darken(0.12f);
            var a = f.P(sx, top);
            var b = f.P(sx + stripeW, top);
            // Pushes the lower corners away from the shop's centre by 4% of their distance from
            // it: the outermost edge, 1.9 out, moves 0.076. A stripe's right corner and its
            // neighbour's left use the same formula, so the flare opens no gaps.
            var cpt = f.P(sx + stripeW + (sx + stripeW - x - ShopWidth / 2) * 0.04f, bottom);
            var d = f.P(sx + (sx - x - ShopWidth / 2) * 0.04f, bottom);
            quad[0] = a;
            quad[1] = b;
            quad[2] = cpt;
            quad[3] = d;
            p.FillPolygon(quad, c);
            p.FillCircle(f.P(sx + stripeW / 2 + (sx - x - ShopWidth / 2) * 0.04f, bottom), f.R(stripeW * 0.5f), c);
        }
        p.FillRect(f.Box(x - 0.05f, top - 0.05f, ShopWidth + 0.1f, 0.08f), awning.Darken(0.4f));
    }

    private static void Pole(IPainter p, in LayerFrame f, float x)
    {
        if (!f.SeesSpan(x - 0.8f, 1.6f))
        {
            return;
        }
        var ink = StreetPalette.Wire;
        p.FillRect(f.Box(x - 0.09f, Base - 0.2f, 0.18f, 7.2f), Tone4A4048);
        p.FillRect(f.Box(x + 0.03f, Base - 0.2f, 0.06f, 7.2f), Tone2F2830);
        p.FillRect(f.Box(x - 0.7f, Base + 6.5f, 1.4f, 0.12f), ink);
        p.FillRect(f.Box(x - 0.5f, Base + 6.0f, 1.0f, 0.1f), ink);
        // Transformer box and a streetlight arm.
        p.FillRoundedRect(f.Box(x + 0.1f, Base + 4.6f, 0.45f, 0.7f), f.R(0.08f), Tone5E6A6E);
        p.FillRect(f.Box(x + 0.15f, Base + 4.85f, 0.35f, 0.05f), ink);
        // Insulators sit 0.3 apart from -0.6 to 0.6 at 6.65, the offsets and upper height Wires
        // uses for its ends.
        for (var k = -2; k <= 2; k++)
        {
            p.FillCircle(f.P(x + k * 0.3f, Base + 6.65f), f.R(0.05f), ToneD8D0C0);
        }
    }

    private static void Wires(IPainter p, in LayerFrame f, float from, float to)
    {
        // The outer wires start and end 0.6 to either side of the poles.
        if (!f.SeesSpan(from - 0.7f, to - from + 1.4f))
        {
            return;
        }
        Span<Vector2> points = stackalloc Vector2[13];
        for (var w = 0; w < 5; w++)
        {
            var y0 = Base + (w < 3 ? 6.65f : 6.05f);
            // The cast turns 0.05 into 0 and leaves 12 as it is, so the two spans draw on
            // different seeds, 0 to 4 and 12 to 16.
            var sag = 0.5f + Hash(w + (int)from) * 0.9f;
            var x0 = from + (w - 2) * 0.3f;
            var x1 = to + (w - 2) * 0.3f;
            for (var k = 0; k < points.Length; k++)
            {
                var t = k / (points.Length - 1f);
                // 4t(1 - t) is 0 at both poles and 1 halfway, so sag is the full drop in the
                // middle: a sag of 1 has fallen 0.75 a quarter of the way along. The last wire
                // also gets a small ripple.
                var y = y0 - sag * 4 * t * (1 - t) - (w == 4 ? MathF.Sin(t * 9) * 0.08f : 0);
                points[k] = f.P(x0 + (x1 - x0) * t, y);
            }
            for (var k = 0; k < points.Length - 1; k++)
            {
                p.Line(points[k], points[k + 1], MathF.Max(1.2f, f.R(0.035f)), StreetPalette.Wire);
            }
        }
        // A coil of loose cable hanging off the middle: the tangle every street here has.
        var mid = (from + to) / 2;
        for (var k = 0; k < 4; k++)
        {
            p.StrokeCircle(f.P(mid + k * 0.12f - 0.2f, Base + 5.65f - k * 0.05f), f.R(0.2f + k * 0.03f), MathF.Max(1.2f, f.R(0.03f)), StreetPalette.Wire);
        }
    }
}
