using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// The yard's gate, seen slanting across the road from the near kerb to the far wall: a frame of
/// rusty angle iron round corrugated sheets, the gang's black kite daubed on it, a chain and a lock.
/// Drawn about its node and turned with it, so it tumbles when it flies; it fades out before it goes.
/// </summary>
public sealed class YardGateArt : Drawable
{
    public const float GateHeight = 3.6f;

    /// <summary>How far the gate runs along x and y from its near end to its far end.</summary>
    public const float SlantX = 1.1f;
    public const float SlantY = 2.0f;

    private static readonly Color Sheet = Color.Hex("#8a6a4e");
    private static readonly Color SheetLight = Color.Hex("#a88462");
    private static readonly Color SheetDark = Color.Hex("#6a4e3a");
    private static readonly Color Frame = Color.Hex("#4a3a34");
    private static readonly Color Rust = Color.Hex("#b0552e");
    private static readonly Color Kite = Color.Hex("#17131a");
    private static readonly Color KiteEye = Color.Hex("#d0312d");
    private static readonly Color Chain = Color.Hex("#b9bcc0");
    private static readonly Color Ink = Color.Hex("#1a1016");

    public YardGateArt() => Layer = DrawLayer.Props;

    /// <summary>0 invisible to 1 solid; the crash sets it while the gate's last moments run out.</summary>
    public float Opacity { get; set; } = 1f;

    public override Vector2 Size => new(SlantX + 0.4f, GateHeight + SlantY);

    /// <summary>Whichever way the gate has turned, it stays within this reach of its centre.</summary>
    public override WorldBox? Bounds
    {
        get
        {
            const float reach = (GateHeight + SlantY) / 2f + 0.4f;
            var at = Node.Position;
            return WorldBox.FromEdges(at.X - reach, at.Y - reach, at.X + reach, at.Y + reach);
        }
    }

    public override void Draw(IPainter p, in WorldView view)
    {
        if (Opacity <= 0)
        {
            return;
        }
        Paint(p, new ObjectFrame(Node, view), Opacity);
    }

    /// <summary>The gate about the frame's origin, its centre, at opacity <paramref name="a"/>.</summary>
    public static void Paint(IPainter p, in ObjectFrame f, float a)
    {
        Face(p, f, -0.04f, 1.04f, -0.05f, GateHeight + 0.05f, Ink.WithAlpha(a));
        Face(p, f, 0, 1, 0, GateHeight, Sheet.WithAlpha(a));
        // Corrugations: alternating light and dark ribs across the sheet.
        for (var i = 0; i < 11; i++)
        {
            var d0 = 0.04f + i * 0.085f;
            Face(p, f, d0, d0 + 0.04f, 0.1f, GateHeight - 0.1f, (i % 2 == 0 ? SheetLight : SheetDark).WithAlpha(a));
        }
        // Rust bleeding down from the top rail.
        for (var i = 0; i < 4; i++)
        {
            var d = 0.12f + i * 0.23f;
            Face(p, f, d, d + 0.05f, GateHeight - 0.9f - i * 0.15f, GateHeight - 0.1f, Rust.WithAlpha(0.55f * a));
        }
        // Angle-iron frame: rails top, middle and bottom, stiles at both ends, a brace.
        Rail(p, f, 0.08f, a);
        Rail(p, f, GateHeight / 2f, a);
        Rail(p, f, GateHeight - 0.08f, a);
        p.Capsule(At(f, 0.02f, 0), At(f, 0.02f, GateHeight), f.R(0.07f), Frame.WithAlpha(a));
        p.Capsule(At(f, 0.98f, 0), At(f, 0.98f, GateHeight), f.R(0.07f), Frame.WithAlpha(a));
        p.Capsule(At(f, 0.5f, 0), At(f, 0.5f, GateHeight), f.R(0.05f), Frame.WithAlpha(a));
        p.Capsule(At(f, 0.05f, 0.15f), At(f, 0.45f, GateHeight / 2f - 0.1f), f.R(0.045f), Frame.WithAlpha(a));
        // The gang's black kite, daubed across the sheet.
        Span<Vector2> kite = stackalloc Vector2[4];
        kite[0] = At(f, 0.5f, GateHeight * 0.5f + 1.25f);
        kite[1] = At(f, 0.82f, GateHeight * 0.5f + 0.35f);
        kite[2] = At(f, 0.5f, GateHeight * 0.5f - 0.85f);
        kite[3] = At(f, 0.18f, GateHeight * 0.5f + 0.35f);
        p.FillPolygon(kite, Kite.WithAlpha(0.92f * a));
        p.FillCircle(At(f, 0.5f, GateHeight * 0.5f + 0.3f), f.R(0.12f), KiteEye.WithAlpha(a));
        p.Capsule(At(f, 0.5f, GateHeight * 0.5f - 0.85f), At(f, 0.42f, GateHeight * 0.5f - 1.45f), f.R(0.035f), Kite.WithAlpha(a));
        // Chain and padlock on the near stile.
        for (var i = 0; i < 4; i++)
        {
            p.StrokeCircle(At(f, 0.06f, 1.45f + i * 0.16f), f.R(0.07f), f.R(0.025f), Chain.WithAlpha(a));
        }
        p.FillRoundedRect(Rect.Centered(At(f, 0.07f, 1.3f), f.R(0.2f), f.R(0.18f)), f.R(0.04f), Color.Hex("#c9a23a").WithAlpha(a));
    }

    /// <summary>A point on the gate: <paramref name="depth"/> 0 at the near end to 1 at the far end, <paramref name="up"/> above the bottom.</summary>
    private static Vector2 At(in ObjectFrame f, float depth, float up) =>
        f.P(-SlantX / 2f + SlantX * depth, -GateHeight / 2f + (depth - 0.5f) * SlantY + up);

    private static void Face(IPainter p, in ObjectFrame f, float d0, float d1, float h0, float h1, Color c)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = At(f, d0, h0);
        q[1] = At(f, d1, h0);
        q[2] = At(f, d1, h1);
        q[3] = At(f, d0, h1);
        p.FillPolygon(q, c);
    }

    private static void Rail(IPainter p, in ObjectFrame f, float up, float a) =>
        p.Capsule(At(f, 0, up), At(f, 1, up), f.R(0.06f), Frame.WithAlpha(a));
}
