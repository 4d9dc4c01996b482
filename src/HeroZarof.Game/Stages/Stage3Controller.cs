using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// Stage 3, for now a single wave of enemies with no cutscene: the countdown runs from the load.
/// The car bursting through the gate and the four parts come with the full stage.
/// </summary>
public sealed class Stage3Controller : BrawlStageController
{
    protected override bool HasSuperMove => true;

    protected override int LastPart => 1;

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 3;
    }

    protected override void StartStage()
    {
        SetState(HeroAnimeState.Idle);
        RestorePowerBar();
        ResetBrawl(resetAliveCount: true);
    }

    protected override void InitiateStage() => canvas.GameObject.SetActive(true);

    protected override void UpdateStage()
    {
        HeroCtrl.SetPowerBar(HeroCtrl.CurrentPowerBar);
        FightParts();
    }
}
