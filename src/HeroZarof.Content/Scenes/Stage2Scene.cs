using System.Numerics;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// What stage 2's scene has of its own: the collectors already standing in the bazaar when the hero
/// arrives (more of them on harder difficulties), and the black panel the walk between parts fades in.
/// </summary>
public static class Stage2Scene
{
    /// <summary>Below the stage canvas, so the HUD stays in view through the fade; above the world.</summary>
    public const int FadeSortOrder = 4;

    /// <summary>Shown on the black while the hero walks on.</summary>
    public const string WalkCaption = "Deeper into the bazaar...";

    /// <summary>Where the gang stands at the start, in x, and who: the first ones in the hero's way.</summary>
    private static readonly (float X, Template Kind)[] Gang =
    {
        (3.4f, MinionTemplates.Punk),
        (6.9f, MinionTemplates.Thug),
        (-9f, MinionTemplates.Goon),
        (9.6f, MinionTemplates.BazaarPunk),
        (-11f, MinionTemplates.Thug),
    };

    /// <summary>
    /// How many of the gang stand in the bazaar on each difficulty. They all set off at once, so
    /// they stand apart enough to arrive one after another, the third and the fifth from behind.
    /// </summary>
    public static int PlacedCount(StageDifficulty difficulty) => difficulty switch
    {
        StageDifficulty.Hard => 5,
        StageDifficulty.Medium => 3,
        _ => 2,
    };

    public static void Furnish(Scene scene, Stage2Controller controller)
    {
        var placed = new GameObject[PlacedCount(StageInfo.Difficulty)];
        for (var i = 0; i < placed.Length; i++)
        {
            var (x, kind) = Gang[i];
            var enemy = kind.Build();
            // Turned toward the hero while they wait: a figure faces −x at a positive x-scale.
            var scale = enemy.Node.LocalScale;
            var facing = x > StageScene.HeroStartX ? 1 : -1;
            enemy.Node.LocalScale = new Vector2(MathF.Abs(scale.X) * facing, scale.Y);
            enemy.Node.LocalPosition = new Vector2(x, StageScene.GroundTop);
            placed[i] = scene.Add(enemy);
        }
        controller.InitialEnemies = placed;
        controller.Panel = AddFadePanel(scene);
    }

    /// <summary>A full-screen black image on its own canvas, hidden and clear until a walk fades it in.</summary>
    private static GameObject AddFadePanel(Scene scene)
    {
        var root = new GameObject("Fade Canvas");
        root.AddComponent(new Canvas { SortOrder = FadeSortOrder });
        var panel = root.AddChild(new GameObject("Panel"));
        panel.AddComponent(new UiRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight)));
        var image = panel.AddComponent(new Image { Color = Color.Transparent });
        var caption = panel.AddChild(new GameObject("Fade Caption"));
        caption.AddComponent(new UiRect(new Rect(0, 330, IPainter.VirtualWidth, 60)));
        var label = caption.AddComponent(new Label { Text = WalkCaption, FontSize = 34, Color = Color.Transparent });
        caption.AddComponent(new FadeCaption { panel = image, label = label });
        panel.SetActive(false);
        scene.Add(root);
        return panel;
    }
}
