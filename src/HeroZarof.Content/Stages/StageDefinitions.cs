using HeroZarof.Content.Art;
using HeroZarof.Content.Cutscenes;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Templates;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;
using static HeroZarof.Content.Scenes.StageScene;

namespace HeroZarof.Content.Stages;

/// <summary>
/// The five stages, each in one place. The difficulty records are enemies per part, then the
/// power-up and the spawn intervals in seconds (min, max); in the boss stage a "part" is one of the
/// boss's waves. Why these numbers: see the difficulty notes in the docs.
/// </summary>
public static class StageDefinitions
{
    public static StageDefinition KiteStreet { get; } = new()
    {
        Number = 0,
        Kind = StageKind.Brawl,
        Title = "STAGE 1",
        Subtitle = "Kite Street",
        SuperForm = false,
        Controller = () => new Stage0Controller(),
        Panels = StagePanels.Street,
        CanvasShownAtLoad = true,
        // The street starts a little left of the first part so the first screen is full.
        Backdrop = scene => LomiraStreet.AddTo(scene, groundY: 0, startX: -12f),
        Parts = [PartSpacing, 2 * PartSpacing, 3 * PartSpacing],
        Minions = MinionTemplates.All,
        Easy = new(3, 6f, 10f, 1.3f, 2.3f),
        Medium = new(5, 7f, 12f, 0.8f, 1.6f),
        Hard = new(7, 8f, 14f, 0.75f, 1.4f),
        Opening = Storyboards.Stage0Opening,
        Music = bank => bank.StreetTheme,
    };

    public static StageDefinition HarbourRoad { get; } = new()
    {
        Number = 1,
        Kind = StageKind.Road,
        Title = "STAGE 2",
        Subtitle = "The Harbour Road",
        SuperForm = false,
        Controller = () => new Stage1Controller(),
        Panels = StagePanels.Road,
        CanvasShownAtLoad = false,
        Backdrop = RoadStageScene.AddScenery,
        // The traffic's own speed is the road scene's (RoadStageScene.VehicleSpeed), set over this one.
        Easy = new(3, 5f, 8f, 2.2f, 3.6f),
        Medium = new(4, 5.5f, 9f, 1.0f, 2.0f),
        Hard = new(5, 6f, 10f, 0.85f, 1.6f),
        Music = bank => bank.RoadTheme,
    };

    public static StageDefinition NightBazaar { get; } = new()
    {
        Number = 2,
        Kind = StageKind.Brawl,
        Title = "STAGE 3",
        Subtitle = "The Night Bazaar",
        SuperForm = true,
        Controller = () => new Stage2Controller(),
        Panels = StagePanels.Brawl,
        CanvasShownAtLoad = true,
        Backdrop = scene => Art.NightBazaar.AddTo(scene, groundY: 0, startX: -14f),
        Parts = [3.5f, 7f, 10.5f],
        // Knives outnumber the rest two to one.
        Minions = MinionTemplates.Bazaar,
        // The gang runs a little faster in the later brawls, still short of the hero's walk.
        EnemyRunSpeed = 3.7f,
        Easy = new(4, 6f, 10f, 1.4f, 2.4f),
        Medium = new(5, 7f, 12f, 0.8f, 1.6f),
        Hard = new(6, 8f, 14f, 0.8f, 1.5f),
        Opening = Storyboards.Stage2Opening,
        Closing = Storyboards.Stage2Closing,
        Music = bank => bank.BazaarTheme,
        Furnish = (scene, controller) => Stage2Scene.Furnish(scene, (Stage2Controller)controller),
    };

    public static StageDefinition KiteYard { get; } = new()
    {
        Number = 3,
        Kind = StageKind.Brawl,
        Title = "STAGE 4",
        Subtitle = "The Kite Yard",
        SuperForm = true,
        Controller = () => new Stage3Controller(),
        Panels = StagePanels.Brawl,
        CanvasShownAtLoad = false,
        Backdrop = scene => Art.KiteYard.AddTo(scene, groundY: 0, startX: -16f),
        Parts = [3f, 6f, 9f],
        // The yard's long-reach goons and heavies with the punks.
        Minions = MinionTemplates.Yard,
        EnemyRunSpeed = 4f,
        Easy = new(4, 6f, 10f, 1.7f, 2.8f),
        Medium = new(5, 7f, 12f, 1.1f, 1.8f),
        Hard = new(6, 8f, 14f, 0.85f, 1.6f),
        Music = bank => bank.YardTheme,
        Furnish = (scene, controller) => Stage3Scene.Furnish(scene, (Stage3Controller)controller),
    };

    public static StageDefinition BlackKite { get; } = new()
    {
        Number = BaseStageController.FinalStageNumber,
        Kind = StageKind.Boss,
        Title = "FINAL STAGE",
        Subtitle = "The Black Kite",
        SuperForm = true,
        Controller = () => new Stage4Controller(),
        Panels = StagePanels.Boss,
        CanvasShownAtLoad = true,
        // Kite Street again, further along.
        Backdrop = scene => LomiraStreet.AddTo(scene, groundY: 0, startX: -40f),
        Parts = [PartSpacing, 2 * PartSpacing, 3 * PartSpacing],
        Minions = MinionTemplates.All,
        Easy = new(3, 6f, 10f, 2.4f, 3.6f),
        Medium = new(5, 7f, 12f, 1.8f, 3.0f),
        Hard = new(6, 8f, 14f, 1.0f, 1.8f),
        Opening = Storyboards.Stage4Opening,
        Closing = Storyboards.Stage4Closing,
        Music = bank => bank.BossTheme,
    };

    /// <summary>Every stage, by number: the last is <see cref="BaseStageController.FinalStageNumber"/>.</summary>
    public static IReadOnlyList<StageDefinition> All { get; } = [KiteStreet, HarbourRoad, NightBazaar, KiteYard, BlackKite];

    /// <summary>The stage of that number.</summary>
    public static StageDefinition For(int stageNumber) => All[stageNumber];
}
