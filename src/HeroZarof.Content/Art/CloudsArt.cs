using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Long evening clouds, lit from below by the sun.</summary>
public sealed class CloudsArt : BackdropArt
{
    private readonly float lowest;
    private readonly float spread;

    /// <param name="lowest">The lowest a cloud's base sits, in units above the ground line.</param>
    /// <param name="spread">How much higher than that a cloud's base may sit.</param>
    public CloudsArt(float lowest = 6.4f, float spread = 2.2f)
    {
        this.lowest = lowest;
        this.spread = spread;
    }

    public override float Period => 36f;

    /// <summary>The last cloud of a repeat trails up to four units past its end.</summary>
    public override float Overhang => 4f;

    public override void Paint(IPainter painter, in LayerFrame f)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 2 + i * 7f + Hash(i) * 3;
            var y = lowest + Hash(i + 10) * spread;
            var len = 3 + Hash(i + 20) * 3;
            for (var j = 0; j < 4; j++)
            {
                var cx = x + j * len / 4;
                var r = 0.35f + Hash(i * 7 + j) * 0.3f;
                painter.FillEllipse(f.P(cx, y + r * 0.3f), f.R(r * 1.6f), f.R(r), StreetPalette.Cloud.WithAlpha(0.85f));
            }
            painter.FillRoundedRect(new Rect(f.P(x - 0.4f, y).X, f.P(0, y + 0.1f).Y, f.R(len + 1.2f), f.R(0.3f)), f.R(0.15f), StreetPalette.CloudLit.WithAlpha(0.9f));
        }
    }
}
