using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The hero's HP and power bars on the stage canvas. The hero shows them by scaling the bar
/// objects' x; these painters draw a framed track whose fill is the rect's width times that scale,
/// anchored left, with a heart or a lightning bolt just left of the frame.
/// </summary>
public static class HudBars
{
    private static readonly Color FrameColor = Color.Hex("#0d0f18").WithAlpha(0.85f);
    private static readonly Color FrameEdge = Color.Hex("#f4ead2");
    private static readonly Color TrackColor = Color.Hex("#2a2f45");
    private static readonly Color HpFull = Color.Hex("#3fd45a");
    private static readonly Color HpHalf = Color.Hex("#f2d23a");
    private static readonly Color HpLow = Color.Hex("#e8392f");
    private static readonly Color PowerColor = Color.Hex("#35cfff");
    private static readonly Color PowerReady = Color.Hex("#ffc83a");
    private static readonly Color HeartColor = Color.Hex("#ff4057");
    private static readonly Color BoltColor = Color.Hex("#ffe14d");

    /// <summary>Hands the hero its two bars and the reference node of the power bar's full length.</summary>
    public static void Attach(HeroController hero, GameObject hpBar, GameObject powerBar)
    {
        hero.HpBar = hpBar;
        hero.PowerBar = powerBar;
        // A hidden child: its x-scale is the full power length and it is never drawn.
        var dimensions = powerBar.FindChild("Power Bar Dimensions") ?? powerBar.AddChild(new GameObject("Power Bar Dimensions"));
        hero.PowerBarDimensions = dimensions.Node;
        Image(hpBar).Paint = HpPainter(hpBar.Node);
        Image(powerBar).Paint = PowerPainter(powerBar.Node, hero);
    }

    public static Action<IPainter, Rect, Color> HpPainter(Node bar) => (painter, rect, _) =>
    {
        var fraction = Math.Clamp(bar.LocalScale.X, 0f, 1f);
        var fill = fraction > 0.5f
            ? Color.Lerp(HpHalf, HpFull, (fraction - 0.5f) * 2f)
            : Color.Lerp(HpLow, HpHalf, fraction * 2f);
        DrawBar(painter, rect, bar.LocalScale.X, fill, glow: false);
        DrawHeart(painter, IconCentre(rect), rect.Height * 0.62f + 4f);
    };

    public static Action<IPainter, Rect, Color> PowerPainter(Node bar, HeroController hero) => (painter, rect, _) =>
    {
        var ready = hero.RequiredPowerBar > 0 && hero.CurrentPowerBar >= hero.RequiredPowerBar;
        DrawBar(painter, rect, bar.LocalScale.X, ready ? PowerReady : PowerColor, ready);
        DrawBolt(painter, IconCentre(rect), rect.Height * 0.7f + 5f);
    };

    private static Image Image(GameObject bar) => bar.GetComponent<Image>() ?? bar.AddComponent(new Image());

    private static Vector2 IconCentre(Rect rect) => new(rect.X - rect.Height * 0.5f - 6f, rect.Y + rect.Height / 2f);

    private static void DrawBar(IPainter painter, Rect rect, float scaleX, Color fill, bool glow)
    {
        var radius = rect.Height / 2f;
        if (glow)
        {
            // A slow pulse in real frames, so it still breathes while the game is paused.
            var pulse = 0.5f + 0.5f * MathF.Sin(Time.FrameCount * 0.12f);
            painter.StrokeRoundedRect(rect.Inflate(6), radius + 6, 4, fill.WithAlpha(0.25f + 0.3f * pulse));
        }
        painter.FillRoundedRect(rect.Inflate(3), radius + 3, FrameColor);
        painter.FillRoundedRect(rect, radius, TrackColor);
        BarFill.Draw(painter, rect, scaleX, fill.Darken(0.18f), fill.Lighten(0.35f));
        painter.StrokeRoundedRect(rect.Inflate(3), radius + 3, 2, FrameEdge.WithAlpha(0.8f));
    }

    private static void DrawHeart(IPainter painter, Vector2 c, float size)
    {
        var r = size * 0.3f;
        var outline = size * 0.09f;
        DrawHeartShape(painter, c, r + outline, FrameColor);
        DrawHeartShape(painter, c, r, HeartColor);
        painter.FillCircle(c + new Vector2(-r * 0.55f, -r * 0.5f), r * 0.3f, Color.White.WithAlpha(0.7f));
    }

    private static void DrawHeartShape(IPainter painter, Vector2 c, float r, Color colour)
    {
        painter.FillCircle(c + new Vector2(-r * 0.75f, -r * 0.35f), r, colour);
        painter.FillCircle(c + new Vector2(r * 0.75f, -r * 0.35f), r, colour);
        painter.FillTriangle(c + new Vector2(-r * 1.7f, -r * 0.05f), c + new Vector2(r * 1.7f, -r * 0.05f), c + new Vector2(0, r * 1.9f), colour);
    }

    private static void DrawBolt(IPainter painter, Vector2 c, float size)
    {
        var s = size / 2f;
        var outline = size * 0.08f;
        painter.FillCircle(c, s * 0.95f + outline, FrameColor);
        Bolt(painter, c, s * 0.8f, BoltColor);
    }

    /// <summary>The power bar's bolt, centred on <paramref name="c"/>, <paramref name="s"/> from its middle to its tips; the super button wears it too.</summary>
    internal static void Bolt(IPainter painter, Vector2 c, float s, Color colour)
    {
        // Two convex halves of a zig-zag bolt.
        Span<Vector2> upper = stackalloc Vector2[]
        {
            c + new Vector2(0.15f * s, -1f * s), c + new Vector2(-0.55f * s, 0.15f * s), c + new Vector2(0.05f * s, 0.15f * s),
            c + new Vector2(0.45f * s, -1f * s),
        };
        Span<Vector2> lower = stackalloc Vector2[]
        {
            c + new Vector2(-0.05f * s, -0.15f * s), c + new Vector2(0.55f * s, -0.15f * s), c + new Vector2(-0.15f * s, 1f * s),
        };
        painter.FillPolygon(upper, colour);
        painter.FillPolygon(lower, colour);
    }
}
