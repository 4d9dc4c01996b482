using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Characters;

/// <summary>
/// Draws a character at its node, feet on the node's position, posed by the clip that the animator on
/// the same object is playing. Faces +x for a positive x-scale and mirrors for a negative one
/// (or the other way round for opponents, see <see cref="FacesLeftAtPositiveScale"/>). A hit flashes it
/// (white, or <see cref="FlashColour"/>).
/// </summary>
public sealed class CharacterFigure : Drawable, IHitFlash
{
    /// <summary>How long the white flash of a hit takes to fade.</summary>
    public const float HitFlashSeconds = 0.16f;

    private Animator? animator;
    private bool animatorLooked;
    private double flashEnds;
    private float flashLength;

    public CharacterFigure(CharacterLook look)
    {
        Look = look;
        Layer = DrawLayer.Characters;
    }

    public CharacterLook Look { get; set; }

    /// <summary>Drawn when the animator has no clip yet, or its clip carries no pose track.</summary>
    public Pose RestPose { get; set; } = HeroClips.Stance;

    /// <summary>
    /// An enemy's direction +1 means it comes from the +x side and walks toward -x with a positive
    /// x-scale, so opponents face -x at a positive scale where the hero faces +x.
    /// </summary>
    public bool FacesLeftAtPositiveScale { get; init; }

    /// <summary>What a hit flashes the figure toward: white for the gang, the hero's own colour for him.</summary>
    public Color FlashColour { get; set; } = Color.White;

    /// <summary>Whether the soft shadow under the feet is drawn.</summary>
    public bool CastsShadow { get; set; } = true;

    public override Vector2 Size => new(0.9f * Look.Scale, Look.StandingHeight);

    /// <summary>
    /// Generous: a standing height to either side (a kick, a knocked-back fall) and half one more
    /// above the head (a raised fist, a weapon), half a unit below the feet for the shadow.
    /// </summary>
    public override WorldBox? Bounds
    {
        get
        {
            var height = Look.StandingHeight * MathF.Abs(Node.LossyScale.Y);
            var feet = Node.Position;
            return WorldBox.FromEdges(feet.X - height, feet.Y - 0.5f - height * 0.2f, feet.X + height, feet.Y + height * 1.5f);
        }
    }

    /// <summary>Blends the figure toward white, fading over <paramref name="seconds"/> of game time.</summary>
    public void Flash(float seconds = 0.18f)
    {
        flashLength = MathF.Max(seconds, 0.0001f);
        flashEnds = Time.GameSeconds + seconds;
    }

    void IHitFlash.Flash() => Flash(HitFlashSeconds);

    /// <summary>How white the figure is this frame: 1 at the flash, 0 once it has faded.</summary>
    public float FlashAmount
    {
        get
        {
            var left = (float)(flashEnds - Time.GameSeconds);
            return left <= 0 || flashLength <= 0 ? 0 : Math.Clamp(left / flashLength, 0, 1);
        }
    }

    /// <summary>The pose this frame: the animator's clip sampled at its clip time.</summary>
    public Pose CurrentPose()
    {
        if (!animatorLooked)
        {
            animator = GetComponent<Animator>();
            animatorLooked = true;
        }
        return animator?.CurrentClip?.Motion is PoseTrack track ? track.Sample(animator.ClipTime) : RestPose;
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var scale = Node.LossyScale;
        var facing = (scale.X < 0) != FacesLeftAtPositiveScale ? -1f : 1f;
        var size = MathF.Abs(scale.Y);
        var pose = CurrentPose();
        if (animator?.CurrentClip?.Motion is PoseTrack track && !track.ShowsAt(animator.ClipTime))
        {
            return;
        }
        FigurePainter.Draw(painter, Look, pose, view.ToScreen(Node.Position), view.PixelsPerUnit * size, facing, FlashAmount, CastsShadow, FlashColour);
    }
}
