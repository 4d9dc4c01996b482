using System.Numerics;

namespace HeroZarof.Engine.Particles;

/// <summary>The particle shapes, drawn from the painter's primitives in screen pixels.</summary>
internal static class ParticleArt
{
    public static void Spark(IPainter painter, Vector2 at, float size, Color color)
    {
        var r = size * 0.5f;
        painter.FillCircle(at, r * 1.8f, color.WithAlpha(color.A * 0.25f));
        painter.FillCircle(at, r, color);
        painter.FillCircle(at, r * 0.45f, color.Lighten(0.6f));
    }

    /// <summary>A round head with a tapering tail behind it, longer the faster the drop flies.</summary>
    public static void Droplet(IPainter painter, Vector2 at, Vector2 dir, float speedPixels, float size, Color color)
    {
        var r = size * 0.5f;
        var stretch = Math.Clamp(speedPixels * 0.02f, 0.6f, 3.5f);
        var tail = at - dir * (r * (1.2f + stretch));
        var side = new Vector2(-dir.Y, dir.X) * (r * 0.8f);
        var dark = color.Darken(0.35f);
        painter.FillTriangle(at + side, at - side, tail, dark);
        painter.FillCircle(at, r, dark);
        painter.FillCircle(at + dir * (r * 0.12f), r * 0.82f, color);
        painter.FillCircle(at + dir * (r * 0.3f) + new Vector2(-r * 0.25f, -r * 0.25f), r * 0.25f, color.Lighten(0.45f).WithAlpha(color.A * 0.8f));
    }

    /// <summary>A few overlapping translucent blobs that swell and thin out as the cloud ages.</summary>
    public static void Puff(IPainter painter, Vector2 at, float size, float phase, float age, Color color)
    {
        var r = size * 0.5f * (0.8f + 0.5f * age);
        var soft = color.WithAlpha(color.A * 0.45f);
        for (var k = 0; k < 4; k++)
        {
            var a = (phase + k * 0.25f) * MathF.Tau;
            var (sin, cos) = MathF.SinCos(a);
            var offset = new Vector2(cos, sin * 0.6f) * (r * 0.55f);
            painter.FillCircle(at + offset, r * (0.55f + 0.1f * k), soft);
        }
        painter.FillCircle(at + new Vector2(0, -r * 0.15f), r * 0.5f, color.Lighten(0.25f).WithAlpha(color.A * 0.5f));
    }

    /// <summary>A speed line: a faint long trail with a brighter core near its head.</summary>
    public static void Streak(IPainter painter, Vector2 at, Vector2 dir, float size, Color color)
    {
        var length = size * 4f;
        var tail = at - dir * length;
        painter.Capsule(tail, at, Math.Max(0.5f, size * 0.12f), color.WithAlpha(color.A * 0.4f));
        painter.Capsule(at - dir * (length * 0.45f), at, Math.Max(0.4f, size * 0.07f), color.Lighten(0.3f));
    }

    /// <summary>A crescent bowed forward, thick in the middle and pointed at both tips, with a fainter echo behind.</summary>
    public static void Swoosh(IPainter painter, Vector2 at, Vector2 dir, float size, float phase, Color color)
    {
        Crescent(painter, at, dir, size, 0.32f + 0.08f * phase, color);
        Crescent(painter, at - dir * (size * 0.35f), dir, size * 0.75f, 0.22f, color.WithAlpha(color.A * 0.45f));
    }

    private static void Crescent(IPainter painter, Vector2 center, Vector2 dir, float radius, float thickness, Color color)
    {
        const int segments = 10;
        const float halfArc = 1.15f;
        var perp = new Vector2(-dir.Y, dir.X);
        // The arc's centre sits behind the head so that the crescent bulges forward.
        var hub = center - dir * radius;
        Span<Vector2> quad = stackalloc Vector2[4];
        var prevOuter = Vector2.Zero;
        var prevInner = Vector2.Zero;
        for (var i = 0; i <= segments; i++)
        {
            var u = -1f + 2f * i / segments;
            var (sin, cos) = MathF.SinCos(u * halfArc);
            var radial = dir * cos + perp * sin;
            var width = radius * thickness * MathF.Cos(u * MathF.PI / 2f);
            var outer = hub + radial * radius;
            var inner = hub + radial * (radius - width);
            if (i > 0)
            {
                quad[0] = prevOuter;
                quad[1] = outer;
                quad[2] = inner;
                quad[3] = prevInner;
                painter.FillPolygon(quad, color);
            }
            prevOuter = outer;
            prevInner = inner;
        }
    }
}
