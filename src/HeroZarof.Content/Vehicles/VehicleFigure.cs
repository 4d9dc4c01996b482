using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Vehicles;

/// <summary>
/// Draws a vehicle at its node (road level, under its middle), front toward world −x. The wheels roll
/// with game time, the body bounces on the driving clip, a punch jolts it nose-up and flashes it, and
/// the wreck tumbles it as it flies off. The soft shadow stays on the road.
/// </summary>
public sealed class VehicleFigure : Drawable, IHitFlash
{
    public const float FlashSeconds = 0.16f;

    /// <summary>How fast the wheels roll, in units of road per second.</summary>
    public const float RollSpeed = 5f;

    private static readonly Color Shadow = Color.Hex("#120c14").WithAlpha(0.35f);
    private static readonly Color HeadlightPool = Color.Hex("#ffe7a0").WithAlpha(0.1f);

    private readonly Vector2 size;
    private Animator? animator;
    private double flashEnds;

    public VehicleFigure(VehicleKind kind)
    {
        Kind = kind;
        Layer = DrawLayer.Characters;
        size = kind switch
        {
            VehicleKind.Car => new Vector2(CarPainter.Length, CarPainter.Height),
            VehicleKind.Cng => new Vector2(CngPainter.Length, CngPainter.Height),
            _ => new Vector2(RickshawPainter.Length, RickshawPainter.Height),
        };
    }

    public VehicleKind Kind { get; }

    /// <summary>Width and height in units, standing on the node's position.</summary>
    public override Vector2 Size => size;

    /// <summary>The body and its tumble (a wreck turns about its middle), the headlight beam ahead and the shadow below.</summary>
    public override WorldBox? Bounds
    {
        get
        {
            var at = Node.Position;
            var reach = MathF.Max(size.X, size.Y);
            return WorldBox.FromEdges(at.X - reach * 0.5f - 2f, MathF.Min(RoadY, at.Y) - 0.3f, at.X + reach * 0.75f, at.Y + reach);
        }
    }

    /// <summary>The ground line the shadow is drawn on.</summary>
    public float RoadY { get; set; }

    public void Flash() => flashEnds = Time.GameSeconds + FlashSeconds;

    /// <summary>This frame's wheel turn, bounce, tilt and flash, from the animator's clip.</summary>
    public VehiclePose CurrentPose()
    {
        animator ??= GetComponent<Animator>();
        var rolled = (float)(Time.GameSeconds * RollSpeed % 1000.0);
        var flash = Math.Clamp((float)(flashEnds - Time.GameSeconds) / FlashSeconds, 0f, 1f);
        var clip = animator?.CurrentClip;
        var t = animator?.ClipTime ?? 0f;
        var phase = t / VehicleClips.DriveLength * MathF.Tau;
        var bounce = MathF.Abs(MathF.Sin(phase)) * 0.035f;
        var tilt = MathF.Sin(phase * 0.5f) * 0.01f;
        var shove = 0f;
        if (clip == VehicleClips.Hit)
        {
            // Rocked back onto the rear wheels, then settling.
            var k = t / VehicleClips.HitLength;
            var lift = MathF.Sin(MathF.Min(1f, k * 1.6f) * MathF.PI) * (1f - k * 0.5f);
            tilt = 0.14f * lift;
            shove = 0.12f * lift;
            bounce = 0f;
        }
        else if (clip == VehicleClips.Wreck)
        {
            var k = t / VehicleClips.WreckLength;
            tilt = 0.3f + k * 2.6f;
            bounce = 0f;
        }
        return new VehiclePose(rolled, bounce, tilt, flash, shove);
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var pose = CurrentPose();
        var ppu = view.PixelsPerUnit;
        var at = Node.Position;
        var height = MathF.Max(0f, at.Y - RoadY);
        var shadowAt = view.ToScreen(new Vector2(at.X, RoadY));
        var fade = 1f / (1f + height * 0.8f);
        painter.FillEllipse(shadowAt, size.X * 0.55f * ppu * fade, 0.16f * ppu * fade, Shadow.WithAlpha(Shadow.A * fade));
        if (Kind != VehicleKind.Rickshaw && pose.Tilt < 0.2f)
        {
            // The headlights' pool on the road ahead.
            var pool = view.ToScreen(new Vector2(at.X - size.X * 0.5f - 1.1f, RoadY));
            painter.FillEllipse(pool, 1.3f * ppu, 0.2f * ppu, HeadlightPool);
            painter.FillEllipse(pool + new Vector2(0.25f * ppu, 0), 0.7f * ppu, 0.11f * ppu, HeadlightPool);
        }

        var origin = view.ToScreen(at);
        // The wreck turns about the middle of the body; a jolt about the rear wheel.
        var pivot = pose.Tilt > 0.2f ? new Vector2(0, size.Y * 0.45f) : new Vector2(-size.X * 0.32f, 0);
        origin.X += pose.Shove * ppu;
        var pen = new VehiclePen(painter, origin, ppu, pose.Tilt, pivot, pose.Flash);
        switch (Kind)
        {
            case VehicleKind.Car:
                CarPainter.Draw(pen, pose);
                break;
            case VehicleKind.Cng:
                CngPainter.Draw(pen, pose);
                break;
            default:
                RickshawPainter.Draw(pen, pose);
                break;
        }
    }
}
