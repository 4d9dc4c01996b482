using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The road stage, for now a timed run: the hero runs in place and may jump until the run is over.
/// Vehicles, power-ups and the scrolling road come with the full stage.
/// </summary>
public sealed class Stage1Controller : BaseStageController
{
    /// <summary>Seconds of game time the run lasts.</summary>
    public float RunTimeInSec = 30f;

    internal float runTimer;

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 1;
    }

    protected override void StartStage()
    {
        HeroAnimator.SetInteger(Engine.Animation.Animator.StateParameter, (int)HeroAnimeState.Idle);
        HeroCtrl.SetPowerBar(0);
        runTimer = 0;
    }

    protected override void InitiateStage()
    {
        canvas.GameObject.SetActive(true);
        HeroAnimator.SetInteger(Engine.Animation.Animator.StateParameter, (int)HeroAnimeState.Walk);
    }

    protected override void UpdateStage()
    {
        runTimer += Time.FrameTime;
        if (runTimer >= RunTimeInSec)
        {
            Completed = true;
            EndStage();
            return;
        }
        if (!HeroCtrl.IsGrounded)
        {
            return;
        }
        if (Jump())
        {
            HeroAnimator.SetInteger(Engine.Animation.Animator.StateParameter, (int)HeroAnimeState.Jump);
            HeroCtrl.DoJump();
        }
        else
        {
            HeroAnimator.SetInteger(Engine.Animation.Animator.StateParameter, (int)HeroAnimeState.Run);
        }
    }
}
