using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The last stage, for now a single wave of enemies between its opening and closing cutscenes;
/// winning it leads to the share screen. The boss and its retreats come with the full stage.
/// </summary>
public sealed class Stage4Controller : BrawlStageController
{
    public Stage4Controller()
        : base(lastPart: 1, hasSuperMove: true)
    {
    }

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 4;
    }

    protected override void StartStage()
    {
        SetState(HeroAnimeState.Idle);
        RestorePowerBar();
        ResetBrawl(resetAliveCount: true);
        StartOpeningCutscene();
    }

    protected override void InitiateStage() => canvas.GameObject.SetActive(true);

    protected override void UpdateStage()
    {
        HeroCtrl.SetPowerBar(HeroCtrl.CurrentPowerBar);
        if (HeroCtrl.IsSuper)
        {
            return;
        }
        FightParts();
    }

    /// <summary>The closing cutscene ends the stage when it stops.</summary>
    protected override void PartsWon()
    {
        Completed = true;
        ShowClosingCutscene();
    }
}
