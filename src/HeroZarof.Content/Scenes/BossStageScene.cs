using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// What the boss stage adds to a stage scene: the boss's template and where he stands, the two
/// retreat boundaries he flees to, the number of waves, his own health bar, and his music turning
/// with his rage and sinking away as he falls. There is no camera
/// travel in this stage, so the places are fixed in the world around the one fighting area.
/// </summary>
public static class BossStageScene
{
    /// <summary>The boss waits here, across the street from the hero's start.</summary>
    public const float BossStartX = 6f;

    /// <summary>
    /// A fleeing boss stops this far either side of the middle: inside the hero's walk and in view,
    /// so he is seen calling his gang in, with the spawn points further out behind him.
    /// </summary>
    public const float RetreatHalfWidth = 6f;

    /// <summary>Two retreats with a wave each, then the rage.</summary>
    public const int Waves = 2;

    public static void AddTo(Scene scene, Stage4Controller controller)
    {
        controller.BossTemplate = BossTemplate.Template;
        controller.BossSpawnPosition = Place(scene, "Boss Spawn Position", BossStartX);
        controller.retreatBoundaryL = Place(scene, "Retreat Boundary L", -RetreatHalfWidth);
        controller.retreatBoundaryR = Place(scene, "Retreat Boundary R", RetreatHalfWidth);
        controller.NumberOfWave = Waves;
        scene.Add(BossHealthBar.Build(controller));
        var music = scene.Find("Fight Music");
        music?.AddComponent(new BossFallMusic { stage = controller });
        music?.AddComponent(new BossRageMusic { stage = controller, rage = Sounds.SoundBank.Shared.BossRageTheme });
    }

    private static Node Place(Scene scene, string name, float x)
    {
        var node = scene.Add(new GameObject(name)).Node;
        node.LocalPosition = new Vector2(x, StageScene.GroundTop);
        return node;
    }
}
