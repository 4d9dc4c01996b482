using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Vehicles;

/// <summary>
/// A cycle rickshaw with its rider: the big rear wheel under the painted seat box and its red folding
/// hood, the chain and pedals turning, the rider bent over the handlebar up front.
/// </summary>
internal static class RickshawPainter
{
    public const float Length = 2.9f;
    public const float Height = 2.05f;
    public const float FrontWheelRadius = 0.36f;
    public const float RearWheelRadius = 0.42f;

    private static readonly Color Frame = Color.Hex("#1a1016");
    private static readonly Color SeatBox = Color.Hex("#2f8a7a");
    private static readonly Color Hood = Color.Hex("#c9312e");
    private static readonly Color Trim = Color.Hex("#f2c240");
    private static readonly Color Panel = Color.Hex("#7a2a4a");
    private static readonly Color Flower = Color.Hex("#ff8a3a");
    private static readonly Color Tyre = Color.Hex("#26222a");
    private static readonly Color Spokes = Color.Hex("#a8a8b0");
    private static readonly Color Skin = Color.Hex("#7a4a2a");
    private static readonly Color Vest = Color.Hex("#3a7fb0");
    private static readonly Color Lungi = Color.Hex("#5b8a3a");

    public static void Draw(VehiclePen pen, in VehiclePose pose)
    {
        var b = pose.Bounce;
        var turnRear = -pose.Wheel / RearWheelRadius;
        var turnFront = -pose.Wheel / FrontWheelRadius;
        const float rearX = -0.85f, frontX = 1.1f;

        pen.Wheel(rearX, RearWheelRadius, RearWheelRadius, turnRear, Tyre, Spokes, 6);

        // Frame: the long bar to the fork, the seat post, the chain to the crank.
        var crank = new Vector2(0.3f, 0.5f + b);
        pen.Line(rearX, RearWheelRadius + b * 0.5f, frontX, FrontWheelRadius, 0.06f, Frame);
        pen.Line(frontX, FrontWheelRadius, 0.95f, 1.42f + b, 0.06f, Frame);
        pen.Line(crank.X, crank.Y, 0.42f, 1.05f + b, 0.06f, Frame);
        pen.Line(rearX, RearWheelRadius + b * 0.5f, crank.X, crank.Y, 0.03f, Frame.Lighten(0.3f));

        // Seat box, its painted panel and the folding hood.
        pen.Shape(stackalloc Vector2[] { new(-1.35f, 0.62f + b), new(-0.3f, 0.62f + b), new(-0.25f, 1.2f + b), new(-1.4f, 1.2f + b) }, SeatBox);
        pen.Box(-1.25f, 0.72f + b, 0.85f, 0.34f, Panel, 0.02f);
        for (var k = 0; k < 3; k++)
        {
            pen.Circle(-1.1f + k * 0.28f, 0.89f + b, 0.08f, Flower);
            pen.Circle(-1.1f + k * 0.28f, 0.89f + b, 0.035f, Trim);
        }
        pen.Box(-1.42f, 1.18f + b, 1.2f, 0.1f, Trim, 0.02f);
        pen.Shape(stackalloc Vector2[]
        {
            new(-1.44f, 1.26f + b), new(-0.3f, 1.26f + b), new(-0.42f, 1.7f + b), new(-0.78f, 1.96f + b), new(-1.2f, 1.98f + b), new(-1.46f, 1.8f + b),
        }, Hood);
        pen.Line(-0.5f, 1.62f + b, -1.3f, 1.92f + b, 0.04f, Hood.Darken(0.35f));
        pen.Line(-0.45f, 1.4f + b, -1.4f, 1.7f + b, 0.03f, Hood.Darken(0.35f));
        // Tassels swinging under the hood's edge.
        var swing = MathF.Sin(pose.Wheel * 1.7f) * 0.05f;
        for (var k = 0; k < 4; k++)
        {
            var x = -1.35f + k * 0.3f;
            pen.Line(x, 1.27f + b, x + swing, 1.12f + b, 0.025f, Trim);
        }

        // The rider: far leg, body, near leg, arms to the bar.
        var pedal = pose.Wheel / 0.5f;
        var hip = new Vector2(0.44f, 1.12f + b);
        Leg(pen, hip, crank, pedal + MathF.PI, Lungi.Darken(0.3f));
        pen.Line(0.3f, 1.08f + b, 0.6f, 1.08f + b, 0.08f, Frame);
        pen.Capsule(hip.X, hip.Y, 0.72f, 1.68f + b, 0.15f, Vest);
        pen.Box(0.3f, 0.98f + b, 0.32f, 0.24f, Lungi, 0);
        Leg(pen, hip, crank, pedal, Lungi);
        pen.Capsule(0.75f, 1.62f + b, 0.98f, 1.44f + b, 0.05f, Skin);
        pen.Circle(0.84f, 1.88f + b, 0.15f, Skin);
        pen.Shape(stackalloc Vector2[] { new(0.7f, 1.95f + b), new(0.98f, 1.95f + b), new(0.94f, 2.05f + b), new(0.72f, 2.05f + b) }, Color.Hex("#f1e6cf"), 0.02f);
        pen.Line(0.9f, 1.44f + b, 1.06f, 1.48f + b, 0.05f, Frame);

        pen.Wheel(frontX, FrontWheelRadius, FrontWheelRadius, turnFront, Tyre, Spokes, 6);
        pen.Circle(crank.X, crank.Y, 0.09f, Spokes);
    }

    /// <summary>A leg from the hip to a pedal on the crank, the knee bent forward.</summary>
    private static void Leg(VehiclePen pen, Vector2 hip, Vector2 crank, float angle, Color cloth)
    {
        var (s, c) = MathF.SinCos(angle);
        var foot = crank + new Vector2(c, s) * 0.17f;
        var mid = (hip + foot) / 2;
        var span = Vector2.Distance(hip, foot);
        var bend = MathF.Sqrt(MathF.Max(0, 0.42f * 0.42f - span * span / 4));
        var along = Vector2.Normalize(foot - hip);
        var knee = mid + new Vector2(-along.Y, along.X) * -bend;
        if (knee.X < mid.X)
        {
            knee = mid + new Vector2(-along.Y, along.X) * bend;
        }
        pen.Capsule(hip.X, hip.Y, knee.X, knee.Y, 0.08f, cloth);
        pen.Capsule(knee.X, knee.Y, foot.X, foot.Y, 0.06f, Skin);
    }
}
