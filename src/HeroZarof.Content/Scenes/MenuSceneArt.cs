using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Scenes;

/// <summary>The title screen's painting: Lomira at dusk, its skyline, and the hero on a rooftop.</summary>
public static class MenuSceneArt
{
    private static readonly Building[] Far = Skyline(seed: 7, count: 26, minH: 120, maxH: 260);
    private static readonly Building[] Near = Skyline(seed: 31, count: 18, minH: 10, maxH: 110);

    private readonly record struct Building(float X, float Width, float Height, int Seed);

    public static void PaintDusk(IPainter p, Rect r)
    {
        PaintDuskSky(p, r);
        PaintDuskMotion(p, r);
        PaintDuskCity(p, r);
    }

    /// <summary>
    /// The painting for an element that stays at <paramref name="r"/>: the sky with its sun and the
    /// city with the hero never change, so they are still pictures (the window draws them from
    /// textures); the twinkling stars and the drifting clouds between them are shapes.
    /// </summary>
    public static Action<IPainter, Rect> StillDusk(Rect r)
    {
        var sky = new PaintedPicture((p, o) => PaintDuskSky(p, new Rect(o.X, o.Y, r.Width, r.Height)));
        var city = new PaintedPicture((p, o) => PaintDuskCity(p, new Rect(o.X, o.Y, r.Width, r.Height)));
        return (p, at) =>
        {
            if (at != r)
            {
                PaintDusk(p, at);
                return;
            }
            p.Picture(sky, new Vector2(at.X, at.Y));
            PaintDuskMotion(p, at);
            p.Picture(city, new Vector2(at.X, at.Y));
        };
    }

    private static float Horizon(Rect r) => r.Y + r.Height * 0.72f;

    private static void PaintDuskSky(IPainter p, Rect r)
    {
        var horizon = Horizon(r);
        p.FillRectGradient(new Rect(r.X, r.Y, r.Width, horizon - r.Y), Color.Hex("#1b1440"), Color.Hex("#f0865a"));
        p.FillRectGradient(new Rect(r.X, horizon - 90, r.Width, 90), Color.Hex("#f0865a").WithAlpha(0f), Color.Hex("#ffb56b"));
        // The sun going down behind the towers, with its glow.
        var sun = new Vector2(r.X + r.Width * 0.7f, horizon - 170);
        for (var i = 6; i >= 1; i--)
        {
            p.FillCircle(sun, 70 + i * 26, Color.Hex("#ffcf7a").WithAlpha(0.05f));
        }
        p.FillCircle(sun, 74, Color.Hex("#ffe3a0"));
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(new Rect(sun.X - 80, sun.Y + 14 + i * 14, 160, 3 + i), Color.Hex("#f59a6a").WithAlpha(0.8f));
        }
    }

    private static void PaintDuskMotion(IPainter p, Rect r)
    {
        PaintStars(p, r, Horizon(r));
        PaintClouds(p, r);
    }

    private static void PaintDuskCity(IPainter p, Rect r)
    {
        var horizon = Horizon(r);
        foreach (var b in Far)
        {
            var top = horizon - b.Height;
            p.FillRect(new Rect(r.X + b.X, top, b.Width, b.Height + 4), Color.Hex("#4b2c5e"));
            if (b.Seed % 3 == 0)
            {
                p.FillRect(new Rect(r.X + b.X + b.Width * 0.45f, top - 26, 3, 26), Color.Hex("#4b2c5e"));
                p.FillCircle(new Vector2(r.X + b.X + b.Width * 0.45f + 1.5f, top - 27), 3, Color.Hex("#ff5a5a"));
            }
        }
        var ground = r.Bottom;
        foreach (var b in Near)
        {
            var top = ground - 150 - b.Height;
            var body = new Rect(r.X + b.X, top, b.Width, ground - top);
            p.FillRect(body, Color.Hex("#26173a"));
            p.FillRect(new Rect(body.X, top, 5, body.Height), Color.Hex("#ff9d66").WithAlpha(0.35f));
            PaintWindows(p, body, b.Seed);
        }
        // The foreground rooftop the hero stands on: a building of its own, its corner turned to the
        // city, with a parapet, a cornice whose shadow falls down the wall, and its shade cast on the
        // towers beyond its edge.
        var roof = new Rect(r.X, ground - 150, r.Width * 0.42f, 150);
        PaintNearRoof(p, roof);
        // The hero on the ledge, looking out over the city he is about to take back.
        var feet = new Vector2(roof.X + roof.Width * 0.6f, roof.Y + 4);
        FigurePainter.Draw(p, CharacterLooks.Hero, HeroClips.Stance, feet, 120f, facing: 1);
    }

    private static void PaintNearRoof(IPainter p, Rect roof)
    {
        var wall = Color.Hex("#140c22");
        var coping = Color.Hex("#3a2752");
        var rim = Color.Hex("#ff9d66");
        // Its shade on the towers beyond the corner, soft toward the city.
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(new Rect(roof.Right, roof.Y + 8 + i * 6, 56 - i * 12, roof.Height), Color.Hex("#0a0614").WithAlpha(0.22f));
        }
        // The stair hut and its tank on the deck, behind the hero.
        p.FillRect(new Rect(roof.X + 60, roof.Y - 48, 46, 48), wall);
        p.FillRect(new Rect(roof.X + 56, roof.Y - 52, 54, 6), coping);
        p.FillRect(new Rect(roof.X + 70, roof.Y - 66, 26, 14), wall);
        p.FillRect(new Rect(roof.X + 74, roof.Y - 34, 16, 34), rim.WithAlpha(0.3f));
        // The front wall with a few windows lit, and its corner catching the sunset.
        p.FillRect(roof, wall);
        var h = 29u;
        // Clear of the bottom line, where the menu writes its key help.
        for (var y = roof.Y + 44; y < roof.Bottom - 56; y += 40)
        {
            for (var x = roof.X + 24; x < roof.Right - 40; x += 58)
            {
                h = h * 1103515245u + 12345u;
                var lit = (h >> 16) % 3 == 0;
                p.FillRect(new Rect(x, y, 20, 24), lit ? Color.Hex("#ffd27a").WithAlpha(0.45f) : Color.Hex("#0b0614"));
            }
        }
        p.FillRect(new Rect(roof.Right - 8, roof.Y, 8, roof.Height), rim.WithAlpha(0.4f));
        p.FillRect(new Rect(roof.Right - 14, roof.Y + 20, 6, roof.Height - 20), Color.Hex("#0b0614").WithAlpha(0.6f));
        // The parapet: a low wall on the roof's edge, its coping overhanging the corner, and the
        // cornice below it throwing a shadow down the wall.
        p.FillRect(new Rect(roof.X, roof.Y - 14, roof.Width, 14), Color.Hex("#1e1330"));
        p.FillRect(new Rect(roof.X, roof.Y - 20, roof.Width + 8, 7), coping);
        p.FillRect(new Rect(roof.X, roof.Y - 20, roof.Width + 8, 2), rim.WithAlpha(0.45f));
        p.FillRect(new Rect(roof.Right, roof.Y - 13, 8, 4), Color.Hex("#000000").WithAlpha(0.5f));
        p.FillRect(new Rect(roof.X, roof.Y + 6, roof.Width + 6, 6), coping.Darken(0.2f));
        p.FillRectGradient(new Rect(roof.X, roof.Y + 12, roof.Width, 16), Color.Hex("#000000").WithAlpha(0.5f), Color.Hex("#000000").WithAlpha(0f));
    }

    private static void PaintStars(IPainter p, Rect r, float horizon)
    {
        var h = 11u;
        for (var i = 0; i < 60; i++)
        {
            h = h * 1103515245u + 12345u;
            var x = r.X + (h >> 8) % (uint)r.Width;
            h = h * 1103515245u + 12345u;
            var y = r.Y + (h >> 8) % (uint)((horizon - r.Y) * 0.45f);
            var twinkle = 0.35f + 0.35f * MathF.Sin((float)Time.GameSeconds * 2f + i);
            p.FillCircle(new Vector2(x, y), 1.3f + i % 3 * 0.5f, Color.White.WithAlpha(twinkle));
        }
    }

    private static void PaintClouds(IPainter p, Rect r)
    {
        var drift = (float)(Time.GameSeconds * 6 % (r.Width + 400));
        for (var i = 0; i < 3; i++)
        {
            var x = r.X + (i * 470 + drift) % (r.Width + 400) - 200;
            var y = r.Y + 170 + i * 60;
            var c = Color.Hex("#ff9d7a").WithAlpha(0.28f);
            p.FillEllipse(new Vector2(x, y), 120, 14, c);
            p.FillEllipse(new Vector2(x + 60, y - 10), 70, 12, c);
        }
    }

    private static void PaintWindows(IPainter p, Rect body, int seed)
    {
        var lit = Color.Hex("#ffd27a");
        var h = (uint)seed * 2654435761u;
        for (var y = body.Y + 14; y < body.Bottom - 20; y += 22)
        {
            for (var x = body.X + 10; x < body.Right - 14; x += 18)
            {
                h = h * 1103515245u + 12345u;
                if ((h >> 16) % 5 < 2)
                {
                    p.FillRect(new Rect(x, y, 8, 11), lit.WithAlpha(0.55f + (h >> 8) % 40 / 100f));
                }
            }
        }
    }

    private static Building[] Skyline(int seed, int count, float minH, float maxH)
    {
        var list = new Building[count];
        var h = (uint)seed;
        var x = -20f;
        for (var i = 0; i < count; i++)
        {
            h = h * 1103515245u + 12345u;
            var w = 50 + (h >> 8) % 60;
            h = h * 1103515245u + 12345u;
            var height = minH + (h >> 8) % (uint)(maxH - minH);
            list[i] = new Building(x, w, height, (int)(h >> 4));
            x += w + (h >> 20) % 12;
        }
        return list;
    }
}
