/*
 * Paints one 40-unit repeat of the lane from back to front, so later shapes cover earlier ones:
 * the step and paving bands, brick joints, light pools, petals, then the clutter. Positions are in
 * units, x from the repeat's left edge and y upward from the ground line, and the frame's P, Box
 * and R turn them into screen points, boxes and lengths. After the bands, each part is painted
 * only if its span is in view. Placement comes from constants or from Hash of an index, so
 * skipping one part never shifts another.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The bazaar's lane the fights happen on: worn brick paving under pools of lantern light, a stone
/// step along the stalls, marigold petals, and the lane's clutter: a fruit cart, woven baskets, a
/// lantern post and a rolled carpet.
/// </summary>
public sealed class BazaarLaneArt : BackdropArt
{
    /// <summary>
    /// Heights above the ground line of the step's back and front edges. The baskets, carpet and
    /// lantern posts start at about 0.6, just above the front edge, so they must move with it.
    /// </summary>
    private const float StepBack = 1.1f;
    private const float StepFront = 0.55f;
    /// <summary>
    /// Width of paving painted or skipped as one piece. Period must stay a whole multiple of it: 40
    /// / 5 gives 8 chunks, while a period of 42 would still give 8 and leave the last 2 units
    /// without joints.
    /// </summary>
    private const float Chunk = 5f;

    private static readonly Color Paving = Color.Hex("#6a4a44");
    private static readonly Color PavingDark = Color.Hex("#3a2a30");
    private static readonly Color Joint = Color.Hex("#2a1c22");
    private static readonly Color Stone = Color.Hex("#8a7468");
    private static readonly Color Marigold = Color.Hex("#ff9a1a");

    public override float Period => 40f;

    public override float Overhang => 1.2f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        p.FillRectGradient(f.Box(0, StepFront, Period, StepBack - StepFront), Stone.Darken(0.25f), Stone);
        p.FillRect(f.Box(0, StepFront - 0.16f, Period, 0.16f), Stone.Lighten(0.15f));
        p.FillRect(f.Box(0, StepFront - 0.22f, Period, 0.06f), Stone.Darken(0.45f));
        // Fills from -8 up to 0.33, the lower edge of the step's dark line. Bricks starts its
        // first row from the same StepFront - 0.22, so the two must change together.
        p.FillRectGradient(f.Box(0, -8f, Period, 8f + StepFront - 0.22f), Paving, PavingDark);
        for (var c = 0; c < (int)(Period / Chunk); c++)
        {
            var x0 = c * Chunk;
            if (f.SeesSpan(x0 - 0.1f, Chunk + 0.2f))
            {
                Bricks(p, f, c, x0);
            }
        }
        // Lantern light pooled on the bricks.
        for (var i = 0; i < 4; i++)
        {
            // Pools sit at 5, 15, 25 and 35; the next repeat's first falls at 45, which keeps the
            // spacing at 10 across the seam.
            var x = 5f + i * 10f;
            if (f.SeesSpan(x - 3f, 6f))
            {
                p.FillEllipse(f.P(x, -0.6f), f.R(2.6f), f.R(0.75f), BazaarPalette.Lantern.WithAlpha(0.09f));
                p.FillEllipse(f.P(x, -0.6f), f.R(1.5f), f.R(0.45f), BazaarPalette.Lantern.WithAlpha(0.08f));
            }
        }
        for (var i = 0; i < 36; i++)
        {
            // The offsets 900 and 940 give x and y separate hash indices. With 36 petals the
            // ranges 900-935 and 940-975 don't meet; beyond 40 petals, some x values would reuse
            // the hashes of earlier y values.
            var x = Hash(i + 900) * Period;
            if (f.SeesSpan(x - 0.1f, 0.2f))
            {
                var y = -3.4f + Hash(i + 940) * 3.6f;
                p.FillEllipse(f.P(x, y), f.R(0.07f), f.R(0.035f), Marigold.WithAlpha(0.85f));
            }
        }
        // The span tested and the x handed to the painting method are separate numbers, here and
        // for the clutter below, so moving a piece means changing both.
        if (f.SeesSpan(7f, 3.4f))
        {
            FruitCart(p, f, 7.5f);
        }
        if (f.SeesSpan(13.4f, 1.4f))
        {
            LanternPost(p, f, 14f);
        }
        if (f.SeesSpan(20.6f, 2.2f))
        {
            Baskets(p, f, 21f);
        }
        if (f.SeesSpan(29.5f, 2.6f))
        {
            Carpet(p, f, 30f);
        }
        // Twenty units after the first post, half a period, so posts stay evenly spaced from one
        // repeat to the next.
        if (f.SeesSpan(33.4f, 1.4f))
        {
            LanternPost(p, f, 34f);
        }
    }

    /// <summary>Rows of bricks, wider apart toward the viewer, their joints staggered row by row.</summary>
    private static void Bricks(IPainter p, in LayerFrame f, int chunk, float x0)
    {
        var y = StepFront - 0.22f;
        for (var row = 0; row < 9; row++)
        {
            var depth = 0.26f + row * 0.05f;
            // Lowered before painting, so y is the row's bottom edge. Depths grow from 0.26 to
            // 0.66 and add up to 4.14, which puts the last row's bottom at -3.81; below that the
            // paving is plain.
            y -= depth;
            p.FillRect(f.Box(x0, y, Chunk, 0.03f), Joint.WithAlpha(0.55f));
            var brick = 0.55f + row * 0.06f;
            // Odd rows shift by half a brick: row 1 has bricks 0.61 wide and starts 0.305 in.
            // Joints restart at each chunk's left edge, so a chunk can be painted without its
            // neighbours.
            var offset = row % 2 == 0 ? 0f : brick / 2f;
            for (var bx = x0 + offset; bx < x0 + Chunk; bx += brick)
            {
                p.FillRect(f.Box(bx, y, 0.03f, depth), Joint.WithAlpha(0.4f));
            }
            // A few worn, lighter bricks.
            var worn = x0 + Hash(chunk * 17 + row) * (Chunk - brick);
            // The factor 17 exceeds the 9 rows, so each chunk and row has its own hash index, and
            // scaling by Chunk - brick keeps the patch inside its chunk.
            p.FillRect(f.Box(worn + 0.03f, y + 0.03f, brick - 0.06f, depth - 0.04f), Paving.Lighten(0.08f).WithAlpha(0.5f));
        }
    }

    private static void FruitCart(IPainter p, in LayerFrame f, float x)
    {
        var ink = BazaarPalette.Ink;
        p.FillEllipse(f.P(x + 1.3f, 0.05f), f.R(1.5f), f.R(0.12f), ink.WithAlpha(0.35f));
        // Ink box 0.05 larger on each side than the body painted over it, which leaves an outline.
        p.FillRect(f.Box(x - 0.05f, 0.55f, 2.7f, 0.55f), ink);
        p.FillRectGradient(f.Box(x, 0.6f, 2.6f, 0.45f), BazaarPalette.Wood.Lighten(0.1f), BazaarPalette.WoodDark);
        for (var k = 0; k < 12; k++)
        {
            var colour = k % 3 == 0 ? Color.Hex("#6aa83a") : Color.Hex("#f08a2a");
            p.FillCircle(f.P(x + 0.25f + k * 0.2f, 1.2f + (k % 2) * 0.12f), f.R(0.15f), colour);
        }
        p.Line(f.P(x + 2.6f, 0.9f), f.P(x + 3.3f, 1.15f), f.R(0.06f), BazaarPalette.WoodDark);
        for (var w = 0; w < 2; w++)
        {
            var wx = 0.6f + w * 1.4f;
            // Centre height equals the radius, so the wheels rest on the ground line. They are
            // painted after the body and overlap its lower part.
            p.FillCircle(f.P(x + wx, 0.4f), f.R(0.4f), ink);
            p.StrokeCircle(f.P(x + wx, 0.4f), f.R(0.32f), f.R(0.06f), BazaarPalette.Wood);
            p.Line(f.P(x + wx - 0.3f, 0.4f), f.P(x + wx + 0.3f, 0.4f), f.R(0.04f), BazaarPalette.Wood);
            p.Line(f.P(x + wx, 0.1f), f.P(x + wx, 0.7f), f.R(0.04f), BazaarPalette.Wood);
        }
    }

    private static void LanternPost(IPainter p, in LayerFrame f, float x)
    {
        var ink = BazaarPalette.Ink;
        p.FillRect(f.Box(x - 0.07f, 0.6f, 0.14f, 4.2f), ink);
        p.FillRect(f.Box(x - 0.45f, 4.6f, 0.9f, 0.08f), ink);
        for (var s = 0; s < 2; s++)
        {
            var side = s == 0 ? -0.4f : 0.4f;
            var lamp = f.P(x + side, 4.15f);
            for (var g = 3; g >= 1; g--)
            {
                // Radii 1.35, 1.0 and 0.65 at one low alpha: the discs overlap, so the glow builds
                // up toward the lamp.
                p.FillCircle(lamp, f.R(0.3f + g * 0.35f), BazaarPalette.Lantern.WithAlpha(0.07f));
            }
            p.Line(f.P(x + side, 4.6f), lamp, f.R(0.025f), ink);
            p.FillRoundedRect(Rect.Centered(lamp, f.R(0.28f), f.R(0.4f)), f.R(0.1f), ink);
            p.FillRoundedRect(Rect.Centered(lamp, f.R(0.2f), f.R(0.32f)), f.R(0.08f), BazaarPalette.LanternHot);
        }
    }

    private static void Baskets(IPainter p, in LayerFrame f, float x)
    {
        var weave = Color.Hex("#b8904a");
        for (var k = 0; k < 3; k++)
        {
            var bx = x + k * 0.65f;
            // The middle basket is raised to 1.15, just above its neighbours' tops at 1.1, so it
            // reads as stacked on the pair.
            var by = 0.6f + (k == 1 ? 0.55f : 0);
            p.FillRoundedRect(f.Box(bx - 0.03f, by - 0.03f, 0.66f, 0.56f), f.R(0.1f), BazaarPalette.Ink);
            p.FillRoundedRect(f.Box(bx, by, 0.6f, 0.5f), f.R(0.08f), weave);
            for (var l = 1; l < 4; l++)
            {
                p.FillRect(f.Box(bx, by + l * 0.12f, 0.6f, 0.03f), weave.Darken(0.3f));
            }
        }
    }

    private static void Carpet(IPainter p, in LayerFrame f, float x)
    {
        var red = Color.Hex("#a8322e");
        p.FillRoundedRect(f.Box(x - 0.03f, 0.57f, 2.26f, 0.5f), f.R(0.24f), BazaarPalette.Ink);
        // The corner radius is half the height of 0.44, which rounds the ends fully; the discs at
        // x + 2.1 then draw the roll's end over the right one.
        p.FillRoundedRect(f.Box(x, 0.6f, 2.2f, 0.44f), f.R(0.22f), red);
        for (var k = 0; k < 5; k++)
        {
            p.FillRect(f.Box(x + 0.25f + k * 0.4f, 0.62f, 0.08f, 0.4f), Color.Hex("#e0a030"));
        }
        p.FillCircle(f.P(x + 2.1f, 0.82f), f.R(0.2f), red.Darken(0.3f));
        p.StrokeCircle(f.P(x + 2.1f, 0.82f), f.R(0.12f), f.R(0.03f), Color.Hex("#e0a030"));
    }
}
