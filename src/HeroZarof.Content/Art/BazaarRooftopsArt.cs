/*
 * Paints one 28-unit repeat of the skyline, in units measured up from the ground line, in two
 * passes. The first walks from left to right, and each building's width, height, windows and roof
 * come from Hash with the building's index, so no layout is stored. The second hangs three kites
 * over the finished roofs. Both skip drawing what the frame can't see.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>The old city behind the bazaar at night: flat roofs, domes and arches, a few lit windows, kites on strings.</summary>
public sealed class BazaarRooftopsArt : BackdropArt
{
    private const float Rise = 4.4f;

    public override float Period => 28f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        var x = 0f;
        var i = 0;
        while (x < Period)
        {
            var width = 1.8f + Hash(i + 300) * 2.4f;
            if (x + width > Period)
            {
                // The last building is cut to end on the repeat's edge; one left under half a unit
                // wide gets neither crenels nor windows.
                width = Period - x;
            }
            var height = Rise + 0.8f + Hash(i + 350) * 2.4f;
            var shade = i % 2 == 0 ? BazaarPalette.FarCity : BazaarPalette.FarCityDark;
            // The 0.6 margin covers the kiosk's roof slab, which reaches 0.55 either side of the
            // middle even on a very narrow building.
            if (f.SeesSpan(x - 0.6f, width + 1.2f))
            {
                p.FillRect(f.Box(x, 0, width, height), shade);
                // A parapet with crenels along the roof.
                for (var c = 0; c < (int)(width / 0.5f); c++)
                {
                    if (c % 2 == 0)
                    {
                        p.FillRect(f.Box(x + c * 0.5f, height, 0.3f, 0.18f), shade);
                    }
                }
                // Arched windows, a few lit.
                for (var wx = 0; wx < (int)(width / 0.7f); wx++)
                {
                    // The factor 31 keeps neighbouring buildings from sharing window inputs:
                    // building 2, window 3 hashes 65, while building 3 starts at 93.
                    var lit = Hash(i * 31 + wx) > 0.68f;
                    var colour = lit ? BazaarPalette.Lantern.WithAlpha(0.8f) : shade.Darken(0.25f);
                    var cx = x + 0.35f + wx * 0.7f;
                    p.FillRect(f.Box(cx - 0.12f, height - 1.2f, 0.24f, 0.4f), colour);
                    p.FillCircle(f.P(cx, height - 0.8f), f.R(0.12f), colour);
                }
                // Kind 2 matches neither branch below and leaves a flat roof.
                var kind = (int)(Hash(i + 400) * 3);
                var mid = x + width / 2;
                if (kind == 0)
                {
                    // The dome's lower half sinks into the block of the same shade, so only the
                    // upper half shows.
                    p.FillEllipse(f.P(mid, height + 0.1f), f.R(width * 0.3f), f.R(width * 0.34f), shade);
                    p.FillRect(f.Box(mid - 0.03f, height + width * 0.3f, 0.06f, 0.4f), shade);
                    p.FillTriangle(f.P(mid - 0.1f, height + width * 0.3f + 0.4f), f.P(mid + 0.1f, height + width * 0.3f + 0.4f), f.P(mid, height + width * 0.3f + 0.65f), shade);
                }
                else if (kind == 1)
                {
                    // A chhatri: a small domed kiosk on four posts.
                    p.FillRect(f.Box(mid - 0.45f, height, 0.08f, 0.7f), shade);
                    p.FillRect(f.Box(mid + 0.37f, height, 0.08f, 0.7f), shade);
                    p.FillRect(f.Box(mid - 0.55f, height + 0.7f, 1.1f, 0.1f), shade);
                    p.FillEllipse(f.P(mid, height + 0.8f), f.R(0.5f), f.R(0.45f), shade);
                }
            }
            // Advancing outside the visibility test keeps each building's index and place the same
            // wherever the view is.
            x += width + 0.04f;
            i++;
        }
        // Kites over the rooftops, each on its string.
        for (var k = 0; k < 3; k++)
        {
            var kx = 4f + k * 9f + Hash(k + 500) * 3f;
            if (!f.SeesSpan(kx - 2.5f, 3f))
            {
                continue;
            }
            var ky = 8.4f + Hash(k + 510) * 1.2f;
            var colour = BazaarPalette.Cloth[(k * 2 + 1) % BazaarPalette.Cloth.Length].Darken(0.35f);
            p.FillTriangle(f.P(kx, ky + 0.35f), f.P(kx + 0.28f, ky), f.P(kx - 0.28f, ky), colour);
            p.FillTriangle(f.P(kx, ky - 0.4f), f.P(kx + 0.28f, ky), f.P(kx - 0.28f, ky), colour.Darken(0.2f));
            p.Line(f.P(kx, ky - 0.4f), f.P(kx - 2f, Rise + 2f), f.R(0.015f), BazaarPalette.FarCity.Lighten(0.3f).WithAlpha(0.6f));
        }
    }
}
