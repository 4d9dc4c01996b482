using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// An opponent's jointed figure. An enemy's direction +1 means it comes from the +x side and
/// walks toward −x with a positive x-scale, so unlike the hero it faces −x at a positive scale.
/// Poses come from the clip its animator plays; a hit flashes it white.
/// </summary>
public sealed class OpponentFigure : Drawable, IHitFlash
{
    public const float FlashSeconds = 0.16f;

    private readonly Pose restPose;
    private Animator? animator;
    private bool animatorLooked;
    private double flashEnds;

    public OpponentFigure(CharacterLook look, Pose restPose)
    {
        Look = look;
        this.restPose = restPose;
        Layer = DrawLayer.Characters;
    }

    public CharacterLook Look { get; }

    public override Vector2 Size => new(0.9f * Look.Scale, Look.StandingHeight);

    /// <summary>1 at the moment of a hit, fading to 0.</summary>
    public float FlashAmount
    {
        get
        {
            var left = (float)(flashEnds - Time.GameSeconds);
            return left <= 0 ? 0 : Math.Clamp(left / FlashSeconds, 0, 1);
        }
    }

    public void Flash() => flashEnds = Time.GameSeconds + FlashSeconds;

    public Pose CurrentPose()
    {
        if (!animatorLooked)
        {
            animator = GetComponent<Animator>();
            animatorLooked = true;
        }
        return animator?.CurrentClip?.Motion is PoseTrack track ? track.Sample(animator.ClipTime) : restPose;
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var scale = Node.LossyScale;
        var facing = scale.X < 0 ? 1f : -1f;
        FigurePainter.Draw(painter, Look, CurrentPose(), view.ToScreen(Node.Position), view.PixelsPerUnit * MathF.Abs(scale.Y), facing, FlashAmount);
    }
}
