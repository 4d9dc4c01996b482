using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>The first brawl stage: an opening cutscene, then four parts of enemies, no super move; then the road stage.</summary>
public sealed class Stage0Controller : BrawlStageController
{
    public Stage0Controller()
        : base(lastPart: 4, hasSuperMove: false)
    {
    }

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 0;
    }

    /// <summary>Stage 0 always begins with an empty power bar.</summary>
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
