using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The hoist drawn behind the fighters: two bamboo poles lashed with cross-pieces, a beam with a
/// pulley on top, the ropes down to the plank deck, a sack of sand for a counterweight that drops as
/// the deck climbs, and a yellow-and-black barrier at its foot where the hero's street ends.
/// </summary>
public sealed class BossHoistArt : Drawable
{
    private const float PoleHeight = BossHoist.TopHeight + 3.4f;
    private const float PoleWidth = 0.16f;

    private static readonly Color Bamboo = Color.Hex("#c9a15a");
    private static readonly Color BambooDark = Color.Hex("#8a6a32");
    private static readonly Color Lashing = Color.Hex("#5a3a22");
    private static readonly Color Plank = Color.Hex("#9c6b3e");
    private static readonly Color PlankDark = Color.Hex("#6e4726");
    private static readonly Color Rope = Color.Hex("#d8c9a0");
    private static readonly Color Sack = Color.Hex("#b59a6a");
    private static readonly Color Ink = Color.Hex("#1a1016");
    private static readonly Color Hazard = Color.Hex("#f2c230");

    public BossHoist Hoist = null!;

    public BossHoistArt() => Layer = DrawLayer.Props;

    public override WorldBox? Bounds
    {
        get
        {
            var p = Node.Position;
            var half = BossHoist.DeckWidth / 2f + 1.6f;
            return WorldBox.FromEdges(p.X - half, p.Y - 0.4f, p.X + half, p.Y + PoleHeight + 0.6f);
        }
    }

    public override void Draw(IPainter p, in WorldView view)
    {
        var ppu = view.PixelsPerUnit;
        var foot = view.ToScreen(Node.Position);
        var half = BossHoist.DeckWidth / 2f * ppu;
        var top = foot.Y - PoleHeight * ppu;
        var deckTop = foot.Y - Hoist.Height * ppu;

        // Poles, with a cross-piece and a brace every storey.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = foot.X + side * (half + 0.05f * ppu);
            Pole(p, new Vector2(x, foot.Y), new Vector2(x, top - 0.2f * ppu), ppu);
        }
        var storey = 1.7f * ppu;
        for (var y = foot.Y - storey; y > top + 0.3f * ppu; y -= storey)
        {
            Pole(p, new Vector2(foot.X - half - 0.3f * ppu, y), new Vector2(foot.X + half + 0.3f * ppu, y), ppu * 0.7f);
            p.Line(new Vector2(foot.X - half, y), new Vector2(foot.X + half, y + storey), 0.06f * ppu, BambooDark.WithAlpha(0.8f));
        }
        Pole(p, new Vector2(foot.X - half - 0.45f * ppu, top), new Vector2(foot.X + half + 0.45f * ppu, top), ppu);

        // The pulley, the ropes to the deck's corners and the counterweight on the other end.
        var pulley = new Vector2(foot.X, top + 0.28f * ppu);
        p.FillCircle(pulley, 0.26f * ppu, Ink);
        p.FillCircle(pulley, 0.19f * ppu, BambooDark);
        p.FillCircle(pulley, 0.06f * ppu, Ink);
        p.Line(pulley, new Vector2(foot.X - half * 0.85f, deckTop), 0.05f * ppu, Rope);
        p.Line(pulley, new Vector2(foot.X + half * 0.85f, deckTop), 0.05f * ppu, Rope);
        var climbed = Hoist.Height / BossHoist.TopHeight;
        var sackY = pulley.Y + (0.6f + (1f - climbed) * (PoleHeight - 2.2f)) * ppu;
        var sackX = foot.X + half + 0.55f * ppu;
        p.Line(new Vector2(pulley.X + 0.2f * ppu, pulley.Y), new Vector2(sackX, sackY - 0.3f * ppu), 0.05f * ppu, Rope);
        p.FillRoundedRect(Rect.Centered(new Vector2(sackX, sackY), 0.5f * ppu, 0.62f * ppu), 0.18f * ppu, Ink);
        p.FillRoundedRect(Rect.Centered(new Vector2(sackX, sackY), 0.42f * ppu, 0.54f * ppu), 0.15f * ppu, Sack);

        // The deck: planks on a frame, with a rail once it is off the ground.
        var deck = new Rect(foot.X - half, deckTop, 2 * half, BossHoist.DeckThickness * ppu);
        p.FillRect(deck.Inflate(0.04f * ppu), Ink);
        p.FillRectGradient(deck, Plank, PlankDark);
        for (var i = 1; i < 6; i++)
        {
            var x = deck.X + deck.Width * i / 6f;
            p.FillRect(new Rect(x, deck.Y, 0.025f * ppu, deck.Height), Ink.WithAlpha(0.5f));
        }
        if (Hoist.Height > 0.4f)
        {
            var rail = deckTop - 1.0f * ppu;
            Pole(p, new Vector2(deck.X, rail), new Vector2(deck.Right, rail), ppu * 0.6f);
            for (var i = 0; i <= 3; i++)
            {
                var x = deck.X + deck.Width * i / 3f;
                p.Line(new Vector2(x, deckTop), new Vector2(x, rail), 0.06f * ppu, BambooDark);
            }
        }

        // Where the hero's street ends: a striped barrier on the inner side, knee high.
        var inner = Node.Position.X < 0 ? 1 : -1;
        var barX = foot.X + inner * (half + 1.4f * ppu);
        var bar = Rect.Centered(new Vector2(barX, foot.Y - 0.55f * ppu), 1.1f * ppu, 0.22f * ppu);
        p.FillRect(new Rect(barX - 0.45f * ppu, foot.Y - 0.65f * ppu, 0.08f * ppu, 0.65f * ppu), Ink);
        p.FillRect(new Rect(barX + 0.37f * ppu, foot.Y - 0.65f * ppu, 0.08f * ppu, 0.65f * ppu), Ink);
        p.FillRect(bar.Inflate(0.03f * ppu), Ink);
        p.FillRect(bar, Hazard);
        for (var i = 0; i < 4; i++)
        {
            var x = bar.X + bar.Width * (i + 0.25f) / 4f;
            p.FillTriangle(new Vector2(x, bar.Bottom), new Vector2(x + 0.12f * ppu, bar.Y), new Vector2(x + 0.24f * ppu, bar.Y), Ink);
        }
    }

    /// <summary>A length of bamboo from <paramref name="a"/> to <paramref name="b"/> with its nodes and lashings.</summary>
    private static void Pole(IPainter p, Vector2 a, Vector2 b, float ppu)
    {
        var radius = PoleWidth / 2f * ppu;
        p.Capsule(a, b, radius + 0.03f * ppu, Ink);
        p.Capsule(a, b, radius, Bamboo);
        var length = Vector2.Distance(a, b);
        var steps = (int)(length / (0.8f * ppu));
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(a, b, i / (float)(steps + 1));
            var across = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * radius;
            p.Line(at - across, at + across, 0.04f * ppu, BambooDark);
        }
        p.FillCircle(a, radius * 1.1f, Lashing);
        p.FillCircle(b, radius * 1.1f, Lashing);
    }
}
