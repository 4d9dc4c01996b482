/*
 * Paints one 32-unit repeat of a distant riverfront from back to front, so the order of the fills
 * matters. Heights are measured up from Quay, and LayerFrame turns layer units into screen pixels.
 * Scattered places and sizes come from Hash calls keyed by loop indices plus fixed offsets, so the
 * layout does not depend on the frame. Pieces off screen are skipped through SeesSpan, unless the
 * frame wants the repeat whole.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Far off behind the yard: the river with the city's lights in it, dock cranes and stacked containers against the haze.</summary>
public sealed class HarbourArt : BackdropArt
{
    private const float Quay = 5.1f;

    public override float Period => 32f;

    public override float Overhang => 2.5f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        // The far bank's city, low and dim.
        for (var i = 0; i < 16; i++)
        {
            var x = i * 2f;
            if (!f.SeesSpan(x, 2f))
            {
                continue;
            }
            var height = 1f + Hash(i + 600) * 1.6f;
            // Blocks stand 2 units apart, so 16 fill the period; the extra 0.02 overlaps the next
            // block and hides hairline gaps. Their feet at Quay + 1.1 are covered by the river,
            // which reaches Quay + 1.15.
            p.FillRect(f.Box(x, Quay + 1.1f, 2.02f, height), YardPalette.FarDark.Lighten(0.08f));
            for (var w = 0; w < 3; w++)
            {
                if (Hash(i * 7 + w + 620) > 0.5f)
                {
                    p.FillRect(f.Box(x + 0.3f + w * 0.55f, Quay + 1.3f + Hash(i + w) * (height - 0.4f), 0.14f, 0.14f), YardPalette.Sodium.WithAlpha(0.6f));
                }
            }
        }
        // The river, its ripples catching the light.
        p.FillRectGradient(f.Box(0, Quay, Period, 1.15f), YardPalette.River.Lighten(0.1f), YardPalette.River);
        for (var i = 0; i < 24; i++)
        {
            var x = Hash(i + 700) * Period;
            if (f.SeesSpan(x - 0.5f, 1f))
            {
                p.FillRect(f.Box(x, Quay + 0.15f + Hash(i + 730) * 0.85f, 0.3f + Hash(i + 760) * 0.6f, 0.04f), YardPalette.Sodium.WithAlpha(0.35f));
            }
        }
        p.FillRect(f.Box(0, 0, Period, Quay), YardPalette.Far);
        // Container stacks along the quay.
        for (var s = 0; s < 5; s++)
        {
            var x = 1f + s * 6.3f + Hash(s + 800) * 1.5f;
            if (!f.SeesSpan(x, 3.2f))
            {
                continue;
            }
            var rows = 2 + (int)(Hash(s + 810) * 2);
            for (var r = 0; r < rows; r++)
            {
                var colour = YardPalette.Containers[(s + r) % YardPalette.Containers.Length].Darken(0.55f);
                // Odd rows shift 0.3 to the right, so a stack reaches x + 2.9, inside the 3.2
                // tested above. Rows rise by 0.62 but are 0.6 tall, leaving a thin gap.
                var box = f.Box(x + (r % 2) * 0.3f, Quay + r * 0.62f - 0.05f, 2.6f, 0.6f);
                p.FillRect(box, colour);
                for (var k = 1; k < 9; k++)
                {
                    p.FillRect(f.Box(x + (r % 2) * 0.3f + k * 0.29f, Quay + r * 0.62f - 0.05f, 0.03f, 0.6f), colour.Darken(0.2f));
                }
            }
        }
        // Two gantry cranes, their booms out over the water, a red light on top.
        for (var c = 0; c < 2; c++)
        {
            var x = 6f + c * 16f;
            if (!f.SeesSpan(x - 3f, 9f))
            {
                continue;
            }
            var dark = YardPalette.FarDark;
            p.Line(f.P(x, Quay), f.P(x + 0.4f, Quay + 5.2f), f.R(0.14f), dark);
            p.Line(f.P(x + 1.6f, Quay), f.P(x + 1.2f, Quay + 5.2f), f.R(0.14f), dark);
            for (var k = 0; k < 4; k++)
            {
                var y0 = Quay + k * 1.3f;
                // Each brace climbs 1.3, so four make up the legs' 5.2; its ends move inward with
                // k because the legs lean together.
                p.Line(f.P(x + 0.05f * k, y0), f.P(x + 1.6f - 0.1f * k, y0 + 1.3f), f.R(0.05f), dark);
            }
            p.FillRect(f.Box(x - 2.6f, Quay + 5.1f, 8.6f, 0.3f), dark);
            // The stays end where the boom does, at x - 2.6 and x - 2.6 + 8.6 = x + 6, so a longer
            // boom needs new stays and a wider span test.
            p.Line(f.P(x + 0.8f, Quay + 6.6f), f.P(x - 2.6f, Quay + 5.4f), f.R(0.05f), dark);
            p.Line(f.P(x + 0.8f, Quay + 6.6f), f.P(x + 6f, Quay + 5.4f), f.R(0.05f), dark);
            p.FillRect(f.Box(x + 0.6f, Quay + 5.4f, 0.4f, 1.2f), dark);
            p.Line(f.P(x + 4.2f, Quay + 5.1f), f.P(x + 4.2f, Quay + 3.2f), f.R(0.02f), dark.Lighten(0.2f));
            p.FillCircle(f.P(x + 0.8f, Quay + 6.75f), f.R(0.09f), Color.Hex("#ff4a3a"));
            p.FillCircle(f.P(x + 0.8f, Quay + 6.75f), f.R(0.3f), Color.Hex("#ff4a3a").WithAlpha(0.2f));
        }
    }
}
