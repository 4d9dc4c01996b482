using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Templates;

/// <summary>
/// A landed blow moves a minion: a punch a little, a kick a full step, slid back once the hit-stop
/// has let go. A kicked minion has to come in again, which buys the hero time against one behind him.
/// The boss is not moved; a knocked-out minion is thrown by its fall instead.
/// </summary>
public sealed class KnockBack : Behaviour
{
    public const float PunchStep = 0.3f;
    public const float KickStep = 1.2f;
    public const float SlideSeconds = 0.12f;

    private EnemyController enemy = null!;
    private float left;
    private float speed;
    private int away;
    private int wait;

    protected override void FirstFrame() => enemy = GetComponent<EnemyController>()!;

    /// <summary>Called as a blow from a fighter standing at <paramref name="attackerX"/> lands.</summary>
    public void Shove(float attackerX)
    {
        enemy ??= GetComponent<EnemyController>()!;
        if (enemy is null || enemy.IsBoss || float.IsNaN(attackerX))
        {
            return;
        }
        var heroAnimator = BaseStageController.Instance?.Hero?.GetComponent<Animator>();
        var clip = heroAnimator?.CurrentClip;
        var distance = clip == HeroClips.Kick ? KickStep : clip == HeroClips.Punch ? PunchStep : 0f;
        if (distance <= 0)
        {
            return;
        }
        away = Node.Position.X >= attackerX ? 1 : -1;
        left = distance;
        speed = distance / SlideSeconds;
        wait = BlowFeedback.HitStopFrames;
    }

    protected override void Step()
    {
        if (left <= 0 || Time.FrameTime <= 0)
        {
            return;
        }
        if (enemy.isDead)
        {
            left = 0;
            return;
        }
        if (wait > 0)
        {
            wait--;
            return;
        }
        var step = MathF.Min(left, speed * Time.FrameTime);
        Node.Translate(new Vector2(away * step, 0));
        left -= step;
    }
}
