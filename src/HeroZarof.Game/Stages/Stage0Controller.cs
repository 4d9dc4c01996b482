using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>The first brawl stage: an opening cutscene, then four parts of enemies, then the road stage.</summary>
public sealed class Stage0Controller : BrawlStageController
{
    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 0;
    }

    protected override void StartStage()
    {
        SetState(HeroAnimeState.Idle);
        HeroCtrl.SetPowerBar(0);
        ResetBrawl(resetAliveCount: true);
        StartOpeningCutscene();
    }

    protected override void InitiateStage()
    {
    }

    protected override void UpdateStage() => FightParts();
}
