using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The street the fights happen on: the road (its top edge is the ground line the fighters stand on,
/// with room in front), the sidewalk and curb behind, and the street's furniture: a parked cycle
/// rickshaw, a tea stall and stacked crates. The lamp posts stand on the shop row (<see cref="StreetLamp"/>),
/// and the stall's tarp stays under the height of the signboards behind it, so that nothing on the
/// sidewalk hides a shop's name wherever the camera is. On the harbour road it is a quay instead: a
/// railing along its back over the water, mooring bollards with their ropes, and the crates.
/// </summary>
public sealed class StreetArt : BackdropArt
{
    private static readonly Color Iron = Color.Hex("#2c2a33");
    private static readonly Color RailPaint = Color.Hex("#3a6a7a");
    private static readonly Color Hemp = Color.Hex("#b08a5a");

    private readonly bool props;
    private readonly bool quay;

    /// <param name="props">False paints the road and the sidewalk alone (a shot that brings its own props).</param>
    /// <param name="quay">The harbour road's quay: railing and bollards in place of the rickshaw and the tea stall.</param>
    public StreetArt(bool props = true, bool quay = false)
    {
        this.props = props;
        this.quay = quay;
    }

    private static readonly Color ToneD8CFA8 = Color.Hex("#d8cfa8");
    private static readonly Color Tone2C2A33 = Color.Hex("#2c2a33");
    private static readonly Color Tone2F8A7A = Color.Hex("#2f8a7a");
    private static readonly Color ToneC9312E = Color.Hex("#c9312e");
    private static readonly Color ToneF2C240 = Color.Hex("#f2c240");
    private static readonly Color Tone7A2A4A = Color.Hex("#7a2a4a");
    private static readonly Color Tone3B2418 = Color.Hex("#3b2418");
    private static readonly Color ToneA8A8B0 = Color.Hex("#a8a8b0");
    private static readonly Color ToneC9C9D0 = Color.Hex("#c9c9d0");
    private static readonly Color Tone8A5A32 = Color.Hex("#8a5a32");
    private static readonly Color ToneE0A030 = Color.Hex("#e0a030");
    private static readonly Color Tone3A7FB0 = Color.Hex("#3a7fb0");
    private static readonly Color Tone3A3A40 = Color.Hex("#3a3a40");
    private static readonly Color ToneFF8A3A = Color.Hex("#ff8a3a");
    private static readonly Color ToneB8B8C0 = Color.Hex("#b8b8c0");
    private static readonly Color ToneE8D8B0 = Color.Hex("#e8d8b0");
    private static readonly Color ToneC07A3A = Color.Hex("#c07a3a");
    private static readonly Color ToneC23B32 = Color.Hex("#c23b32");
    private static readonly Color ToneFFF2D0 = Color.Hex("#fff2d0");
    private static readonly Color ToneA4743E = Color.Hex("#a4743e");
    private static readonly Color Tone4A6A8A = Color.Hex("#4a6a8a");
    private static readonly Color Tone2E4A66 = Color.Hex("#2e4a66");

    public const float SidewalkBack = 1.1f;

    /// <summary>The top of the tea stall's tarp above the stall's foot (0.1 under the sidewalk's back).</summary>
    public const float TarpTop = 2.25f;
    private const float Curb = 0.55f;

    private const float RepeatWidth = 40f;

    public override float Period => RepeatWidth;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        // Sidewalk, curb and road down past the bottom of the screen.
        p.FillRectGradient(f.Box(0, Curb, Period, SidewalkBack - Curb), StreetPalette.Sidewalk.Darken(0.2f), StreetPalette.Sidewalk);
        for (var i = 0; i < 40; i++)
        {
            p.FillRect(f.Box(i + 0.5f, Curb + 0.05f, 0.04f, SidewalkBack - Curb - 0.05f), StreetPalette.Sidewalk.Darken(0.3f));
        }
        p.FillRect(f.Box(0, Curb - 0.18f, Period, 0.18f), StreetPalette.Curb);
        p.FillRect(f.Box(0, Curb - 0.24f, Period, 0.06f), StreetPalette.Curb.Darken(0.4f));
        p.FillRectGradient(f.Box(0, -8f, Period, 8f + Curb - 0.24f), StreetPalette.Road, StreetPalette.RoadDark);
        for (var i = 0; i < 8; i++)
        {
            p.FillRoundedRect(f.Box(i * 5 + 1, -2.3f, 2.4f, 0.16f), f.R(0.05f), ToneD8CFA8.WithAlpha(0.75f));
        }
        for (var i = 0; i < 30; i++)
        {
            var x = Hash(i) * Period;
            var y = -3.5f + Hash(i + 100) * 3.8f;
            p.FillEllipse(f.P(x, y), f.R(0.2f + Hash(i + 7) * 0.5f), f.R(0.04f + Hash(i + 9) * 0.05f), StreetPalette.RoadDark.WithAlpha(0.6f));
        }

        if (!props)
        {
            return;
        }
        // Each prop is skipped when it is off screen; the spans cover its widest strokes and glows.
        if (f.SeesSpan(27.2f, 3f))
        {
            Crates(p, f, 27.5f);
        }
        if (quay)
        {
            Railing(p, f);
            for (var i = 0; i < 3; i++)
            {
                var x = 7.4f + i * 11f;
                if (f.SeesSpan(x - 0.6f, 2.2f))
                {
                    Bollard(p, f, x, coil: i != 1);
                }
            }
        }
        else
        {
            if (f.SeesSpan(15.6f, 4.8f))
            {
                TeaStall(p, f, 16f);
            }
            // Parked clear of where the hero starts, so that its red hood never sits behind his head like a plume.
            if (f.SeesSpan(8.5f, 3.6f))
            {
                Rickshaw(p, f, 9.2f);
            }
        }
        if (f.SeesSpan(35.9f, 3f))
        {
            Crates(p, f, 36.2f);
        }
    }

    /// <summary>The quay railing along the back of the walk: posts every two units, two rails, the whole repeat wide.</summary>
    private static void Railing(IPainter p, in LayerFrame f)
    {
        const float height = 0.75f;
        for (var i = 0; i < 20; i++)
        {
            var x = 1f + i * 2f;
            if (f.SeesSpan(x - 0.1f, 0.2f))
            {
                p.FillRect(f.Box(x - 0.06f, SidewalkBack - 0.05f, 0.12f, height + 0.05f), Iron);
            }
        }
        p.FillRect(f.Box(0, SidewalkBack + height - 0.05f, RepeatWidth, 0.08f), RailPaint);
        p.FillRect(f.Box(0, SidewalkBack + height - 0.08f, RepeatWidth, 0.03f), Iron);
        p.FillRect(f.Box(0, SidewalkBack + height * 0.45f, RepeatWidth, 0.05f), RailPaint.Darken(0.2f));
    }

    /// <summary>A squat iron bollard at the kerb of the quay, a mooring rope looped on it and, at some, a coil beside it.</summary>
    private static void Bollard(IPainter p, in LayerFrame f, float x, bool coil)
    {
        var foot = Curb + 0.2f;
        p.FillEllipse(f.P(x, foot), f.R(0.36f), f.R(0.08f), StreetPalette.Ink.WithAlpha(0.4f));
        p.FillRoundedRect(f.Box(x - 0.2f, foot, 0.4f, 0.5f), f.R(0.08f), Iron);
        p.FillEllipse(f.P(x, foot + 0.52f), f.R(0.28f), f.R(0.1f), Iron);
        p.FillRect(f.Box(x - 0.16f, foot + 0.05f, 0.06f, 0.4f), Color.White.WithAlpha(0.12f));
        // The rope: a loop round the neck, then off over the railing to a boat.
        p.FillRect(f.Box(x - 0.21f, foot + 0.3f, 0.42f, 0.08f), Hemp);
        p.Line(f.P(x + 0.2f, foot + 0.34f), f.P(x + 0.9f, SidewalkBack + 0.7f), f.R(0.05f), Hemp);
        if (coil)
        {
            var c = f.P(x + 0.75f, foot + 0.08f);
            for (var r = 3; r >= 1; r--)
            {
                p.FillEllipse(c, f.R(0.12f + r * 0.08f), f.R(0.05f + r * 0.03f), r % 2 == 0 ? Hemp.Darken(0.25f) : Hemp);
            }
        }
    }

    private static void Rickshaw(IPainter p, in LayerFrame f, float x)
    {
        var ink = StreetPalette.Ink;
        var y = SidewalkBack - 0.05f;
        var body = Tone2F8A7A;
        var hood = ToneC9312E;
        // Wheels with spokes.
        Wheel(p, f, new Vector2(x, y + 0.45f), 0.45f);
        Wheel(p, f, new Vector2(x + 2.1f, y + 0.45f), 0.45f);
        // Frame, seat box and the folding hood.
        p.Line(f.P(x, y + 0.45f), f.P(x + 2.1f, y + 0.45f), f.R(0.07f), ink);
        p.Line(f.P(x + 2.1f, y + 0.45f), f.P(x + 2.5f, y + 1.3f), f.R(0.07f), ink);
        p.FillRoundedRect(f.Box(x + 1.5f, y + 0.7f, 1.1f, 0.7f).Inflate(f.R(0.04f)), f.R(0.12f), ink);
        p.FillRoundedRect(f.Box(x + 1.5f, y + 0.7f, 1.1f, 0.7f), f.R(0.1f), body);
        p.FillRect(f.Box(x + 1.6f, y + 0.95f, 0.9f, 0.08f), ToneF2C240);
        p.FillCircle(f.P(x + 2.05f, y + 1.15f), f.R(0.1f), ToneF2C240);
        p.FillRoundedRect(f.Box(x + 1.55f, y + 1.4f, 1.0f, 0.18f), f.R(0.06f), Tone7A2A4A);
        // The folded hood stays under the shop signs behind it.
        p.FillPolygon(stackalloc Vector2[] { f.P(x + 2.66f, y + 1.45f), f.P(x + 2.62f, y + 2.05f), f.P(x + 2.3f, y + 2.22f), f.P(x + 1.85f, y + 2.15f), f.P(x + 1.62f, y + 1.9f) }, ink);
        p.FillPolygon(stackalloc Vector2[] { f.P(x + 2.6f, y + 1.5f), f.P(x + 2.56f, y + 2.01f), f.P(x + 2.28f, y + 2.16f), f.P(x + 1.88f, y + 2.1f), f.P(x + 1.7f, y + 1.9f) }, hood);
        p.Line(f.P(x + 1.9f, y + 2.07f), f.P(x + 2.58f, y + 1.6f), f.R(0.05f), hood.Darken(0.35f));
        // Handlebar and the rider's saddle up front.
        p.Line(f.P(x, y + 0.45f), f.P(x + 0.1f, y + 1.35f), f.R(0.07f), ink);
        p.Line(f.P(x + 0.1f, y + 1.35f), f.P(x - 0.25f, y + 1.45f), f.R(0.06f), ink);
        p.Line(f.P(x + 0.5f, y + 0.55f), f.P(x + 0.7f, y + 1.1f), f.R(0.07f), ink);
        p.FillRoundedRect(f.Box(x + 0.5f, y + 1.08f, 0.45f, 0.12f), f.R(0.05f), Tone3B2418);
        p.Line(f.P(x + 0.7f, y + 1.1f), f.P(x + 1.5f, y + 0.8f), f.R(0.06f), ink);
    }

    private static void Wheel(IPainter p, in LayerFrame f, Vector2 c, float r)
    {
        var ink = StreetPalette.Ink;
        p.StrokeCircle(f.P(c.X, c.Y), f.R(r), f.R(0.08f), ink);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            p.Line(f.P(c.X - d.X, c.Y - d.Y), f.P(c.X + d.X, c.Y + d.Y), MathF.Max(1, f.R(0.02f)), ToneA8A8B0);
        }
        p.FillCircle(f.P(c.X, c.Y), f.R(0.07f), ToneC9C9D0);
    }

    private static void TeaStall(IPainter p, in LayerFrame f, float x)
    {
        var ink = StreetPalette.Ink;
        var y = SidewalkBack - 0.1f;
        var wood = Tone8A5A32;
        // Posts, a low striped tarp (its top under the signboards of the shops behind), the counter with
        // the kettle on its stove and the glasses, the board hung under the tarp, and a stool.
        p.FillRect(f.Box(x, y, 0.1f, 2.0f), wood.Darken(0.3f));
        p.FillRect(f.Box(x + 2.9f, y, 0.1f, 2.0f), wood.Darken(0.3f));
        p.FillPolygon(stackalloc Vector2[] { f.P(x - 0.3f, y + 1.9f), f.P(x + 3.3f, y + 1.9f), f.P(x + 3.0f, y + TarpTop), f.P(x, y + TarpTop) }, ink);
        Span<Vector2> stripe = stackalloc Vector2[4];
        for (var s = 0; s < 6; s++)
        {
            var c = s % 2 == 0 ? ToneE0A030 : Tone3A7FB0;
            stripe[0] = f.P(x - 0.25f + s * 0.6f, y + 1.95f);
            stripe[1] = f.P(x + 0.35f + s * 0.6f, y + 1.95f);
            stripe[2] = f.P(x + 0.3f + s * 0.55f, y + TarpTop - 0.05f);
            stripe[3] = f.P(x + 0.05f + s * 0.55f, y + TarpTop - 0.05f);
            p.FillPolygon(stripe, c);
        }
        p.FillRect(f.Box(x + 0.2f, y, 2.6f, 1.05f).Inflate(f.R(0.04f)), ink);
        p.FillRectGradient(f.Box(x + 0.2f, y, 2.6f, 1.05f), wood.Lighten(0.1f), wood.Darken(0.2f));
        for (var k = 0; k < 4; k++)
        {
            p.FillRect(f.Box(x + 0.2f, y + 0.2f + k * 0.22f, 2.6f, 0.03f), wood.Darken(0.4f));
        }
        p.FillRect(f.Box(x + 0.15f, y + 1.05f, 2.7f, 0.1f), wood.Darken(0.45f));
        p.FillRect(f.Box(x + 0.4f, y + 1.15f, 0.5f, 0.25f), Tone3A3A40);
        p.FillEllipse(f.P(x + 0.65f, y + 1.42f), f.R(0.12f), f.R(0.05f), ToneFF8A3A);
        p.FillRoundedRect(f.Box(x + 0.45f, y + 1.45f, 0.4f, 0.32f), f.R(0.1f), ToneB8B8C0);
        p.Line(f.P(x + 0.85f, y + 1.62f), f.P(x + 1.02f, y + 1.72f), f.R(0.04f), ToneB8B8C0);
        for (var k = 0; k < 5; k++)
        {
            p.FillRect(f.Box(x + 1.3f + k * 0.25f, y + 1.15f, 0.12f, 0.2f), ToneE8D8B0.WithAlpha(0.85f));
            p.FillRect(f.Box(x + 1.3f + k * 0.25f, y + 1.15f, 0.12f, 0.11f), ToneC07A3A);
        }
        // The board hangs on two cords from the tarp's edge.
        p.Line(f.P(x + 1.4f, y + 1.9f), f.P(x + 1.4f, y + 1.8f), MathF.Max(1, f.R(0.02f)), ink);
        p.Line(f.P(x + 2.5f, y + 1.9f), f.P(x + 2.5f, y + 1.8f), MathF.Max(1, f.R(0.02f)), ink);
        p.FillRoundedRect(f.Box(x + 1.15f, y + 1.44f, 1.6f, 0.36f).Inflate(f.R(0.03f)), f.R(0.06f), ink);
        p.FillRoundedRect(f.Box(x + 1.15f, y + 1.44f, 1.6f, 0.36f), f.R(0.05f), ToneC23B32);
        var size = f.R(0.24f);
        p.Text("CHAI 10", new Vector2(f.P(x + 1.95f, 0).X, f.P(0, y + 1.62f).Y - size * 0.55f), size, ToneFFF2D0, TextAlign.Center);
        p.FillRect(f.Box(x + 3.3f, y, 0.08f, 0.5f), wood.Darken(0.3f));
        p.FillRect(f.Box(x + 3.8f, y, 0.08f, 0.5f), wood.Darken(0.3f));
        p.FillRoundedRect(f.Box(x + 3.2f, y + 0.5f, 0.8f, 0.12f), f.R(0.04f), wood);
    }

    private static void Crates(IPainter p, in LayerFrame f, float x)
    {
        var ink = StreetPalette.Ink;
        var y = SidewalkBack - 0.1f;
        var wood = ToneA4743E;
        Crate(p, f, x, y, 0.8f, wood, ink);
        Crate(p, f, x + 0.85f, y, 0.7f, wood.Darken(0.1f), ink);
        Crate(p, f, x + 0.35f, y + 0.8f, 0.65f, wood.Lighten(0.05f), ink);
        p.FillRoundedRect(f.Box(x + 1.7f, y, 0.55f, 0.75f).Inflate(f.R(0.03f)), f.R(0.1f), ink);
        p.FillRoundedRect(f.Box(x + 1.7f, y, 0.55f, 0.75f), f.R(0.1f), Tone4A6A8A);
        p.FillRect(f.Box(x + 1.7f, y + 0.5f, 0.55f, 0.06f), Tone2E4A66);
    }

    private static void Crate(IPainter p, in LayerFrame f, float x, float y, float s, Color wood, Color ink)
    {
        p.FillRect(f.Box(x, y, s, s).Inflate(f.R(0.03f)), ink);
        p.FillRect(f.Box(x, y, s, s), wood);
        p.FillRect(f.Box(x, y + s * 0.45f, s, s * 0.1f), wood.Darken(0.3f));
        p.Line(f.P(x + 0.05f, y + 0.05f), f.P(x + s - 0.05f, y + s - 0.05f), f.R(0.05f), wood.Darken(0.3f));
        p.FillRect(f.Box(x, y, s, 0.06f), wood.Darken(0.4f));
    }
}
