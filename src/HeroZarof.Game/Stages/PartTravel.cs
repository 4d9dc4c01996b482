using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// GoNext: one frame of the pause and travel after a part is won. The hero stands for a second, then
/// walks right while the camera pans at his walking speed; the next part opens in the first frame in
/// which both have reached its place. Nothing is spawned meanwhile and the spawn timer is left as it is.
/// </summary>
public sealed class PartTravel
{
    /// <summary>The camera pans at the hero's walking speed.</summary>
    public const float CameraSpeed = 5f;

    /// <summary>Seconds of frame time the hero stands still after a part is won.</summary>
    public const float WaitBeforeTravel = 1f;

    private readonly BrawlStageController stage;

    public PartTravel(BrawlStageController stage) => this.stage = stage;

    /// <summary>The place of the part after <paramref name="part"/>: p2, p3, then p4.</summary>
    public Node TargetAfter(int part) => part switch
    {
        1 => stage.p2,
        2 => stage.p3,
        _ => stage.p4,
    };

    public void Step()
    {
        stage.nextTimer += Time.FrameTime;
        if (stage.nextTimer <= WaitBeforeTravel)
        {
            stage.SetState(HeroAnimeState.Idle);
            return;
        }
        var target = TargetAfter(stage.currentPart).Position.X;
        var camera = stage.MainCamera.Node;
        var hero = stage.Hero.Node;
        if (camera.Position.X >= target && hero.Position.X >= target)
        {
            stage.PartOpened();
            stage.stopNext = false;
            stage.enemyCounter = 0;
            stage.nextTimer = 0;
            stage.currentPart += 1;
            return;
        }
        if (hero.Position.X < target)
        {
            stage.TravelWalked();
            stage.HeroCtrl.CurrentDirection = 1;
            stage.SetState(HeroAnimeState.Walk);
            stage.HeroCtrl.Move();
        }
        // The camera waits for a hero who lags at the left boundary.
        if (camera.Position.X < target && hero.Position.X > stage.LeftBoundary.Position.X)
        {
            camera.Translate(new Vector2(CameraSpeed * Time.FrameTime, 0));
        }
    }
}
