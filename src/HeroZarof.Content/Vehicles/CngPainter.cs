/*
 * Paints the auto-rickshaw for VehicleFigure in the vehicle's own frame, leaving tilt, scale and
 * hit flash to the VehiclePen. It works from the far side to the near one: bench and driver,
 * canopy, tub and nose, cage and lamp, then the wheels, so moving a call changes what hides what.
 * Body parts share the pose's bounce, while the wheels and the rear arch stay on the road.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Vehicles;

/// <summary>
/// The green three-wheeled auto-rickshaw: a rounded nose over one front wheel, a black canopy on thin
/// posts, the grille cage along its side, the driver up front and a yellow stripe.
/// </summary>
internal static class CngPainter
{
    /// <summary>
    /// With this length a jolt pivots at -2.7 * 0.32 = -0.864, beside the rear wheel at -0.85.
    /// </summary>
    public const float Length = 2.7f;
    public const float Height = 1.86f;
    public const float FrontWheelRadius = 0.26f;
    public const float RearWheelRadius = 0.28f;

    private static readonly Color Body = Color.Hex("#2e8a3f");
    private static readonly Color Stripe = Color.Hex("#f2c240");
    private static readonly Color Canopy = Color.Hex("#1f2b24");
    private static readonly Color Cage = Color.Hex("#3a3a40");
    private static readonly Color Glass = Color.Hex("#7fa6c0");
    private static readonly Color Tyre = Color.Hex("#26222a");
    private static readonly Color Hub = Color.Hex("#a8a8b0");
    private static readonly Color Skin = Color.Hex("#8a5a3a");
    private static readonly Color Shirt = Color.Hex("#d8cfa8");
    private static readonly Color Lamp = Color.Hex("#ffe7a0");
    private static readonly Color Plate = Color.Hex("#f1e6cf");

    public static void Draw(VehiclePen pen, in VehiclePose pose)
    {
        var b = pose.Bounce;

        // The driver and the passenger bench, seen through the open side.
        pen.Box(-1.2f, 0.85f + b, 0.9f, 0.3f, Body.Darken(0.45f), 0);
        // The torso's round lower end drops to 0.82, and the tub, drawn later up to 0.95, hides
        // it.
        pen.Capsule(0.45f, 0.95f + b, 0.52f, 1.38f + b, 0.13f, Shirt);
        pen.Capsule(0.55f, 1.3f + b, 0.9f, 1.18f + b, 0.05f, Skin);
        pen.Circle(0.58f, 1.52f + b, 0.14f, Skin);
        pen.Shape(stackalloc Vector2[] { new(0.46f, 1.6f + b), new(0.72f, 1.6f + b), new(0.7f, 1.68f + b), new(0.48f, 1.68f + b) }, Color.Hex("#1a1016"), 0);

        // Canopy on its posts.
        pen.Line(1.02f, 1.1f + b, 1.1f, 1.7f + b, 0.05f, Canopy);
        pen.Line(-1.22f, 0.9f + b, -1.25f, 1.72f + b, 0.06f, Canopy);
        pen.Line(0.15f, 0.9f + b, 0.15f, 1.75f + b, 0.05f, Canopy);
        pen.Shape(stackalloc Vector2[]
        {
            new(1.2f, 1.64f + b), new(1.05f, 1.84f + b), new(-1.15f, 1.86f + b), new(-1.38f, 1.74f + b), new(-1.34f, 1.62f + b),
        }, Canopy);
        pen.Box(-1.3f, 1.66f + b, 2.4f, 0.05f, Stripe.Darken(0.3f), 0);

        // The tub with its rounded nose.
        pen.Shape(stackalloc Vector2[]
        {
            new(-1.32f, 0.3f + b), new(0.8f, 0.3f + b), new(0.8f, 0.95f + b), new(-1.3f, 0.95f + b), new(-1.36f, 0.7f + b),
        }, Body);
        // Overlaps the tub from 0.7 to 0.8 to cover its front edge, and hides the driver's hand at
        // (0.9, 1.18).
        pen.Shape(stackalloc Vector2[]
        {
            new(0.7f, 0.32f + b), new(1.22f, 0.42f + b), new(1.36f, 0.8f + b), new(1.26f, 1.14f + b), new(0.9f, 1.2f + b), new(0.7f, 0.95f + b),
        }, Body.Lighten(0.08f));
        // Drawn after the front post and partly see-through, so the post still shows behind the
        // glass.
        pen.Shape(stackalloc Vector2[] { new(1.24f, 1.16f + b), new(1.14f, 1.6f + b), new(0.96f, 1.6f + b), new(0.92f, 1.2f + b) }, Glass.WithAlpha(0.8f), 0.03f);
        // Comes after both tub and nose so that one unbroken band crosses the joint.
        pen.Box(-1.32f, 0.55f + b, 2.6f, 0.08f, Stripe, 0);
        // The grille cage over the passenger's side.
        for (var k = 0; k < 7; k++)
        {
            // Seven bars from -1.15 to -0.07, standing on the tub's top at 0.95 and ending at the
            // canopy's lower edge; they stop short of the driver.
            var x = -1.15f + k * 0.18f;
            pen.Line(x, 0.95f + b, x, 1.62f + b, 0.025f, Cage);
        }
        pen.Line(-1.2f, 1.28f + b, 0.1f, 1.28f + b, 0.025f, Cage);
        pen.Circle(1.3f, 0.8f + b, 0.08f, Lamp);
        pen.Circle(1.3f, 0.8f + b, 0.17f, Lamp.WithAlpha(0.25f));
        pen.Box(-1.4f, 0.36f + b, 0.08f, 0.22f, Plate, 0.02f);

        // The wheels differ in size, so each needs its own angle for the same distance: one unit
        // of road turns the front about 3.85 radians and the rear about 3.57.
        var turnFront = -pose.Wheel / FrontWheelRadius;
        var turnRear = -pose.Wheel / RearWheelRadius;
        pen.Circle(-0.85f, RearWheelRadius, RearWheelRadius + 0.07f, Body.Darken(0.6f));
        pen.Wheel(1.0f, FrontWheelRadius, FrontWheelRadius, turnFront, Tyre, Hub, 3);
        pen.Wheel(-0.85f, RearWheelRadius, RearWheelRadius, turnRear, Tyre, Hub, 3);
    }
}
