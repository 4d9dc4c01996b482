using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Audio;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The sound of a fighter's swing, heard as it starts, whether it lands or not: the hero's punch and
/// kick cut the air, an enemy's attack is announced by its wind-up. It watches the fighter's own
/// animator for the clip to begin (or begin again), so the clips and their timings stay as they are.
/// </summary>
public sealed class SwingSounds : Behaviour
{
    /// <summary>Clip and the sound it starts with; a field left null is not listened for.</summary>
    public AnimationClip? Punch;
    public AnimationClip? Kick;
    public AnimationClip? Attack;

    private Animator animator = null!;
    private EnemyController? enemy;
    private AnimationClip? lastClip;
    private float lastTime;

    protected override void FirstFrame()
    {
        animator = GetComponent<Animator>()!;
        enemy = GetComponent<EnemyController>();
    }

    protected override void Step()
    {
        var clip = animator.CurrentClip;
        var time = animator.ClipTime;
        var began = clip is not null && (clip != lastClip || time < lastTime);
        lastClip = clip;
        lastTime = time;
        if (!began || AudioController.Instance is not { } audio)
        {
            return;
        }
        if (clip == Punch)
        {
            audio.PlayVaried(audio.PunchSwing);
        }
        else if (clip == Kick)
        {
            audio.PlayVaried(audio.KickSwing);
        }
        // A fallen enemy may stir through its attack pose before it is gone; it warns of nothing.
        else if (clip == Attack && enemy is not { isDead: true })
        {
            audio.PlayVaried(audio.WindUp);
        }
    }
}
