using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The kick's job: the leg reaches further than the fist. While the kick swings out to its impact the
/// hero's melee zone stretches forward to where the foot lands, far enough to catch a goon standing
/// off with his lathi; a punch and everything else use the fist's zone. The zone is the one the
/// damage reads, so what the kick reaches is what it hits.
/// </summary>
public sealed class KickReach : Behaviour
{
    /// <summary>The zone while the leg is out: from just in front of the body to a long step ahead.</summary>
    public static readonly Vector2 KickSize = new(1.74f, HeroTemplate.MeleeSize.Y);

    /// <summary>Where the stretched zone's middle sits, from the fist zone's.</summary>
    public static readonly Vector2 KickOffset = new(0.32f, 0f);

    /// <summary>The leg is drawn back in after this long into the kick (its impact is at 0.21 s).</summary>
    public const float OutUntil = 0.32f;

    public BoxCollider Zone = null!;

    private Animator animator = null!;
    private bool stretched;

    protected override void FirstFrame() => animator = GetComponent<Animator>()!;

    protected override void Step()
    {
        var kicking = animator.CurrentClip == HeroClips.Kick && animator.ClipTime < OutUntil;
        if (kicking == stretched)
        {
            return;
        }
        stretched = kicking;
        Zone.Size = kicking ? KickSize : HeroTemplate.MeleeSize;
        Zone.Offset = kicking ? KickOffset : Vector2.Zero;
    }
}
