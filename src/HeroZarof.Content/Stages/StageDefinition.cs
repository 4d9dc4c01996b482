using HeroZarof.Content.Cutscenes;
using HeroZarof.Content.Sounds;
using HeroZarof.Content.Templates;
using HeroZarof.Content.Tuning;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Stages;

/// <summary>
/// Everything that makes one stage what it is, in one record: the scene builders and the stage's
/// controller read it, and nothing else decides by the stage's number. The controller's own rules
/// (its number, its parts, whether the hero has the super move) stay in the controller.
/// </summary>
public sealed record StageDefinition
{
    /// <summary>The stage's number: its scene is "stage" followed by it.</summary>
    public required int Number { get; init; }

    public required StageKind Kind { get; init; }

    /// <summary>The title card shown as play begins (players count stages from 1).</summary>
    public required string Title { get; init; }

    public required string Subtitle { get; init; }

    /// <summary>Whether the canvas offers the super move: its button and its key in the hints.</summary>
    public required bool SuperForm { get; init; }

    /// <summary>Makes the stage's controller.</summary>
    public required Func<BaseStageController> Controller { get; init; }

    /// <summary>How the canvas changes on pause, on resume and at game over.</summary>
    public required StagePanels Panels { get; init; }

    /// <summary>
    /// Whether the canvas shows from the load: the stages that open with a cutscene show it from the
    /// start, for the cutscene's skip and pause buttons; the others wait for play to begin.
    /// </summary>
    public required bool CanvasShownAtLoad { get; init; }

    /// <summary>The place behind the stage.</summary>
    public required Action<Scene> Backdrop { get; init; }

    /// <summary>The x of the fighting places after the first (a brawl's p2, p3 and p4); empty for the others.</summary>
    public float[] Parts { get; init; } = [];

    /// <summary>What the stage spawns; the spawner picks among these uniformly, so a kind listed twice comes twice as often.</summary>
    public Template[] Minions { get; init; } = MinionTemplates.All;

    /// <summary>The run speed the stage gives the enemies it spawns.</summary>
    public float EnemyRunSpeed { get; init; } = DifficultyRecords.EnemyRunSpeed;

    public required DifficultyRecord Easy { get; init; }
    public required DifficultyRecord Medium { get; init; }
    public required DifficultyRecord Hard { get; init; }

    /// <summary>The cutscene that opens the stage, or none: then it starts at once.</summary>
    public Storyboard? Opening { get; init; }

    /// <summary>The cutscene after the stage is won, or none.</summary>
    public Storyboard? Closing { get; init; }

    /// <summary>The place's own theme.</summary>
    public required Func<SoundBank, AudioClip> Music { get; init; }

    /// <summary>What the stage adds of its own once the common scene stands (its placed gang, its car and gate).</summary>
    public Action<Scene, BaseStageController>? Furnish { get; init; }
}
