/*
 * Paints one repeat of the warehouse row, 26 units wide: four sheds built from the same recipe and
 * varied by their index. Paint skips the bays out of view and passes the others to Shed, which
 * calls Kite, Fence or Drums as the index asks. No state is kept between calls. Shapes are laid
 * back to front, so the order of the calls is the depth order.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The gang's warehouses along the yard: corrugated sheds with roll-up doors, one daubed with the
/// black kite, the company sign the gang hides behind, floodlights on brackets, a chain-link fence
/// topped with wire, and oil drums stacked by the walls.
/// </summary>
public sealed class WarehouseArt : BackdropArt
{
    private const float Bay = 6.5f;
    private const float Base = 1.1f;
    private const float Eaves = Base + 3.9f;

    private static readonly string[] Signs = { "KITE LOGISTICS", "NO ENTRY", "BAY 3", "KEEP OUT" };

    /// <summary>
    /// Must match the four bays that Paint loops over. An even count also keeps the light and dark,
    /// shut and open sheds alternating across the seam.
    /// </summary>
    public override float Period => Bay * 4;

    public override float Overhang => 1.6f;

    public override void Paint(IPainter p, in LayerFrame f)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = i * Bay;
            // The margin of 1.6 on both sides keeps a bay painted while only its spill is in view:
            // the floodlight's cone starts 1.2 left of the bay and the fence ends 1.2 right of it.
            if (f.SeesSpan(x - 1.6f, Bay + 3.2f))
            {
                Shed(p, f, i, x);
            }
        }
    }

    private static void Shed(IPainter p, in LayerFrame f, int i, float x)
    {
        var ink = YardPalette.Ink;
        // Odd sheds are a shade darker, so neighbours built from the same shapes can be told
        // apart.
        var wall = i % 2 == 0 ? YardPalette.Shed : YardPalette.Shed.Darken(0.12f);
        p.FillRectGradient(f.Box(x, Base, Bay, Eaves - Base), wall, wall.Darken(0.3f));
        // Corrugations.
        for (var k = 0; k < (int)(Bay / 0.25f); k++)
        {
            p.FillRect(f.Box(x + k * 0.25f, Base, 0.06f, Eaves - Base), wall.Darken(0.22f));
        }
        // Rust streaks running down from the roof.
        for (var k = 0; k < 3; k++)
        {
            // The seeds come from the bay and streak numbers alone, not from time or view. Steps
            // of 5 per bay keep the three streaks of one bay clear of the next bay's seeds: 1000
            // to 1002, then 1005 to 1007.
            var rx = x + 0.8f + Hash(i * 5 + k + 1000) * (Bay - 1.6f);
            p.FillRect(f.Box(rx, Eaves - 1.8f - Hash(i + k) * 1.2f, 0.16f, 1.8f), YardPalette.Rust.WithAlpha(0.45f));
        }
        // The roof's shallow pitch and its gutter.
        Span<Vector2> roof = stackalloc Vector2[4];
        // The corners run in order round the outline: both eaves, then a ridge 0.2 wide, half a
        // unit higher. Swapping two of them would cross the edges.
        roof[0] = f.P(x - 0.1f, Eaves);
        roof[1] = f.P(x + Bay + 0.1f, Eaves);
        roof[2] = f.P(x + Bay * 0.5f + 0.1f, Eaves + 0.5f);
        roof[3] = f.P(x + Bay * 0.5f - 0.1f, Eaves + 0.5f);
        p.FillPolygon(roof, YardPalette.ShedDark.Darken(0.3f));
        p.FillRect(f.Box(x - 0.15f, Eaves - 0.12f, Bay + 0.3f, 0.14f), ink);

        // A roll-up door, half open on a lit interior in one bay in two.
        var door = f.Box(x + 1.2f, Base, 4.1f, 2.6f);
        // The ink goes down first and larger by 0.08, so that a rim of it stays visible round the
        // door painted over it.
        p.FillRect(door.Inflate(f.R(0.08f)), ink);
        var open = i % 2 == 1;
        if (open)
        {
            p.FillRectGradient(f.Box(x + 1.2f, Base, 4.1f, 1.2f), YardPalette.Sodium.Darken(0.3f), YardPalette.Sodium.Darken(0.6f));
            // Crates in the light.
            p.FillRect(f.Box(x + 1.6f, Base, 0.8f, 0.7f), YardPalette.Rust.Darken(0.3f));
            p.FillRect(f.Box(x + 3.9f, Base, 1.1f, 0.9f), YardPalette.Rust.Darken(0.4f));
        }
        // The shutter always ends at the door's top, 2.6 above the base. Open, it starts 1.2 up
        // and is 1.4 tall; shut, it covers the full 2.6.
        var shutterBottom = open ? Base + 1.2f : Base;
        p.FillRect(f.Box(x + 1.2f, shutterBottom, 4.1f, Base + 2.6f - shutterBottom), YardPalette.ShedDark);
        // Slat lines are counted from the shutter's lower edge until they pass the door's top, so
        // the count follows the height: 15 when shut, 8 when open.
        for (var k = 0; shutterBottom + k * 0.18f < Base + 2.6f; k++)
        {
            p.FillRect(f.Box(x + 1.2f, shutterBottom + k * 0.18f, 4.1f, 0.04f), YardPalette.ShedDark.Darken(0.35f));
        }
        // With four bays this picks only bay 0, whose door is shut, so the kite has a whole
        // shutter behind it. It must follow the slats or they would cut across it.
        if (i % 4 == 0)
        {
            Kite(p, f, x + 3.25f, Base + 1.7f);
        }

        // The sign over the door.
        var sign = f.Box(x + 1.1f, Base + 2.85f, 4.3f, 0.56f);
        p.FillRect(sign.Inflate(f.R(0.05f)), ink);
        p.FillRect(sign, i % 2 == 0 ? Color.Hex("#e8e0c8") : YardPalette.Hazard);
        var size = f.R(0.36f);
        var text = Signs[i % Signs.Length];
        var width = p.MeasureText(text, size);
        // Text too wide for the sign shrinks to 90% of its width. On a sign 100 wide, text
        // measuring 120 has its size multiplied by 90 / 120 = 0.75.
        if (width > sign.Width * 0.9f)
        {
            size *= sign.Width * 0.9f / width;
        }
        // The vertical shift uses the size after shrinking, so smaller lettering is shifted less
        // and keeps its place on the board.
        p.Text(text, new Vector2(sign.Center.X, sign.Center.Y - size * 0.55f), size, ink, TextAlign.Center);

        // A floodlight on its bracket, throwing a cone down the wall.
        var lamp = f.P(x + 0.55f, Eaves - 0.4f);
        Span<Vector2> cone = stackalloc Vector2[3];
        cone[0] = lamp;
        // The cone's foot spreads 1.75 to either side of the lamp, which hangs at x + 0.55.
        cone[1] = f.P(x - 1.2f, Base);
        cone[2] = f.P(x + 2.3f, Base);
        p.FillPolygon(cone, YardPalette.Flood.WithAlpha(0.08f));
        p.Line(f.P(x + 0.1f, Eaves - 0.2f), lamp, f.R(0.06f), ink);
        p.FillRoundedRect(Rect.Centered(lamp, f.R(0.42f), f.R(0.26f)), f.R(0.06f), ink);
        p.FillRoundedRect(Rect.Centered(lamp + new Vector2(0, f.R(0.05f)), f.R(0.32f), f.R(0.12f)), f.R(0.04f), YardPalette.Flood);
        // Radii of 1.1, 0.8 and 0.5 overlap, so the faint layers add up and the glow brightens
        // towards the lamp.
        for (var g = 3; g >= 1; g--)
        {
            p.FillCircle(lamp, f.R(0.2f + g * 0.3f), YardPalette.Flood.WithAlpha(0.06f));
        }

        // Chain-link fence with wire on top in front of every other shed, drums by the others.
        if (i % 2 == 0)
        {
            // The width is worked back from the right end, 1.2 past the bay: 1.2 + 6.5 - 5.3 =
            // 2.4.
            Fence(p, f, x + 5.3f, 1.2f + Bay - 5.3f);
        }
        else
        {
            Drums(p, f, x + 5.5f);
        }
    }

    /// <summary>The gang's sign: a black kite with a red eye and a tail of rags.</summary>
    private static void Kite(IPainter p, in LayerFrame f, float cx, float cy)
    {
        // The points go top, right, bottom, left. The side corners sit 0.2 above the centre, which
        // makes the lower half the longer one.
        Span<Vector2> kite = stackalloc Vector2[4];
        kite[0] = f.P(cx, cy + 1f);
        kite[1] = f.P(cx + 0.8f, cy + 0.2f);
        kite[2] = f.P(cx, cy - 1f);
        kite[3] = f.P(cx - 0.8f, cy + 0.2f);
        p.FillPolygon(kite, YardPalette.Ink.WithAlpha(0.92f));
        p.FillCircle(f.P(cx, cy + 0.2f), f.R(0.14f), Color.Hex("#d0312d"));
        p.Capsule(f.P(cx, cy - 1f), f.P(cx - 0.25f, cy - 1.5f), f.R(0.04f), YardPalette.Ink);
        p.Capsule(f.P(cx - 0.25f, cy - 1.5f), f.P(cx + 0.1f, cy - 1.9f), f.R(0.04f), YardPalette.Ink);
    }

    private static void Fence(IPainter p, in LayerFrame f, float x, float width)
    {
        var wire = Color.Hex("#8a94a0");
        var top = Base + 2.2f;
        p.FillRect(f.Box(x, Base, 0.08f, top - Base), YardPalette.Ink);
        p.FillRect(f.Box(x + width - 0.08f, Base, 0.08f, top - Base), YardPalette.Ink);
        for (var k = 0; k <= (int)(width / 0.3f); k++)
        {
            var wx = x + k * 0.3f;
            // Each step draws two wires leaning opposite ways, which cross into the mesh. Their
            // far ends are clamped to the last post: in a fence 2.4 wide, a wire starting at 2.1
            // would end at 2.7 and is held at 2.4.
            p.Line(f.P(wx, Base), f.P(Math.Min(wx + 0.6f, x + width), top), f.R(0.015f), wire.WithAlpha(0.7f));
            p.Line(f.P(Math.Min(wx + 0.6f, x + width), Base), f.P(wx, top), f.R(0.015f), wire.WithAlpha(0.7f));
        }
        p.FillRect(f.Box(x, top - 0.04f, width, 0.06f), YardPalette.Ink);
        for (var k = 0; k < (int)(width / 0.25f); k++)
        {
            p.StrokeCircle(f.P(x + 0.12f + k * 0.25f, top + 0.16f), f.R(0.13f), f.R(0.02f), wire);
        }
    }

    private static void Drums(IPainter p, in LayerFrame f, float x)
    {
        for (var k = 0; k < 3; k++)
        {
            var colour = k == 1 ? Color.Hex("#2e6a9a") : Color.Hex("#a83a2e");
            // Outlines are 0.56 wide at a pitch of 0.55, so neighbouring drums share one ink line
            // with no gap.
            var dx = x + k * 0.55f;
            p.FillRoundedRect(f.Box(dx - 0.03f, Base - 0.03f, 0.56f, 0.86f), f.R(0.06f), YardPalette.Ink);
            p.FillRoundedRect(f.Box(dx, Base, 0.5f, 0.8f), f.R(0.05f), colour);
            p.FillRect(f.Box(dx, Base + 0.25f, 0.5f, 0.04f), colour.Darken(0.35f));
            p.FillRect(f.Box(dx, Base + 0.55f, 0.5f, 0.04f), colour.Darken(0.35f));
        }
    }
}
