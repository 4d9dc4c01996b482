/*
 * Paints the far city from left to right as flat silhouettes, each a block with a grid of windows
 * and, by a hashed choice, a dome, a minaret, a water tank or a bare roof. The block index seeds
 * every hash, so x and i have to advance together for off-screen blocks too, or the skyline would
 * change with the view.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Lomira's far skyline: blocks, domes and minarets, water tanks on stilts, a few lit windows.</summary>
public sealed class SkylineArt : BackdropArt
{
    public override float Period => 30f;

    /// <summary>The far city stands on a rise behind the shops.</summary>
    private const float Rise = 4f;

    public override void Paint(IPainter painter, in LayerFrame f)
    {
        var far = StreetPalette.FarCity;
        var x = 0f;
        var i = 0;
        while (x < Period)
        {
            var width = 1.6f + Hash(i) * 2.2f;
            // Trims the last block to the end of the repeat so that it does not run into the next
            // one: at x = 28.5 a width of 2.7 becomes 1.5.
            if (x + width > Period)
            {
                width = Period - x;
            }
            var height = Rise + 1.2f + Hash(i + 50) * 2.6f;
            var shade = i % 2 == 0 ? far : StreetPalette.FarCityDark;
            if (!f.SeesSpan(x - 0.3f, width + 0.6f))
            {
                x += width + 0.05f;
                i++;
                continue;
            }
            painter.FillRect(f.Box(x, 0, width, height), shade);
            // Rows fill only the part above Rise: a height of 6.5 leaves 2.5, which gives 4 rows.
            // A trimmed block under 0.9 wide gets no columns.
            for (var wy = 0; wy < (int)((height - Rise) / 0.55f); wy++)
            {
                for (var wx = 0; wx < (int)(width / 0.45f) - 1; wx++)
                {
                    var lit = Hash(i * 97 + wy * 13 + wx) > 0.72f;
                    painter.FillRect(f.Box(x + 0.3f + wx * 0.45f, Rise + 0.3f + wy * 0.55f, 0.16f, 0.22f), lit ? StreetPalette.WindowGlow.WithAlpha(0.75f) : shade.Darken(0.15f));
                }
            }
            // Of the four values 0 to 3, the last has no case: a hash of 0.8 gives 3 and the roof
            // stays flat.
            var kind = (int)(Hash(i + 200) * 4);
            var top = x + width / 2;
            switch (kind)
            {
                case 0:
                    // Dome with a finial.
                    painter.FillEllipse(f.P(top, height), f.R(width * 0.32f), f.R(width * 0.36f), shade);
                    painter.FillRect(f.Box(top - 0.03f, height + width * 0.34f, 0.06f, 0.35f), shade);
                    painter.FillCircle(f.P(top, height + width * 0.34f + 0.38f), f.R(0.07f), shade);
                    break;
                case 1:
                    // Minaret.
                    var mx = x + width * 0.8f;
                    painter.FillRect(f.Box(mx - 0.14f, height, 0.28f, 2.2f), shade);
                    painter.FillRect(f.Box(mx - 0.24f, height + 1.5f, 0.48f, 0.14f), shade);
                    painter.FillEllipse(f.P(mx, height + 2.2f), f.R(0.2f), f.R(0.24f), shade);
                    painter.FillTriangle(f.P(mx - 0.05f, height + 2.4f), f.P(mx + 0.05f, height + 2.4f), f.P(mx, height + 2.85f), shade);
                    break;
                case 2:
                    // Water tank on stilts.
                    var tx = x + width * 0.35f;
                    painter.Line(f.P(tx - 0.3f, height), f.P(tx - 0.25f, height + 0.7f), f.R(0.06f), shade);
                    painter.Line(f.P(tx + 0.3f, height), f.P(tx + 0.25f, height + 0.7f), f.R(0.06f), shade);
                    painter.FillRoundedRect(f.Box(tx - 0.42f, height + 0.65f, 0.84f, 0.6f), f.R(0.12f), shade);
                    break;
            }
            x += width + 0.05f;
            i++;
        }
    }
}
