/*
 * Paints one repeat of the yard's floor, 40 units wide, with the props standing on it. Paint works
 * from the ground up: dock edge and concrete, then joints, lane line, stains and light pools, and
 * last the props through their own helpers, so that they cover the markings. Repeated details and
 * props are tested against the view first, while the long bands are painted whole. Places are
 * fixed numbers or come from Hash with fixed seeds, and no state is kept between calls.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The yard's concrete apron the fights happen on: slabs with their joints, oil stains, a painted
/// lane line, the hazard-striped edge of the loading dock behind, floodlight pools, and the yard's
/// clutter: pallets, a stack of tyres, drums and a crate.
/// </summary>
public sealed class YardGroundArt : BackdropArt
{
    private const float DockBack = 1.1f;
    private const float DockFront = 0.55f;

    public override float Period => 40f;

    /// <summary>
    /// Equals the slant of the joints: the first one starts at 0 and ends at -1.2, outside the
    /// repeat.
    /// </summary>
    public override float Overhang => 1.2f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        // The loading dock's edge, striped black and yellow.
        p.FillRectGradient(f.Box(0, DockFront, Period, DockBack - DockFront), YardPalette.Concrete.Darken(0.2f), YardPalette.Concrete.Lighten(0.05f));
        p.FillRect(f.Box(0, DockFront - 0.2f, Period, 0.2f), YardPalette.Ink);
        for (var k = 0; k < (int)(Period / 0.6f); k++)
        {
            var x = k * 0.6f;
            if (f.SeesSpan(x, 0.6f))
            {
                // Only the yellow is painted here; the black stripes are the ink band showing
                // through. The yellow is 0.16 tall in a band of 0.2, which leaves an ink edge of
                // 0.02 above and below.
                p.FillRect(f.Box(x, DockFront - 0.18f, 0.3f, 0.16f), YardPalette.Hazard);
            }
        }
        // The height is worked out so the concrete's top meets the ink band's bottom: -8 + 8.35 =
        // 0.35.
        p.FillRectGradient(f.Box(0, -8f, Period, 8f + DockFront - 0.2f), YardPalette.Concrete, YardPalette.ConcreteDark);
        // Slab joints: lines across the yard, slanting with the view, and two along it.
        for (var k = 0; k < 10; k++)
        {
            // Ten joints at a pitch of 4 fill the 40 units exactly, so the spacing carries on over
            // the seam. A new period needs a new count.
            var x = k * 4f;
            if (f.SeesSpan(x - 1.2f, 1.4f))
            {
                p.Line(f.P(x, DockFront - 0.2f), f.P(x - 1.2f, -4f), f.R(0.035f), YardPalette.ConcreteDark.Darken(0.3f));
            }
        }
        p.FillRect(f.Box(0, -1.3f, Period, 0.035f), YardPalette.ConcreteDark.Darken(0.3f));
        p.FillRect(f.Box(0, -3.1f, Period, 0.04f), YardPalette.ConcreteDark.Darken(0.3f));
        // A worn yellow lane line in dashes.
        for (var k = 0; k < 10; k++)
        {
            // Dashes of 2.6 leave gaps of 1.4. The last ends at 39.4 and the first starts at 0.8,
            // so the gap over the seam is also 0.6 + 0.8 = 1.4.
            var x = k * 4f + 0.8f;
            if (f.SeesSpan(x, 2.6f))
            {
                p.FillRect(f.Box(x, -2.2f, 2.6f, 0.12f), YardPalette.Hazard.WithAlpha(0.55f));
            }
        }
        for (var i = 0; i < 14; i++)
        {
            // The four seed bases lie 30 apart, more than the 14 stains, so no two values share a
            // seed. A hash of 0.5 gives y = -1.6 and radii of 0.65 and 0.11.
            var x = Hash(i + 1100) * Period;
            if (f.SeesSpan(x - 1f, 2f))
            {
                var y = -3.2f + Hash(i + 1130) * 3.2f;
                p.FillEllipse(f.P(x, y), f.R(0.35f + Hash(i + 1160) * 0.6f), f.R(0.08f + Hash(i + 1190) * 0.06f), YardPalette.Ink.WithAlpha(0.35f));
            }
        }
        for (var i = 0; i < 4; i++)
        {
            // Pools reach 2.8 from centres at 3, 13, 23 and 33, so they stay between 0.2 and 35.8
            // and never cross the seam.
            var x = 3f + i * 10f;
            if (f.SeesSpan(x - 3f, 6f))
            {
                p.FillEllipse(f.P(x, -0.8f), f.R(2.8f), f.R(0.8f), YardPalette.Flood.WithAlpha(0.06f));
            }
        }
        // The tested span and the prop's position are separate numbers here and in the three tests
        // below; moving a prop means changing both.
        if (f.SeesSpan(9.8f, 2.6f))
        {
            Pallets(p, f, 10f);
        }
        if (f.SeesSpan(17.6f, 1.6f))
        {
            Tyres(p, f, 18f);
        }
        if (f.SeesSpan(26.8f, 2.4f))
        {
            Crate(p, f, 27f);
        }
        if (f.SeesSpan(35.8f, 1.8f))
        {
            Drums(p, f, 36f);
        }
    }

    private static void Pallets(IPainter p, in LayerFrame f, float x)
    {
        var wood = Color.Hex("#b08a5a");
        for (var k = 0; k < 4; k++)
        {
            var y = 0.6f + k * 0.2f;
            // The ink backing fills the whole 0.2 step, so the stack has no holes and the spaces
            // between the blocks read as dark gaps.
            p.FillRect(f.Box(x - 0.03f, y - 0.02f, 2.26f, 0.2f), YardPalette.Ink);
            p.FillRect(f.Box(x, y, 2.2f, 0.06f), wood);
            for (var b = 0; b < 3; b++)
            {
                p.FillRect(f.Box(x + 0.1f + b * 0.9f, y + 0.06f, 0.3f, 0.1f), wood.Darken(0.25f));
            }
        }
    }

    private static void Tyres(IPainter p, in LayerFrame f, float x)
    {
        for (var k = 0; k < 3; k++)
        {
            // Tyres rise by 0.34 but are 0.4 tall, so each overlaps the one below by 0.06;
            // painting upwards puts the higher one in front.
            var c = f.P(x + 0.6f, 0.78f + k * 0.34f);
            p.FillEllipse(c, f.R(0.62f), f.R(0.2f), YardPalette.Ink);
            p.FillEllipse(c, f.R(0.3f), f.R(0.09f), YardPalette.ConcreteDark);
        }
    }

    private static void Crate(IPainter p, in LayerFrame f, float x)
    {
        var wood = Color.Hex("#8a6a3e");
        p.FillRect(f.Box(x - 0.04f, 0.56f, 1.68f, 1.38f), YardPalette.Ink);
        p.FillRect(f.Box(x, 0.6f, 1.6f, 1.3f), wood);
        p.Line(f.P(x + 0.05f, 0.65f), f.P(x + 1.55f, 1.85f), f.R(0.08f), wood.Darken(0.3f));
        p.FillRect(f.Box(x, 1.2f, 1.6f, 0.08f), wood.Darken(0.3f));
        p.Text("FRAGILE", f.P(x + 0.8f, 1.75f), f.R(0.22f), YardPalette.Rust, TextAlign.Center);
        p.FillRect(f.Box(x + 1.7f, 0.6f, 0.6f, 0.5f), wood.Darken(0.15f));
    }

    private static void Drums(IPainter p, in LayerFrame f, float x)
    {
        for (var k = 0; k < 2; k++)
        {
            var colour = k == 0 ? Color.Hex("#3a8a5a") : Color.Hex("#c98a2a");
            var dx = x + k * 0.75f;
            p.FillRoundedRect(f.Box(dx - 0.03f, 0.57f, 0.71f, 1.06f), f.R(0.08f), YardPalette.Ink);
            p.FillRoundedRect(f.Box(dx, 0.6f, 0.65f, 1f), f.R(0.07f), colour);
            p.FillRect(f.Box(dx, 0.9f, 0.65f, 0.05f), colour.Darken(0.35f));
            p.FillRect(f.Box(dx, 1.3f, 0.65f, 0.05f), colour.Darken(0.35f));
            // The highlight comes after the hoops, so it runs across them as one strip.
            p.FillRect(f.Box(dx + 0.08f, 0.62f, 0.1f, 0.96f), colour.Lighten(0.25f).WithAlpha(0.5f));
        }
    }
}
