using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Content.Art;

/// <summary>
/// Zarof's car, an old teal sedan with a white roof and a red stripe, the hero at the wheel with his
/// bandana tails streaming; at speed, speed lines and a dust trail behind it. The node sits on the road.
/// Parked, it is an empty car drawn among the props, behind the fighters.
/// </summary>
public sealed class HeroCarArt : Drawable
{
    public const float Length = 3.9f;
    public const float Height = 1.55f;
    private const float WheelRadius = 0.36f;
    private const float WheelX = 1.22f;

    private static readonly Color Paint = Color.Hex("#1f7f86");
    private static readonly Color PaintDark = Color.Hex("#145a60");
    private static readonly Color Roof = Color.Hex("#efe6cf");
    private static readonly Color Stripe = Color.Hex("#d0312d");
    private static readonly Color Chrome = Color.Hex("#d8dde0");
    private static readonly Color Glass = Color.Hex("#8fc3cf");
    private static readonly Color GlassDark = Color.Hex("#4e7f8c");
    private static readonly Color Tyre = Color.Hex("#1c181c");
    private static readonly Color Hub = Color.Hex("#9aa1a6");
    private static readonly Color Lamp = Color.Hex("#fff1b0");
    private static readonly Color TailLamp = Color.Hex("#ff4a3a");
    private static readonly Color Skin = Color.Hex("#c98552");
    private static readonly Color Bandana = Color.Hex("#dd2a2a");
    private static readonly Color Ink = Color.Hex("#1a1016");
    private static readonly Color SpeedLine = Color.Hex("#fff6dc");

    private RigidBody? body;

    public HeroCarArt(bool parked = false)
    {
        Parked = parked;
        Layer = parked ? DrawLayer.Props : DrawLayer.Characters;
    }

    /// <summary>Left where it stopped after Zarof stepped out: nobody at the wheel.</summary>
    public bool Parked { get; }

    public override Vector2 Size => new(Length, Height);

    /// <summary>The car, and behind it the speed lines and dust of the drive.</summary>
    public override WorldBox? Bounds
    {
        get
        {
            var at = Node.Position;
            return WorldBox.FromEdges(at.X - Length / 2f - 8f, at.Y - 0.3f, at.X + Length / 2f + 0.3f, at.Y + Height + 0.3f);
        }
    }

    public override void Draw(IPainter p, in WorldView view)
    {
        var f = new ObjectFrame(Node, view);
        body ??= GameObject.GetComponent<RigidBody>();
        var speed = body?.Velocity.X ?? 0f;
        if (speed > 12f)
        {
            SpeedLines(p, f, speed);
        }
        // Shadow on the road.
        p.FillEllipse(f.P(0, 0.02f), f.R(Length * 0.55f), f.R(0.14f), Ink.WithAlpha(0.35f));

        // Lower body: a long rounded box with a darker sill.
        Span<Vector2> hull = stackalloc Vector2[8];
        hull[0] = f.P(-1.95f, 0.32f);
        hull[1] = f.P(1.9f, 0.32f);
        hull[2] = f.P(1.97f, 0.5f);
        hull[3] = f.P(1.9f, 0.86f);
        hull[4] = f.P(0.9f, 0.92f);
        hull[5] = f.P(-1.2f, 0.94f);
        hull[6] = f.P(-1.92f, 0.88f);
        hull[7] = f.P(-1.98f, 0.55f);
        Outline(p, hull, f.R(0.05f));
        p.FillPolygon(hull, Paint);
        Quad(p, f, -1.94f, 0.32f, 1.94f, 0.32f, 1.96f, 0.46f, -1.96f, 0.46f, PaintDark);
        Quad(p, f, -1.9f, 0.6f, 1.92f, 0.6f, 1.92f, 0.68f, -1.9f, 0.68f, Stripe);

        // Cabin: roof and the two windows, the hero behind the front one.
        Span<Vector2> cabin = stackalloc Vector2[4];
        cabin[0] = f.P(-1.35f, 0.92f);
        cabin[1] = f.P(0.95f, 0.92f);
        cabin[2] = f.P(0.45f, 1.52f);
        cabin[3] = f.P(-1.05f, 1.52f);
        Outline(p, cabin, f.R(0.05f));
        p.FillPolygon(cabin, Roof);
        Quad(p, f, -1.2f, 0.98f, -0.35f, 0.98f, -0.35f, 1.44f, -0.98f, 1.44f, GlassDark);
        Quad(p, f, -0.22f, 0.98f, 0.8f, 0.98f, 0.4f, 1.44f, -0.22f, 1.44f, Glass);
        if (!Parked)
        {
            Driver(p, f);
        }
        // Glare across the windscreen.
        Quad(p, f, 0.35f, 1.02f, 0.52f, 1.02f, 0.24f, 1.4f, 0.1f, 1.4f, Color.White.WithAlpha(0.35f));

        // Door seam, handle, lamps and bumpers.
        p.Line(f.P(-0.28f, 0.4f), f.P(-0.28f, 0.92f), f.R(0.03f), PaintDark);
        p.FillRoundedRect(Rect.Centered(f.P(-0.05f, 0.8f), f.R(0.22f), f.R(0.06f)), f.R(0.03f), Chrome);
        p.FillCircle(f.P(1.86f, 0.74f), f.R(0.11f), Ink);
        p.FillCircle(f.P(1.86f, 0.74f), f.R(0.085f), Lamp);
        p.FillRect(Rect.Centered(f.P(-1.93f, 0.76f), f.R(0.08f), f.R(0.16f)), TailLamp);
        p.Capsule(f.P(1.7f, 0.36f), f.P(2.02f, 0.36f), f.R(0.06f), Chrome);
        p.Capsule(f.P(-2.02f, 0.36f), f.P(-1.7f, 0.36f), f.R(0.06f), Chrome);

        Wheel(p, f, -WheelX, speed);
        Wheel(p, f, WheelX, speed);
    }

    /// <summary>The hero at the wheel: head, moustache, bandana with its tails blown back.</summary>
    private static void Driver(IPainter p, in ObjectFrame f)
    {
        var head = f.P(0.05f, 1.2f);
        p.FillCircle(f.P(-0.05f, 1.02f), f.R(0.16f), Roof.Darken(0.1f));
        p.FillCircle(head, f.R(0.15f), Skin);
        p.FillCircle(f.P(0.1f, 1.27f), f.R(0.145f), Ink);
        p.FillCircle(f.P(0.1f, 1.2f), f.R(0.13f), Skin);
        p.Capsule(f.P(-0.09f, 1.3f), f.P(0.2f, 1.3f), f.R(0.04f), Bandana);
        p.Capsule(f.P(-0.1f, 1.3f), f.P(-0.34f, 1.36f), f.R(0.025f), Bandana);
        p.Capsule(f.P(-0.1f, 1.28f), f.P(-0.32f, 1.24f), f.R(0.025f), Bandana);
        p.Capsule(f.P(0.13f, 1.13f), f.P(0.22f, 1.12f), f.R(0.02f), Ink);
        p.FillCircle(f.P(0.17f, 1.22f), f.R(0.018f), Ink);
        // Hands on the wheel.
        p.Line(f.P(0.3f, 1.0f), f.P(0.36f, 1.14f), f.R(0.04f), Ink);
        p.FillCircle(f.P(0.34f, 1.1f), f.R(0.045f), Skin);
    }

    private static void Wheel(IPainter p, in ObjectFrame f, float x, float speed)
    {
        var c = f.P(x, WheelRadius);
        p.FillCircle(c, f.R(WheelRadius + 0.06f), PaintDark.Darken(0.4f));
        p.FillCircle(c, f.R(WheelRadius), Tyre);
        p.FillCircle(c, f.R(WheelRadius * 0.5f), Hub);
        p.FillCircle(c, f.R(WheelRadius * 0.18f), Tyre);
        if (speed > 12f)
        {
            // Spokes blur into a ring at speed.
            p.StrokeCircle(c, f.R(WheelRadius * 0.72f), f.R(0.05f), Hub.WithAlpha(0.5f));
        }
    }

    /// <summary>Streaks behind the car, longer the faster it goes, and a low trail of road dust.</summary>
    private static void SpeedLines(IPainter p, in ObjectFrame f, float speed)
    {
        var length = Math.Min(speed * 0.06f, 6f);
        for (var i = 0; i < 5; i++)
        {
            var y = 0.35f + i * 0.26f;
            var start = -2.1f - (i % 2) * 0.4f;
            p.Capsule(f.P(start - length * (0.6f + 0.1f * i), y), f.P(start, y), f.R(0.035f), SpeedLine.WithAlpha(0.55f - i * 0.06f));
        }
        for (var i = 0; i < 4; i++)
        {
            p.FillCircle(f.P(-2.2f - i * 0.7f, 0.2f + i * 0.08f), f.R(0.28f + i * 0.12f), Color.Hex("#cdbb9a").WithAlpha(0.4f - i * 0.08f));
        }
    }

    private static void Quad(IPainter p, in ObjectFrame f, float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, Color c)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = f.P(x0, y0);
        q[1] = f.P(x1, y1);
        q[2] = f.P(x2, y2);
        q[3] = f.P(x3, y3);
        p.FillPolygon(q, c);
    }

    /// <summary>The ink outline of the drawn style: the shape a little larger, drawn first in ink.</summary>
    private static void Outline(IPainter p, ReadOnlySpan<Vector2> shape, float width)
    {
        var centre = Vector2.Zero;
        foreach (var v in shape)
        {
            centre += v;
        }
        centre /= shape.Length;
        Span<Vector2> grown = stackalloc Vector2[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            var d = shape[i] - centre;
            var n = d.Length();
            grown[i] = n > 0 ? shape[i] + d / n * width : shape[i];
        }
        p.FillPolygon(grown, Ink);
    }
}
