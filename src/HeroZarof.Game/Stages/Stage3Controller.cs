using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The car stage, four parts. Where it differs from stage 0: no opening cutscene, so the countdown
/// runs from the load while the hero's car drives through the gate (<see cref="HeroCar"/>,
/// <see cref="BreakGate"/>); at the start the car is parked, the hero on foot steps out and the canvas
/// shows; the power bar carries over, is redrawn every frame, and the super move is on.
/// </summary>
public sealed class Stage3Controller : BrawlStageController
{
    public GameObject HeroInCar = null!;

    /// <summary>The car as a prop, put where the driven car stopped when the hero steps out (no body, no collider).</summary>
    public GameObject? ParkedCar;

    public Stage3Controller()
        : base(lastPart: 4, hasSuperMove: true)
    {
    }

    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 3;
    }

    /// <summary>The countdown is left free to run at once: the opening drive plays during it.</summary>
    protected override void StartStage()
    {
        ReadPowerBar();
        SetState(HeroAnimeState.Idle);
        ResetBrawl(resetAliveCount: true);
    }

    /// <summary>
    /// The hero steps out where the scene placed him; the driven car leaves the physics and its
    /// parked twin takes its place in the same frame, so nothing vanishes.
    /// </summary>
    protected override void InitiateStage()
    {
        Hero.SetActive(true);
        if (ParkedCar is not null)
        {
            ParkedCar.Node.Position = HeroInCar.Node.Position;
            ParkedCar.SetActive(true);
        }
        HeroInCar.SetActive(false);
        canvas.GameObject.SetActive(true);
    }

    protected override void UpdateStage()
    {
        HeroCtrl.SetPowerBar(HeroCtrl.CurrentPowerBar);
        FightParts();
    }
}
