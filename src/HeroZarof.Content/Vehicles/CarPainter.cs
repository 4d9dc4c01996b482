/*
 * Paints the sedan for VehicleFigure through a VehiclePen, which turns units in the car's frame (x
 * toward the front, y up from the road) into tilted, flash-tinted screen shapes. Call order is
 * depth: cabin, glass, body, trim, then wheels, each covering what came before. No state is kept
 * between calls, so the pose alone decides how the car looks.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Vehicles;

/// <summary>A red city sedan with a white waist stripe, chrome bumpers and its headlights on for the dusk.</summary>
internal static class CarPainter
{
    /// <summary>
    /// VehicleFigure takes its shadow, headlight pool and pivots from this size; the solid box in
    /// VehicleTemplates has its own numbers.
    /// </summary>
    public const float Length = 3.4f;
    public const float Height = 1.52f;
    public const float WheelRadius = 0.34f;
    /// <summary>
    /// A jolt pivots at -Length * 0.32 = -1.088, close to the rear wheel at -1.12, so change the
    /// two together.
    /// </summary>
    private const float WheelX = 1.12f;

    private static readonly Color Paint = Color.Hex("#c9312e");
    private static readonly Color Stripe = Color.Hex("#f1e6cf");
    private static readonly Color Glass = Color.Hex("#6f8fb8");
    private static readonly Color GlassLit = Color.Hex("#b9c9e0");
    private static readonly Color Chrome = Color.Hex("#c9c9d0");
    private static readonly Color Tyre = Color.Hex("#26222a");
    private static readonly Color Hub = Color.Hex("#b8b8c0");
    private static readonly Color Lamp = Color.Hex("#ffe7a0");
    private static readonly Color Tail = Color.Hex("#ff4a3a");

    public static void Draw(VehiclePen pen, in VehiclePose pose)
    {
        // Zero to 0.035, added to body heights only: the body rises off its wheels and never sinks
        // below rest.
        var b = pose.Bounce;

        // The cabin's foot at 0.96 ends up hidden by the body, whose top edge is at 0.98.
        pen.Shape(stackalloc Vector2[]
        {
            new(0.55f, 0.96f + b), new(0.05f, 1.52f + b), new(-0.95f, 1.52f + b), new(-1.32f, 0.96f + b),
        }, Paint.Darken(0.12f));
        pen.Shape(stackalloc Vector2[]
        {
            new(0.42f, 1.0f + b), new(0.05f, 1.42f + b), new(-0.36f, 1.42f + b), new(-0.36f, 1.0f + b),
        }, Glass, 0);
        pen.Shape(stackalloc Vector2[]
        {
            new(-0.46f, 1.0f + b), new(-0.46f, 1.42f + b), new(-0.9f, 1.42f + b), new(-1.16f, 1.0f + b),
        }, Glass, 0);
        // A streak of sky caught on the glass.
        pen.Line(0.2f, 1.05f + b, -0.05f, 1.35f + b, 0.05f, GlassLit.WithAlpha(0.7f));
        pen.Line(-0.7f, 1.05f + b, -0.88f, 1.3f + b, 0.04f, GlassLit.WithAlpha(0.6f));

        pen.Shape(stackalloc Vector2[]
        {
            new(-1.7f, 0.32f + b), new(1.72f, 0.32f + b), new(1.76f, 0.68f + b), new(1.56f, 0.92f + b),
            new(0.55f, 0.98f + b), new(-1.25f, 0.98f + b), new(-1.68f, 0.86f + b),
        }, Paint);
        pen.Box(-1.66f, 0.62f + b, 3.36f, 0.08f, Stripe, 0);
        pen.Line(0.02f, 0.36f + b, 0.02f, 0.96f + b, 0.03f, Paint.Darken(0.4f));
        pen.Line(-1.0f, 0.36f + b, -1.0f, 0.96f + b, 0.03f, Paint.Darken(0.4f));
        pen.Box(-0.22f, 0.8f + b, 0.16f, 0.04f, Chrome, 0);
        pen.Box(-1.25f, 0.8f + b, 0.16f, 0.04f, Chrome, 0);
        // Bumpers, lamps and the plate.
        pen.Box(1.5f, 0.3f + b, 0.32f, 0.14f, Chrome, 0.03f);
        pen.Box(-1.8f, 0.3f + b, 0.32f, 0.14f, Chrome, 0.03f);
        pen.Circle(1.66f, 0.74f + b, 0.1f, Lamp);
        pen.Circle(1.66f, 0.74f + b, 0.2f, Lamp.WithAlpha(0.25f));
        pen.Box(-1.74f, 0.66f + b, 0.1f, 0.16f, Tail, 0.02f);

        // Arches behind the wheels, then the wheels.
        pen.Circle(WheelX, WheelRadius, WheelRadius + 0.08f, Paint.Darken(0.6f));
        pen.Circle(-WheelX, WheelRadius, WheelRadius + 0.08f, Paint.Darken(0.6f));
        // Distance over radius gives radians, so 0.34 units of road make one. The minus carries
        // the wheel's top toward the front.
        var turn = -pose.Wheel / WheelRadius;
        pen.Wheel(WheelX, WheelRadius, WheelRadius, turn, Tyre, Hub, 3);
        pen.Wheel(-WheelX, WheelRadius, WheelRadius, turn, Tyre, Hub, 3);
    }
}
