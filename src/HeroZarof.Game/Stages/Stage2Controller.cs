using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Stages;

/// <summary>
/// The second brawl stage, three parts. Where it differs from stage 0: part 1 is fought against the
/// enemies already standing in the scene, who only start running when the countdown ends; the walk
/// to the next part fades a black panel in over one second of walking; the won stage plays its
/// closing cutscene before the game moves on. The power bar carries over and the super move is on.
/// </summary>
public sealed class Stage2Controller : BrawlStageController
{
    public GameObject[] InitialEnemies = Array.Empty<GameObject>();
    public GameObject Panel = null!;
    internal float backgroundColorLerp;

    public Stage2Controller()
        : base(lastPart: 3, hasSuperMove: true)
    {
    }

    /// <summary>The first part's quota is the placed enemies, counted before the stage starts; later parts spawn theirs.</summary>
    protected internal override float PartQuota => currentPart == 1 ? InitialEnemies.Length : MaxEnemyCount;

    /// <summary>Publishes the stage, then prepares and counts the placed enemies: they stand, facing the hero, until the start.</summary>
    protected override void SetStageInfo()
    {
        Instance = this;
        StageInfo.StageNumber = 2;
        foreach (var placed in InitialEnemies)
        {
            EnemySpawner.Prepare(placed.GetComponent<EnemyController>()!, direction: -1, runSpeed: 0);
            NumberOfAliveEnemy += 1;
            enemyCounter += 1;
        }
    }

    /// <summary>The living count made by the placed enemies is kept: part 1's win depends on it.</summary>
    protected override void StartStage()
    {
        RestorePowerBar();
        SetState(HeroAnimeState.Idle);
        ResetBrawl(resetAliveCount: false);
        StartOpeningCutscene();
    }

    /// <summary>The placed enemies start running at the hero.</summary>
    protected override void InitiateStage()
    {
        foreach (var placed in InitialEnemies)
        {
            placed.GetComponent<EnemyController>()!.Attributes.RunSpeed = EnemyRunSpeed;
        }
    }

    protected override void UpdateStage() => FightParts();

    /// <summary>The fade deepens only while the hero still walks: over one second of walking from clear to black.</summary>
    protected internal override void TravelWalked()
    {
        Panel.SetActive(true);
        backgroundColorLerp += Time.FrameTime;
        Panel.GetComponent<Image>()!.Color = new Color(0, 0, 0, Math.Clamp(backgroundColorLerp, 0f, 1f));
    }

    /// <summary>The panel vanishes the frame the next part opens; the next travel fades from clear again.</summary>
    protected internal override void PartOpened()
    {
        backgroundColorLerp = 0;
        Panel.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0);
        Panel.SetActive(false);
    }

    protected override void PartsWon()
    {
        Completed = true;
        End();
    }

    /// <summary>The closing cutscene; when it stops, the won stage loads stage 3.</summary>
    private void End() => ShowClosingCutscene();
}
