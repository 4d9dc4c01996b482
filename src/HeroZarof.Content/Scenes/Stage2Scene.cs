using System.Numerics;
using HeroZarof.Content.Behaviours;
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
        controller.Panel = AddFadePanel(controller.canvas.GameObject);
    }

    /// <summary>
    /// A full-screen black image, hidden and clear until a walk fades it in. It hangs under the stage
    /// canvas's title (child 8, never switched), so it is drawn over the whole play HUD (children 0-7)
    /// and over the fight overlay's arrow below that canvas, and under the pause button and the panels,
    /// which stay usable through the walk. The canvas's children keep their indices.
    /// </summary>
    private static GameObject AddFadePanel(GameObject stageCanvas)
    {
        var panel = stageCanvas.GetChild(StageCanvas.StageTitleChild).AddChild(new GameObject("Fade Panel"));
        panel.AddComponent(new UiRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight)));
        var image = panel.AddComponent(new Image { Color = Color.Transparent });
        var caption = panel.AddChild(new GameObject("Fade Caption"));
        caption.AddComponent(new UiRect(new Rect(0, 330, IPainter.VirtualWidth, 60)));
        var label = caption.AddComponent(new Label { Text = WalkCaption, FontSize = 34, Color = Color.Transparent });
        caption.AddComponent(new FadeCaption { Panel = image, Label = label });
        panel.SetActive(false);
        return panel;
    }
}
