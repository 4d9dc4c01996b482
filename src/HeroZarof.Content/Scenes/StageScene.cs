using System.Numerics;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Physics;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Audio;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// Assembles a stage scene: camera, ground, hero, the stage controller with its tuning, the touch
/// controls, the sound-effect player, the stage canvas and the cutscene canvases.
/// </summary>
public static class StageScene
{
    /// <summary>How far apart the fighting places of a brawl stage lie.</summary>
    public const float PartSpacing = 20f;

    public static void Build(Scene scene, int stageNumber)
    {
        scene.Background = Color.Hex(stageNumber switch
        {
            0 => "#2b3350",
            1 => "#3a4a5e",
            2 => "#3b2f44",
            3 => "#2f3f3a",
            _ => "#4a2a2a",
        });
        BaseStageController controller = stageNumber switch
        {
            0 => new Stage0Controller(),
            1 => new Stage1Controller(),
            2 => new Stage2Controller(),
            3 => new Stage3Controller(),
            _ => new Stage4Controller(),
        };

        var camera = new GameObject("Main Camera", "MainCamera");
        camera.AddComponent(new Camera());
        camera.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(21.3f, 12f) });
        scene.Add(camera);
        // Boundaries and spawn points ride with the camera so that they frame every part.
        var left = camera.AddChild(new GameObject("Left Boundary"), new Vector2(-9.5f, 0));
        var right = camera.AddChild(new GameObject("Right Boundary"), new Vector2(9.5f, 0));
        var spawnLeft = camera.AddChild(new GameObject("Enemy Spawn Left"), new Vector2(-11.5f, -3f));
        var spawnRight = camera.AddChild(new GameObject("Enemy Spawn Right"), new Vector2(11.5f, -3f));

        var ground = new GameObject("Ground", "Ground");
        ground.AddComponent(new RigidBody { Type = BodyType.Static });
        ground.AddComponent(new BoxCollider { Size = new Vector2(200f, 1f) });
        ground.Node.LocalPosition = new Vector2(60f, -4.5f);
        scene.Add(ground);

        var hero = HeroTemplate.Build();
        hero.Node.LocalPosition = new Vector2(-4f, -4f);
        scene.Add(hero);

        var joystickObject = new GameObject("Joystick");
        var joystick = joystickObject.AddComponent(new JoystickControl());
        scene.Add(joystickObject);

        var audioObject = new GameObject("Audio");
        audioObject.AddComponent(new AudioSource());
        audioObject.AddComponent(SoundEffects.Create());
        scene.Add(audioObject);

        var canvas = StageCanvas.Build(stageNumber, joystick, controller);
        // Stages 1, 3 and 4 show their canvas only when play begins.
        canvas.SetActive(stageNumber is 0 or 2);
        scene.Add(canvas);
        HudBars.Attach(hero.GetComponent<HeroController>()!, canvas.GetChild(4), canvas.GetChild(5));

        controller.StartTimeInSec = 1.5f;
        controller.Hero = hero;
        controller.MainCamera = camera;
        controller.LeftBoundary = left.Node;
        controller.RightBoundary = right.Node;
        controller.enemySpawnPositionLeft = spawnLeft;
        controller.enemySpawnPositionRight = spawnRight;
        controller.enemies = MinionTemplates.All;
        controller.EnemyRunSpeed = 3.5f;
        controller.EnemyWalkSpeed = 1.5f;
        controller.canvas = canvas.Node;
        StageTuning.Apply(controller, stageNumber);
        if (controller is BrawlStageController brawl)
        {
            brawl.p2 = scene.Add(new GameObject("Part 2")).Node;
            brawl.p2.LocalPosition = new Vector2(PartSpacing, 0);
            brawl.p3 = scene.Add(new GameObject("Part 3")).Node;
            brawl.p3.LocalPosition = new Vector2(2 * PartSpacing, 0);
            brawl.p4 = scene.Add(new GameObject("Part 4")).Node;
            brawl.p4.LocalPosition = new Vector2(3 * PartSpacing, 0);
        }
        if (stageNumber is 0 or 2 or 4)
        {
            controller.AnimationCanvas = scene.Add(Cutscene("Opening Cutscene", stageNumber, opening: true, controller)).Node;
        }
        if (stageNumber is 2 or 4)
        {
            controller.AnimationCanvas2 = scene.Add(Cutscene("Closing Cutscene", stageNumber, opening: false, controller)).Node;
        }

        var stage = new GameObject("Stage");
        stage.AddComponent(controller);
        scene.Add(stage);
    }

    /// <summary>A cutscene canvas, hidden until the stage shows it; its soundtrack plays on its own player.</summary>
    private static GameObject Cutscene(string name, int stageNumber, bool opening, BaseStageController controller)
    {
        var root = new GameObject(name);
        root.AddComponent(new Canvas { SortOrder = 5 });
        root.AddComponent(new AudioSource { Loop = false });
        root.AddComponent(new CinematicsEvents());
        root.AddComponent(new TitleCard());
        root.AddChild(StageCanvas.Text("Cutscene Title", opening ? $"STAGE {stageNumber}" : "STAGE CLEAR", new Rect(240, 250, 800, 120), 80));
        root.AddChild(StageCanvas.TouchButton("Cutscene Skip", "SKIP", new Rect(1110, 630, 150, 64), controller.DoSkip));
        root.SetActive(false);
        return root;
    }
}
