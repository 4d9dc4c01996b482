using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The harbour road itself, in front of the curb: worn asphalt, a yellow edge line, the dashed lane
/// line, manhole covers, patches and tyre streaks that make its speed readable.
/// </summary>
public sealed class RoadArt : BackdropArt
{
    /// <summary>The road's top edge, where it meets the curb of the sidewalk behind.</summary>
    public const float Top = 0.31f;

    private static readonly Color EdgeLine = Color.Hex("#e0b040");
    private static readonly Color LaneLine = Color.Hex("#e8e0c4");
    private static readonly Color Patch = Color.Hex("#3a3540");
    private static readonly Color Manhole = Color.Hex("#5a5560");

    public override float Period => 24f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        p.FillRectGradient(f.Box(0, -8f, Period, 8f + Top), StreetPalette.Road, StreetPalette.RoadDark);
        // The wear first (patches, tyre streaks, covers), the paint over it: a patch under a dash
        // must never cut or dim it, or the scrolling road seems to have a seam.
        for (var i = 0; i < 5; i++)
        {
            var x = 1.5f + i * 4.7f + Hash(i + 300) * 1.5f;
            var w = 1.2f + Hash(i + 310) * 2.2f;
            var patch = f.Box(x, -1.3f - Hash(i + 320) * 0.9f, w, 0.35f + Hash(i + 330) * 0.3f);
            // Worn soft at the edges: a rounded rim a shade lighter under the patch itself.
            p.FillRoundedRect(patch.Inflate(f.R(0.04f)), f.R(0.12f), Patch.WithAlpha(0.3f));
            p.FillRoundedRect(patch, f.R(0.08f), Patch.WithAlpha(0.6f));
        }
        for (var i = 0; i < 14; i++)
        {
            var x = Hash(i + 200) * (Period - 3f);
            var y = -2.3f + Hash(i + 210) * 2.3f;
            p.FillRect(f.Box(x, y, 1.5f + Hash(i + 220) * 2.5f, 0.035f), StreetPalette.RoadDark.Darken(0.25f).WithAlpha(0.55f));
        }
        Cover(p, f, 7.3f, -0.85f);
        Cover(p, f, 19.1f, -2.1f);
        // The gutter's shadow under the curb and the edge line a stride in front of it.
        p.FillRect(f.Box(0, Top - 0.08f, Period, 0.08f), StreetPalette.RoadDark.Darken(0.3f));
        p.FillRect(f.Box(0, -0.2f, Period, 0.07f), EdgeLine.WithAlpha(0.7f));
        for (var i = 0; i < 6; i++)
        {
            p.FillRoundedRect(f.Box(i * 4 + 0.8f, -1.75f, 2.2f, 0.14f), f.R(0.05f), LaneLine.WithAlpha(0.8f));
        }
    }

    private static void Cover(IPainter p, in LayerFrame f, float x, float y)
    {
        p.FillEllipse(f.P(x, y), f.R(0.62f), f.R(0.2f), StreetPalette.Ink.WithAlpha(0.8f));
        p.FillEllipse(f.P(x, y), f.R(0.55f), f.R(0.16f), Manhole);
        for (var k = -2; k <= 2; k++)
        {
            p.FillRect(f.Box(x + k * 0.18f - 0.02f, y - 0.1f, 0.04f, 0.2f), Manhole.Darken(0.35f));
        }
    }
}
