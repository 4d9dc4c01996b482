using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// What the boss stage adds to a stage scene: the boss's template and where he stands, the street
/// the hero fights in, the two hoists at its ends with the retreat boundaries on their decks, the
/// number of waves, his own health bar, and his music turning with his rage and sinking away as he
/// falls. There is no camera
/// travel in this stage, so the places are fixed in the world around the one fighting area.
/// </summary>
public static class BossStageScene
{
    /// <summary>The boss waits here, across the street from the hero's start.</summary>
    public const float BossStartX = 4.5f;

    /// <summary>
    /// The hero walks this far either side of the middle, between the barriers at the hoists' feet:
    /// from there not even his longest blow reaches a boss standing on a deck.
    /// </summary>
    public const float StreetHalfWidth = 5.5f;

    /// <summary>The hoists stand this far either side of the middle, in view.</summary>
    public const float HoistX = 8.7f;

    /// <summary>
    /// A fleeing boss stops this far either side of the middle: well onto a hoist's deck, which has
    /// been rising under him since he stepped on, so he calls his gang in from above, out of reach.
    /// </summary>
    public const float RetreatHalfWidth = 9.2f;

    /// <summary>Enough for a finale: forty punches, a third of them between each of his breaks.</summary>
    public const int BossHp = 2000;

    /// <summary>He walks in a little quicker than before, and runs for his hoist at the same pace.</summary>
    public const float BossSpeed = 2.5f;

    /// <summary>In his rage he outruns the hero's walk: there is no backing off from him.</summary>
    public const float BossRageSpeed = 6f;

    public const int BossDamage = 10;

    /// <summary>A fifth of the hero's hit points a blow in his rage.</summary>
    public const int BossRageDamage = 20;

    /// <summary>Two retreats with a wave each, then the rage.</summary>
    public const int Waves = 2;

    public static void AddTo(Scene scene, Stage4Controller controller)
    {
        controller.BossTemplate = BossTemplate.Template;
        controller.BossSpawnPosition = Place(scene, "Boss Spawn Position", BossStartX);
        controller.retreatBoundaryL = Place(scene, "Retreat Boundary L", -RetreatHalfWidth);
        controller.retreatBoundaryR = Place(scene, "Retreat Boundary R", RetreatHalfWidth);
        controller.NumberOfWave = Waves;
        controller.BossHp = BossHp;
        controller.BossSpeed = BossSpeed;
        controller.BossRageSpeed = BossRageSpeed;
        controller.BossDamage = BossDamage;
        controller.BossRageDamage = BossRageDamage;
        controller.LeftBoundary.LocalPosition = new Vector2(-StreetHalfWidth, controller.LeftBoundary.LocalPosition.Y);
        controller.RightBoundary.LocalPosition = new Vector2(StreetHalfWidth, controller.RightBoundary.LocalPosition.Y);
        scene.Add(BossHoist.Build(controller, -HoistX));
        scene.Add(BossHoist.Build(controller, HoistX));
        scene.Add(BossHealthBar.Build(controller));
        var music = scene.Find("Fight Music");
        music?.AddComponent(new BossFallMusic { Stage = controller });
        music?.AddComponent(new BossRageMusic { Stage = controller, Rage = Sounds.SoundBank.Shared.BossRageTheme });
    }

    private static Node Place(Scene scene, string name, float x)
    {
        var node = scene.Add(new GameObject(name)).Node;
        node.LocalPosition = new Vector2(x, StageScene.GroundTop);
        return node;
    }
}
