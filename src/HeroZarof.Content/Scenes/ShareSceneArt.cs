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

    /// <summary>
    /// Where the fireworks burst, their phase and colour: in the open sky at either side of the hero,
    /// below the headline and its line and above the name and the controls, so no burst crosses a text.
    /// </summary>
    private static readonly (Vector2 At, float Offset, Color Colour)[] Fireworks =
    {
        (new Vector2(190, 300), 0f, Color.Hex("#ffcf4a")),
        (new Vector2(1085, 285), 0.9f, Color.Hex("#5ad1ff")),
        (new Vector2(895, 385), 1.7f, Color.Hex("#ff5a6e")),
    };

    private const float BurstStart = 20f;
    private const float BurstGrowth = 75f;

    /// <summary>The box each firework can paint in, its widest burst and sparks included.</summary>
    public static Rect FireworkBox(int i)
    {
        var reach = BurstStart + BurstGrowth + 4f;
        return Rect.Centered(Fireworks[i].At, 2 * reach, 2 * reach);
    }

    public static int FireworkCount => Fireworks.Length;

    public static void PaintVictory(IPainter p, Rect r)
    {
        var t = (float)Time.GameSeconds;
        p.FillRectGradient(r, Color.Hex("#0b0a26"), Color.Hex("#3a1f5c"));
        PaintFireworks(p, t);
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
        // Spotlight, and the hero on the rooftop nearest the viewer.
        p.FillTriangle(new Vector2(640, 720), new Vector2(470, -20), new Vector2(810, -20), Color.Hex("#fff4dc").WithAlpha(0.07f));
        PaintRooftop(p, HeroFeet.Y);
        p.FillEllipse(HeroFeet + new Vector2(0, -2), 120, 14, Color.Hex("#000000").WithAlpha(0.45f));
        PaintVictoryHero(p, HeroFeet, 150f);
        PaintConfetti(p, r, t);
        OutlinedText(p, "LOMIRA IS SAVED!", new Vector2(640, 22), 84, Gold, Ink, 5);
        // A soft dark plate under the line, so confetti and the sky never break it up.
        const string line = "The gangs are broken and the streets are quiet again.";
        var width = p.MeasureText(line, 26) + 44;
        p.FillRoundedRect(new Rect(640 - width / 2, 106, width, 36), 18, Ink.WithAlpha(0.5f));
        p.Text(line, new Vector2(640, 110), 26, Paper, TextAlign.Center);
    }

    /// <summary>Where the hero's feet stand: on the roof's deck.</summary>
    private static readonly Vector2 HeroFeet = new(640, 478);

    /// <summary>
    /// The roof the hero stands on: a flat deck lit by the spotlight, a parapet's coping and cornice
    /// that cast a shadow down the front wall, a water tank and a stair hut, and the front wall going
    /// down out of the picture with a few lit windows.
    /// </summary>
    private static void PaintRooftop(IPainter p, float deck)
    {
        const float left = 400, right = 880;
        var wall = Color.Hex("#161030");
        var coping = Color.Hex("#3a2c5e");
        var lit = Color.Hex("#fff4dc");
        // Tank on its stand and the stair hut, behind the hero on the deck.
        p.FillRect(new Rect(left + 34, deck - 64, 6, 64), wall.Lighten(0.1f));
        p.FillRect(new Rect(left + 96, deck - 64, 6, 64), wall.Lighten(0.1f));
        p.FillRoundedRect(new Rect(left + 22, deck - 122, 92, 62), 10, Color.Hex("#241a46"));
        p.FillRect(new Rect(left + 22, deck - 100, 92, 5), wall);
        p.FillRect(new Rect(right - 120, deck - 70, 92, 70), Color.Hex("#1f1840"));
        p.FillRect(new Rect(right - 128, deck - 78, 108, 10), coping);
        p.FillRect(new Rect(right - 92, deck - 52, 34, 52), Color.Hex("#ffb86a").WithAlpha(0.55f));
        // The front wall, down out of the picture.
        p.FillRect(new Rect(left, deck + 10, right - left, 720 - deck - 10), wall);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                var on = (row * 5 + col * 3) % 4 == 0;
                p.FillRect(new Rect(left + 34 + col * 76, deck + 46 + row * 74, 26, 34), on ? Color.Hex("#ffd27a").WithAlpha(0.5f) : wall.Darken(0.35f));
            }
        }
        // The deck, its parapet coping overhanging the wall, and the shadow the cornice casts.
        p.FillRect(new Rect(left, deck - 6, right - left, 8), Color.Hex("#2a2050"));
        p.FillRect(new Rect(left - 10, deck, right - left + 20, 12), coping);
        p.FillRect(new Rect(left - 10, deck, right - left + 20, 3), lit.WithAlpha(0.25f));
        p.FillRectGradient(new Rect(left, deck + 12, right - left, 22), Color.Hex("#000000").WithAlpha(0.55f), Color.Hex("#000000").WithAlpha(0f));
        // The building's corners, rimmed by the city's glow.
        p.FillRect(new Rect(left, deck + 12, 4, 720 - deck - 12), Color.Hex("#ff9d66").WithAlpha(0.3f));
        p.FillRect(new Rect(right - 4, deck + 12, 4, 720 - deck - 12), Color.Hex("#ff9d66").WithAlpha(0.3f));
    }

    /// <summary>The game's mark in the corner of the shared picture.</summary>
    public static void PaintBadge(IPainter p, Rect r)
    {
        p.FillRoundedRect(r, 16, Ink.WithAlpha(0.7f));
        p.StrokeRoundedRect(r, 16, 3, Gold);
        OutlinedText(p, "HERO ZAROF", new Vector2(r.Center.X, r.Y + 17), 30, Gold, Ink, 2.5f);
    }

    // Fist to the sky on the near arm (the whole arm in front of the body), the other on the hip,
    // feet planted wide.
    private static readonly Pose Victory = new Pose(
        Lean: -4, Head: -10, ArmBack: 30, ElbowBack: 115, ArmFront: 122, ElbowFront: 48,
        HipBack: -22, KneeBack: -6, HipFront: 24, KneeFront: -8, Face: Pose.Shout).FlatFeet();

    private static void PaintVictoryHero(IPainter p, Vector2 feet, float pixelsPerUnit)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.GameSeconds * 5f);
        p.FillCircle(feet + new Vector2(0, -pixelsPerUnit * 1.3f), pixelsPerUnit * (1.05f + 0.05f * pulse), Gold.WithAlpha(0.08f));
        FigurePainter.Draw(p, CharacterLooks.Hero, Victory, feet, pixelsPerUnit, facing: 1);
    }

    /// <summary>The fireworks at game time <paramref name="t"/>, each in its own <see cref="FireworkBox"/>.</summary>
    public static void PaintFireworks(IPainter p, float t)
    {
        foreach (var (at, offset, colour) in Fireworks)
        {
            PaintFirework(p, at, t, offset, colour);
        }
    }

    private static void PaintFirework(IPainter p, Vector2 at, float t, float offset, Color c)
    {
        var phase = (t * 0.45f + offset) % 1.6f;
        if (phase > 1f)
        {
            return;
        }
        var radius = BurstStart + phase * BurstGrowth;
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
