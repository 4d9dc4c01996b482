using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// Stage 2, for now a single wave of enemies between its opening and closing cutscenes. The placed
/// enemies and the fades between its three parts come with the full stage.
/// </summary>
public sealed class Stage2Controller : BrawlStageController
{
    protected override bool HasSuperMove => true;

    protected override int LastPart => 1;

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 2;
    }

    protected override void StartStage()
    {
        SetState(HeroAnimeState.Idle);
        RestorePowerBar();
        ResetBrawl(resetAliveCount: false);
        StartOpeningCutscene();
    }

    protected override void InitiateStage()
    {
    }

    protected override void UpdateStage() => FightParts();

    /// <summary>The closing cutscene ends the stage when it stops.</summary>
    protected override void PartsWon()
    {
        ShowClosingCutscene();
    }
}
