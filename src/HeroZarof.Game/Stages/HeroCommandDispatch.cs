using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// GetAction: one frame of hero-command dispatch for a brawl stage. The plain form (stage 0) knows
/// no super move; the super form (stages 2 to 4) starts it, and ends its slow motion when the hero
/// is hit or dies. The first command that answers decides the frame.
/// </summary>
public sealed class HeroCommandDispatch
{
    private readonly BrawlStageController stage;

    public HeroCommandDispatch(BrawlStageController stage, bool superForm)
    {
        this.stage = stage;
        SuperForm = superForm;
    }

    public bool SuperForm { get; }

    public void Step()
    {
        var hero = stage.HeroCtrl;
        if (SuperForm && hero.isTakingHit)
        {
            // A hit ends the super move's slow motion.
            RestoreTime();
            hero.IsSuper = false;
        }
        if (!hero.IsAlive)
        {
            if (SuperForm)
            {
                RestoreTime();
            }
            stage.SetState(HeroAnimeState.Death);
            return;
        }
        if (!hero.IsGrounded || hero.isTakingHit || (SuperForm && hero.IsSuper))
        {
            // In the air or reeling the hero may only steer; the pose is left alone.
            if (SuperForm && hero.IsSuper)
            {
                return;
            }
            if (stage.MoveLeft())
            {
                StepLeft();
            }
            else if (stage.MoveRight())
            {
                StepRight();
            }
            return;
        }
        if (stage.Punch())
        {
            stage.SetState(HeroAnimeState.Punch);
        }
        else if (stage.Kick())
        {
            stage.SetState(HeroAnimeState.Kick);
        }
        else if (stage.Jump())
        {
            stage.SetState(HeroAnimeState.Jump);
            hero.DoJump();
        }
        else if (SuperForm && stage.SuperMove())
        {
            hero.IsSuper = true;
            var audio = AudioController.Instance!;
            audio.PlayAudioOneShot(audio.super);
            stage.sloMo.SlowDown();
            stage.SetState(HeroAnimeState.SuperMove);
        }
        else if (stage.MoveLeft())
        {
            stage.SetState(HeroAnimeState.Walk);
            StepLeft();
        }
        else if (stage.MoveRight())
        {
            stage.SetState(HeroAnimeState.Walk);
            StepRight();
        }
        else
        {
            stage.SetState(HeroAnimeState.Idle);
        }
    }

    /// <summary>Back to normal speed, unless the game is paused: then the pause keeps time frozen.</summary>
    private void RestoreTime() => stage.sloMo.NormalSpeed();

    // Both boundary tests are strict; at a boundary only the step is withheld.
    private void StepLeft()
    {
        stage.HeroCtrl.CurrentDirection = -1;
        if (stage.Hero.Node.Position.X > stage.LeftBoundary.Position.X)
        {
            stage.HeroCtrl.Move();
        }
    }

    private void StepRight()
    {
        stage.HeroCtrl.CurrentDirection = 1;
        if (stage.Hero.Node.Position.X < stage.RightBoundary.Position.X)
        {
            stage.HeroCtrl.Move();
        }
    }
}
