using System.Numerics;
using HeroZarof.Engine;
using static HeroZarof.Content.Scenes.MenuSceneWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>The victory painting: Lomira lit up at night, fireworks and confetti, the hero's fist raised.</summary>
public static class ShareSceneArt
{
    private static readonly Color[] ConfettiColors =
    {
        Color.Hex("#ffcf4a"), Color.Hex("#ff5a6e"), Color.Hex("#5ad1ff"), Color.Hex("#8cf27a"), Color.Hex("#ffffff"), Color.Hex("#c98bff"),
    };

    public static void PaintVictory(IPainter p, Rect r)
    {
        var t = (float)Time.GameSeconds;
        p.FillRectGradient(r, Color.Hex("#0b0a26"), Color.Hex("#3a1f5c"));
        PaintFirework(p, new Vector2(260, 150), t, 0f, Color.Hex("#ffcf4a"));
        PaintFirework(p, new Vector2(1010, 120), t, 0.9f, Color.Hex("#5ad1ff"));
        PaintFirework(p, new Vector2(820, 250), t, 1.7f, Color.Hex("#ff5a6e"));
        // The skyline, every window lit.
        var h = 5u;
        for (var x = -10f; x < r.Width;)
        {
            h = h * 1103515245u + 12345u;
            var w = 60 + (h >> 8) % 70;
            h = h * 1103515245u + 12345u;
            var height = 120 + (h >> 8) % 200;
            var body = new Rect(x, 720 - 150 - height, w, height + 150);
            p.FillRect(body, Color.Hex("#1a1236"));
            for (var wy = body.Y + 12; wy < body.Bottom; wy += 20)
            {
                for (var wx = body.X + 9; wx < body.Right - 12; wx += 16)
                {
                    h = h * 1103515245u + 12345u;
                    p.FillRect(new Rect(wx, wy, 7, 10), ((h >> 16) % 4 == 0 ? Color.Hex("#ff9d66") : Color.Hex("#ffe08a")).WithAlpha(0.75f));
                }
            }
            x += w + 4;
        }
        p.FillRectGradient(new Rect(0, 420, 1280, 300), Color.Hex("#0b0a26").WithAlpha(0f), Color.Hex("#0b0a26").WithAlpha(0.85f));
        // Spotlight and the hero on a plinth of rubble.
        p.FillTriangle(new Vector2(640, 720), new Vector2(470, -20), new Vector2(810, -20), Color.Hex("#fff4dc").WithAlpha(0.07f));
        p.FillEllipse(new Vector2(640, 470), 150, 22, Color.Hex("#000000").WithAlpha(0.45f));
        PaintVictoryHero(p, new Vector2(640, 470), 1.9f);
        PaintConfetti(p, r, t);
        OutlinedText(p, "LOMIRA IS SAVED!", new Vector2(640, 22), 84, Gold, Ink, 5);
        p.Text("The gangs are broken and the streets are quiet again.", new Vector2(640, 110), 26, Paper, TextAlign.Center);
    }

    /// <summary>The game's mark in the corner of the shared picture.</summary>
    public static void PaintBadge(IPainter p, Rect r)
    {
        p.FillRoundedRect(r, 16, Ink.WithAlpha(0.7f));
        p.StrokeRoundedRect(r, 16, 3, Gold);
        OutlinedText(p, "HERO ZAROF", new Vector2(r.Center.X, r.Y + 16), 36, Gold, Ink, 2.5f);
    }

    private static void PaintVictoryHero(IPainter p, Vector2 feet, float s)
    {
        Vector2 At(float x, float y) => feet + new Vector2(x, -y) * s;
        var skin = Color.Hex("#c98a5a");
        var shirt = Color.Hex("#2d6fb0");
        var pants = Color.Hex("#2a2438");
        var outline = Ink;
        // Scarf in the wind.
        p.FillTriangle(At(4, 128), At(64, 146), At(52, 118), Color.Hex("#c8283c"));
        // Legs in a wide stance, outlined by a thicker dark pass beneath.
        Limb(p, At(-6, 70), At(-24, 36), 9.5f * s, pants);
        Limb(p, At(-24, 36), At(-32, 4), 8.5f * s, pants);
        Limb(p, At(8, 70), At(24, 36), 9.5f * s, pants);
        Limb(p, At(24, 36), At(32, 4), 8.5f * s, pants);
        p.FillEllipse(At(-36, 4), 13 * s, 6 * s, outline);
        p.FillEllipse(At(36, 4), 13 * s, 6 * s, outline);
        // Torso.
        Span<Vector2> torsoOut = stackalloc Vector2[] { At(-27, 127), At(27, 127), At(16, 67), At(-16, 67) };
        p.FillPolygon(torsoOut, outline);
        Span<Vector2> torso = stackalloc Vector2[] { At(-24, 124), At(24, 124), At(13, 70), At(-13, 70) };
        p.FillPolygon(torso, shirt);
        p.FillRect(new Rect(At(-14, 76).X, At(-14, 76).Y, 28 * s, 6 * s), Color.Hex("#1a1426"));
        p.FillRect(new Rect(At(-4, 76).X, At(-4, 76).Y, 8 * s, 6 * s), Gold);
        // Left fist on the hip, right fist thrust to the sky.
        Limb(p, At(-22, 120), At(-38, 96), 7.5f * s, skin);
        Limb(p, At(-38, 96), At(-16, 82), 7f * s, skin);
        Limb(p, At(22, 120), At(40, 150), 7.5f * s, skin);
        Limb(p, At(40, 150), At(46, 186), 7f * s, skin);
        p.FillCircle(At(46, 192), 11 * s, outline);
        p.FillCircle(At(46, 192), 9 * s, skin);
        // Head, headband, a grin.
        p.Capsule(At(0, 124), At(0, 132), 7 * s, skin);
        p.FillCircle(At(0, 144), 16 * s, outline);
        p.FillCircle(At(0, 144), 14 * s, skin);
        p.FillRect(new Rect(At(-15, 158).X, At(-15, 158).Y, 30 * s, 8 * s), Color.Hex("#1a1426"));
        p.FillRect(new Rect(At(-14, 150).X, At(-14, 150).Y, 28 * s, 4 * s), Color.Hex("#c8283c"));
        p.FillCircle(At(5, 144), 1.8f * s, outline);
        p.FillCircle(At(-5, 144), 1.8f * s, outline);
        p.Capsule(At(-5, 137), At(6, 137), 1.3f * s, outline);
        // Glints of light on the raised fist.
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.GameSeconds * 5f);
        p.FillCircle(At(46, 192), (16 + pulse * 6) * s, Gold.WithAlpha(0.18f));
    }

    /// <summary>A limb with its dark outline.</summary>
    private static void Limb(IPainter p, Vector2 a, Vector2 b, float radius, Color c)
    {
        p.Capsule(a, b, radius + 4, Ink);
        p.Capsule(a, b, radius, c);
    }

    private static void PaintFirework(IPainter p, Vector2 at, float t, float offset, Color c)
    {
        var phase = (t * 0.45f + offset) % 1.6f;
        if (phase > 1f)
        {
            return;
        }
        var radius = 20 + phase * 110;
        var fade = 1f - phase;
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(at + dir * radius * 0.6f, at + dir * radius, 3, c.WithAlpha(fade));
            p.FillCircle(at + dir * radius, 3.5f, Color.White.WithAlpha(fade));
        }
        p.FillCircle(at, 10 * fade, c.WithAlpha(fade * 0.7f));
    }

    private static void PaintConfetti(IPainter p, Rect r, float t)
    {
        var h = 99u;
        for (var i = 0; i < 90; i++)
        {
            h = h * 1103515245u + 12345u;
            var x0 = (h >> 8) % (uint)r.Width;
            h = h * 1103515245u + 12345u;
            var speed = 40 + (h >> 8) % 70;
            var y = ((h >> 12) % 720 + t * speed) % 760 - 20;
            var x = x0 + MathF.Sin(t * 1.7f + i) * 18;
            var spin = MathF.Abs(MathF.Sin(t * 3 + i * 0.7f));
            var c = ConfettiColors[i % ConfettiColors.Length];
            p.FillRect(new Rect(x, y, 4 + 6 * spin, 9), c);
        }
    }
}
