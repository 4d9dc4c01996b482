using System.Numerics;
using HeroZarof.Content.Characters;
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
        PaintVictoryHero(p, new Vector2(640, 478), 150f);
        PaintConfetti(p, r, t);
        OutlinedText(p, "LOMIRA IS SAVED!", new Vector2(640, 22), 84, Gold, Ink, 5);
        p.Text("The gangs are broken and the streets are quiet again.", new Vector2(640, 110), 26, Paper, TextAlign.Center);
    }

    /// <summary>The game's mark in the corner of the shared picture.</summary>
    public static void PaintBadge(IPainter p, Rect r)
    {
        p.FillRoundedRect(r, 16, Ink.WithAlpha(0.7f));
        p.StrokeRoundedRect(r, 16, 3, Gold);
        OutlinedText(p, "HERO ZAROF", new Vector2(r.Center.X, r.Y + 17), 30, Gold, Ink, 2.5f);
    }

    // Fist to the sky, the other on the hip, feet planted wide.
    private static readonly Pose Victory = new Pose(
        Lean: -4, Head: -10, ArmBack: 165, ElbowBack: 14, ArmFront: 30, ElbowFront: 115,
        HipBack: -22, KneeBack: -6, HipFront: 24, KneeFront: -8, Face: Pose.Shout).FlatFeet();

    private static void PaintVictoryHero(IPainter p, Vector2 feet, float pixelsPerUnit)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.GameSeconds * 5f);
        p.FillCircle(feet + new Vector2(0, -pixelsPerUnit * 1.3f), pixelsPerUnit * (1.05f + 0.05f * pulse), Gold.WithAlpha(0.08f));
        FigurePainter.Draw(p, CharacterLooks.Hero, Victory, feet, pixelsPerUnit, facing: 1);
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
