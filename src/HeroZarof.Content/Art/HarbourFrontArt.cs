using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The harbour beside the road out of town, across the quay railing: dock cranes against the dusk,
/// the godowns on the far quay with their signs and lit doors, the water with the sky in it, and
/// boats moored along the near quay with their masts and ropes. Every piece lies inside its repeat
/// (cranes' booms included), and the water and the quays run its whole width, so the wrap never shows.
/// </summary>
public sealed class HarbourFrontArt : BackdropArt
{
    /// <summary>The near quay's edge: the sidewalk's back, where the water begins.</summary>
    private const float Base = 1.1f;
    private const float WaterTop = Base + 1.35f;
    private const float FarQuay = WaterTop + 0.2f;

    private static readonly Color Water = Color.Hex("#3b3f6e");
    private static readonly Color WaterLow = Color.Hex("#2a2a4e");
    private static readonly Color Glint = Color.Hex("#f5a27a");
    private static readonly Color QuayStone = Color.Hex("#6e6070");
    private static readonly Color Crane = Color.Hex("#3a2a48");
    private static readonly Color CraneLit = Color.Hex("#d9883a");
    private static readonly Color Beacon = Color.Hex("#ff4a3a");
    private static readonly Color Sail = Color.Hex("#efe6cf");
    private static readonly Color Rope = Color.Hex("#2a1e24");
    private static readonly Color Tyre = Color.Hex("#1c181c");

    private static readonly string[] Signs = { "HARBOUR STORES", "JUTE GODOWN 4", "LOMIRA PORT" };

    private static readonly Color[] GodownWalls = { Color.Hex("#7a5a5e"), Color.Hex("#5e6a72"), Color.Hex("#7d6a4e") };
    private static readonly Color[] Boards = { Color.Hex("#244a8a"), Color.Hex("#c23b32"), Color.Hex("#1f6f5c") };
    private static readonly Color[] Hulls = { Color.Hex("#c23b32"), Color.Hex("#2f7fa0"), Color.Hex("#e0a030"), Color.Hex("#3c9a5a") };

    /// <summary>Where the lamp posts stand along the quay, clear of the repeat's ends.</summary>
    public static readonly float[] LampPosts = { 4.6f, 20.6f };

    public override float Period => 32f;

    public override float Overhang => 0.6f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        // Two gantry cranes behind the godowns, each wholly inside the repeat.
        for (var c = 0; c < 2; c++)
        {
            var x = 5.5f + c * 16f;
            if (f.SeesSpan(x - 3.2f, 9.6f))
            {
                GantryCrane(p, f, x, c);
            }
        }
        // The far quay and its godowns: three long sheds, gaps between them.
        p.FillRect(f.Box(0, WaterTop, Period, FarQuay - WaterTop), QuayStone.Darken(0.35f));
        for (var i = 0; i < 3; i++)
        {
            var x = 0.6f + i * 10.6f;
            if (f.SeesSpan(x - 0.3f, 9.6f))
            {
                Godown(p, f, i, x, 9f);
            }
        }
        // The water, darker toward the near quay, with the dusk in long ripples.
        p.FillRectGradient(f.Box(0, Base, Period, WaterTop - Base), Water, WaterLow);
        for (var i = 0; i < 22; i++)
        {
            var x = Hash(i + 900) * (Period - 1.6f);
            var w = 0.4f + Hash(i + 930) * 1.2f;
            if (f.SeesSpan(x, w))
            {
                p.FillRoundedRect(f.Box(x, Base + 0.1f + Hash(i + 960) * 1.1f, w, 0.05f), f.R(0.025f), Glint.WithAlpha(0.25f + Hash(i + 990) * 0.3f));
            }
        }
        // Boats along the near quay.
        for (var b = 0; b < 4; b++)
        {
            var x = 1.8f + b * 7.6f + Hash(b + 1000) * 1.2f;
            if (f.SeesSpan(x - 0.4f, 4.6f))
            {
                Boat(p, f, b, x);
            }
        }
        // The near quay's stone edge with tyre fenders hung from it.
        p.FillRect(f.Box(0, Base - 0.05f, Period, 0.18f), QuayStone);
        for (var i = 0; i < 8; i++)
        {
            var x = 1.6f + i * 4f;
            if (f.SeesSpan(x - 0.3f, 0.6f))
            {
                p.FillEllipse(f.P(x, Base + 0.05f), f.R(0.2f), f.R(0.13f), Tyre);
                p.FillEllipse(f.P(x, Base + 0.05f), f.R(0.09f), f.R(0.05f), QuayStone.Darken(0.5f));
            }
        }
        // The road's lamps stand on the quay's edge, as Kite Street's stand by its shops.
        foreach (var x in LampPosts)
        {
            if (f.SeesSpan(x - StreetLamp.ReachLeft, StreetLamp.ReachLeft + StreetLamp.ReachRight))
            {
                StreetLamp.Paint(p, f, x, Base);
            }
        }
    }

    /// <summary>A dockside gantry: two braced legs, a long boom out over the water, a cab and a beacon.</summary>
    private static void GantryCrane(IPainter p, in LayerFrame f, float x, int c)
    {
        var foot = FarQuay;
        // Kept low enough that the apex stays under the HUD's bars.
        var top = foot + 3.5f + c * 0.2f;
        p.FillRect(f.Box(x - 0.9f, foot, 0.22f, top - foot), Crane);
        p.FillRect(f.Box(x + 0.7f, foot, 0.22f, top - foot), Crane);
        for (var k = 0; k < 3; k++)
        {
            var y0 = foot + 0.3f + k * 1.2f;
            p.Line(f.P(x - 0.8f, y0), f.P(x + 0.8f, y0 + 1.2f), f.R(0.06f), Crane);
            p.Line(f.P(x + 0.8f, y0), f.P(x - 0.8f, y0 + 1.2f), f.R(0.06f), Crane);
        }
        // The boom, its back stay and the apex it hangs from.
        p.FillRect(f.Box(x - 3f, top, 9.2f, 0.28f), Crane);
        p.Line(f.P(x, top + 1f), f.P(x - 3f, top + 0.28f), f.R(0.06f), Crane);
        p.Line(f.P(x, top + 1f), f.P(x + 6.1f, top + 0.28f), f.R(0.06f), Crane);
        p.FillRect(f.Box(x - 0.2f, top + 0.28f, 0.4f, 0.75f), Crane);
        // The cab with its lit window, a hook hanging on its cable.
        p.FillRect(f.Box(x + 1.1f, top - 0.55f, 0.8f, 0.55f), Crane);
        p.FillRect(f.Box(x + 1.22f, top - 0.4f, 0.5f, 0.24f), CraneLit.WithAlpha(0.85f));
        var hookX = x + 3.6f + c * 1.1f;
        p.Line(f.P(hookX, top), f.P(hookX, top - 2.2f), f.R(0.025f), Crane);
        p.FillRect(f.Box(hookX - 0.12f, top - 2.4f, 0.24f, 0.2f), Crane);
        p.FillCircle(f.P(x, top + 1.12f), f.R(0.3f), Beacon.WithAlpha(0.2f));
        p.FillCircle(f.P(x, top + 1.12f), f.R(0.09f), Beacon);
    }

    /// <summary>A long corrugated shed with a low pitched roof, its sign, and two lit doors.</summary>
    private static void Godown(IPainter p, in LayerFrame f, int i, float x, float width)
    {
        var wall = GodownWalls[i].Darken(0.2f);
        var height = 2f + Hash(i + 1100) * 0.6f;
        var ink = StreetPalette.Ink;
        p.FillRect(f.Box(x - 0.06f, FarQuay, width + 0.12f, height + 0.06f), ink);
        p.FillRectGradient(f.Box(x, FarQuay, width, height), wall.Lighten(0.06f), wall.Darken(0.25f));
        for (var k = 1; k < (int)(width / 0.3f); k++)
        {
            p.FillRect(f.Box(x + k * 0.3f, FarQuay, 0.04f, height), wall.Darken(0.18f));
        }
        // Low roof: a flat wedge overhanging the walls a little.
        var eaves = FarQuay + height;
        p.FillTriangle(f.P(x - 0.25f, eaves), f.P(x + width + 0.25f, eaves), f.P(x + width / 2f, eaves + 0.7f), ink);
        p.FillTriangle(f.P(x - 0.1f, eaves + 0.04f), f.P(x + width + 0.1f, eaves + 0.04f), f.P(x + width / 2f, eaves + 0.6f), wall.Darken(0.4f));
        // Two roll-up doors, one half open on a lit inside.
        for (var d = 0; d < 2; d++)
        {
            var dx = x + 1.2f + d * (width - 3.6f);
            p.FillRect(f.Box(dx - 0.05f, FarQuay, 1.3f, 1.35f), ink);
            p.FillRect(f.Box(dx, FarQuay, 1.2f, 1.3f), StreetPalette.WindowGlow.WithAlpha(d == i % 2 ? 0.8f : 0.25f));
            var shut = d == i % 2 ? 0.6f : 1.3f;
            p.FillRect(f.Box(dx, FarQuay + 1.3f - shut, 1.2f, shut), wall.Darken(0.35f));
            for (var s = 1; s < 5; s++)
            {
                p.FillRect(f.Box(dx, FarQuay + 1.3f - shut * s / 5f, 1.2f, 0.03f), wall.Darken(0.55f));
            }
        }
        // The sign board over the middle of the front.
        var board = f.Box(x + width / 2f - 2.1f, FarQuay + height - 0.62f, 4.2f, 0.5f);
        p.FillRect(board.Inflate(f.R(0.05f)), ink);
        p.FillRect(board, Boards[i]);
        var size = f.R(0.34f);
        p.Text(Signs[i], new System.Numerics.Vector2(board.Center.X, board.Center.Y - size / 2f), size, Sail, TextAlign.Center);
    }

    /// <summary>A small cargo boat moored at the near quay: hull, wheelhouse, mast with its stays, the mooring line.</summary>
    private static void Boat(IPainter p, in LayerFrame f, int b, float x)
    {
        var ink = StreetPalette.Ink;
        var hull = Hulls[b % Hulls.Length].Darken(0.15f);
        var length = 3.4f + Hash(b + 1200) * 0.6f;
        var deck = Base + 0.7f;
        // The hull: a trapezoid, wider at the deck, with a darker band at the waterline.
        System.Span<System.Numerics.Vector2> shape = stackalloc System.Numerics.Vector2[4];
        shape[0] = f.P(x + 0.3f, Base + 0.12f);
        shape[1] = f.P(x + length - 0.15f, Base + 0.12f);
        shape[2] = f.P(x + length + 0.25f, deck + 0.08f);
        shape[3] = f.P(x - 0.15f, deck);
        p.FillPolygon(shape, ink);
        shape[0] = f.P(x + 0.36f, Base + 0.17f);
        shape[1] = f.P(x + length - 0.2f, Base + 0.17f);
        shape[2] = f.P(x + length + 0.14f, deck + 0.02f);
        shape[3] = f.P(x - 0.06f, deck - 0.05f);
        p.FillPolygon(shape, hull);
        p.FillRect(f.Box(x + 0.3f, Base + 0.17f, length - 0.5f, 0.08f), hull.Darken(0.45f));
        p.FillRect(f.Box(x - 0.05f, deck - 0.1f, length + 0.15f, 0.06f), Sail.WithAlpha(0.8f));
        // Its reflection, broken in the water.
        p.FillRect(f.Box(x + 0.4f, Base + 0.02f, length - 0.7f, 0.06f), hull.WithAlpha(0.35f));
        // Wheelhouse with a lit window.
        var cabin = x + length * 0.55f;
        p.FillRect(f.Box(cabin - 0.05f, deck - 0.05f, 1.1f, 0.75f), ink);
        p.FillRect(f.Box(cabin, deck, 1f, 0.65f), Sail);
        p.FillRect(f.Box(cabin + 0.15f, deck + 0.3f, 0.7f, 0.24f), StreetPalette.WindowGlow);
        p.FillRect(f.Box(cabin - 0.1f, deck + 0.65f, 1.2f, 0.08f), ink);
        // Mast, its stays and a furled sail.
        var mast = x + length * 0.28f;
        var mastTop = deck + 2.4f + Hash(b + 1210) * 0.6f;
        p.Line(f.P(mast, deck), f.P(mast, mastTop), f.R(0.07f), ink);
        p.Line(f.P(mast, mastTop), f.P(x + 0.05f, deck), f.R(0.025f), ink);
        p.Line(f.P(mast, mastTop), f.P(x + length, deck + 0.05f), f.R(0.025f), ink);
        p.Capsule(f.P(mast, deck + 0.7f), f.P(mast + 1.1f, deck + 0.75f), f.R(0.08f), Sail.Darken(0.15f));
        p.FillTriangle(f.P(mast - 0.05f, mastTop), f.P(mast - 0.05f, mastTop - 0.3f), f.P(mast - 0.5f, mastTop - 0.15f), Hulls[(b + 1) % Hulls.Length]);
        // The mooring line down to the quay.
        p.Line(f.P(x + 0.05f, deck), f.P(x - 0.3f, Base + 0.05f), f.R(0.03f), Rope);
    }
}
