using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// One brick pillar of the yard's gateway, capped with concrete and a lamp: the near one stands at
/// the kerb (in front of the car as it drives through, then behind the fighters: see
/// <c>GatewayDepth</c>), the far one behind them against the yard wall. The node is the foot of the
/// gateway's centre line on the street's ground line.
/// </summary>
public sealed class GatePostArt : Drawable
{
    private const float Width = 0.62f;
    private const float PostHeight = 4.6f;

    private static readonly Color Brick = Color.Hex("#9a4b3a");
    private static readonly Color BrickDark = Color.Hex("#7a372c");
    private static readonly Color Mortar = Color.Hex("#c9a58a");
    private static readonly Color Cap = Color.Hex("#b8aea2");
    private static readonly Color Lamp = Color.Hex("#ffd27a");
    private static readonly Color Ink = Color.Hex("#1a1016");

    private readonly bool near;

    public GatePostArt(bool near)
    {
        this.near = near;
        Layer = near ? DrawLayer.Foreground : DrawLayer.Props;
    }

    public override Vector2 Size => new(Width + 0.4f, PostHeight + 1.5f);

    /// <summary>The pillar with its cap and the lamp's glow.</summary>
    public override WorldBox? Bounds
    {
        get
        {
            var foot = Node.Position + Foot(near);
            return WorldBox.FromEdges(foot.X - 1f, foot.Y - 0.1f, foot.X + 1f, foot.Y + PostHeight + 1.3f);
        }
    }

    /// <summary>Where a post's foot stands relative to the node: the near end of the slanted gate, or its far end.</summary>
    public static Vector2 Foot(bool near) =>
        near ? new Vector2(-YardGateArt.SlantX / 2f - 0.2f, -YardGateArt.SlantY / 2f - 0.1f)
             : new Vector2(YardGateArt.SlantX / 2f + 0.2f, YardGateArt.SlantY / 2f + 0.1f);

    public override void Draw(IPainter p, in WorldView view) => Paint(p, view.ToScreen(Node.Position + Foot(near)), view.PixelsPerUnit);

    /// <summary>One pillar standing on <paramref name="foot"/>, a screen point, at <paramref name="ppu"/> pixels a unit.</summary>
    public static void Paint(IPainter p, Vector2 foot, float ppu)
    {
        var box = new Rect(foot.X - Width / 2f * ppu, foot.Y - PostHeight * ppu, Width * ppu, PostHeight * ppu);
        p.FillRect(box.Inflate(0.05f * ppu), Ink);
        p.FillRectGradient(box, Brick, BrickDark);
        // Brick courses, every other one offset by half a brick.
        var course = 0.22f * ppu;
        for (var row = 0; row * course < box.Height; row++)
        {
            var y = box.Y + row * course;
            p.FillRect(new Rect(box.X, y, box.Width, 0.035f * ppu), Mortar.WithAlpha(0.6f));
            var offset = row % 2 == 0 ? 0f : box.Width / 4f;
            for (var x = box.X + offset; x < box.Right; x += box.Width / 2f)
            {
                p.FillRect(new Rect(x, y, 0.03f * ppu, course), Mortar.WithAlpha(0.5f));
            }
        }
        p.FillRect(new Rect(box.X, box.Y, box.Width * 0.18f, box.Height), Color.White.WithAlpha(0.08f));
        var cap = new Rect(box.X - 0.12f * ppu, box.Y - 0.22f * ppu, box.Width + 0.24f * ppu, 0.26f * ppu);
        p.FillRect(cap.Inflate(0.04f * ppu), Ink);
        p.FillRect(cap, Cap);
        var lamp = new Vector2(box.Center.X, cap.Y - 0.26f * ppu);
        for (var i = 3; i >= 1; i--)
        {
            p.FillCircle(lamp, (0.2f + i * 0.22f) * ppu, Lamp.WithAlpha(0.08f));
        }
        p.FillRoundedRect(Rect.Centered(lamp, 0.3f * ppu, 0.38f * ppu), 0.08f * ppu, Ink);
        p.FillRoundedRect(Rect.Centered(lamp, 0.22f * ppu, 0.3f * ppu), 0.06f * ppu, Lamp);
    }
}
