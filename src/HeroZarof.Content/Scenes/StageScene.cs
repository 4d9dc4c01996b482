using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Cutscenes;
using HeroZarof.Content.Sounds;
using HeroZarof.Content.Stages;
using HeroZarof.Content.Templates;
using HeroZarof.Content.Tuning;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Physics;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// Assembles a stage scene: a street of Lomira, the camera with the boundaries and spawn points it
/// carries, the ground, the hero, the stage controller with its tuning, the touch controls, the
/// sound-effect player, the fight music, the stage canvas and the cutscene canvases.
/// </summary>
public static class StageScene
{
    /// <summary>How far apart the fighting places of a brawl stage lie.</summary>
    public const float PartSpacing = 5f;

    /// <summary>The camera looks at this height so that the street's ground line (y 0) sits low in the view.</summary>
    public const float CameraHeight = 3.6f;

    /// <summary>Where the hero walks: the boundaries are this far either side of the camera's centre.</summary>
    public const float BoundaryHalfWidth = 9.4f;

    /// <summary>Enemies appear just outside the view, on the ground line.</summary>
    public const float SpawnHalfWidth = 11.1f;

    /// <summary>The camera's trigger reaches this far past the view; a hero leaving it is lost.</summary>
    public static readonly Vector2 CameraMargin = new(1.5f, 4f);

    public const float HeroStartX = -4f;

    /// <summary>The top of the ground collider: the street's ground line, where every fighter's feet rest.</summary>
    public const float GroundTop = 0f;

    public static void Build(Scene scene, int stageNumber) => Build(scene, StageDefinitions.For(stageNumber));

    public static void Build(Scene scene, StageDefinition stage)
    {
        scene.Background = Color.Hex("#27244f");
        var controller = stage.Controller();
        controller.Panels = stage.Panels;
        stage.Backdrop(scene);

        var cameraObject = new GameObject("Main Camera", "MainCamera");
        var camera = cameraObject.AddComponent(new Camera());
        var viewSize = new Vector2(camera.ViewHeight * IPainter.VirtualWidth / IPainter.VirtualHeight, camera.ViewHeight);
        cameraObject.AddComponent(new RigidBody { Type = BodyType.Kinematic });
        cameraObject.AddComponent(new BoxCollider { IsTrigger = true, Size = viewSize + 2 * CameraMargin }.OnLayer(CollisionLayer.CameraBounds));
        cameraObject.Node.LocalPosition = new Vector2(0, CameraHeight);
        scene.Add(cameraObject);
        // Boundaries and spawn points ride with the camera so that they frame every part.
        var left = cameraObject.AddChild(new GameObject("LeftBoundary"), new Vector2(-BoundaryHalfWidth, -CameraHeight));
        var right = cameraObject.AddChild(new GameObject("RightBoundary"), new Vector2(BoundaryHalfWidth, -CameraHeight));
        var spawnLeft = cameraObject.AddChild(new GameObject("Enemy Spawn Left"), new Vector2(-SpawnHalfWidth, -CameraHeight));
        var spawnRight = cameraObject.AddChild(new GameObject("Enemy Spawn Right"), new Vector2(SpawnHalfWidth, -CameraHeight));

        var ground = new GameObject("Ground", "Ground");
        // A metre thick and only ever reached at walking and falling speeds: no sweeping needed.
        ground.AddComponent(new RigidBody { Type = BodyType.Static, ContinuousCollision = false });
        ground.AddComponent(new BoxCollider { Size = new Vector2(4 * PartSpacing + 60f, 1f), Friction = 0.4f }.OnLayer(CollisionLayer.Ground));
        ground.Node.LocalPosition = new Vector2(1.5f * PartSpacing, GroundTop - 0.5f);
        scene.Add(ground);

        var hero = HeroTemplate.Build();
        hero.Node.LocalPosition = new Vector2(HeroStartX, GroundTop);
        scene.Add(hero);

        var joystickObject = new GameObject("Joystick");
        var joystick = joystickObject.AddComponent(new JoystickControl());
        joystickObject.AddComponent(new StageEscapeKey { Joystick = joystick });
        scene.Add(joystickObject);

        var audioObject = new GameObject("Audio");
        var effects = audioObject.AddComponent(new AudioSource());
        audioObject.AddComponent(SoundEffects.Create(SoundBank.Shared));
        scene.Add(audioObject);

        var music = new GameObject("Fight Music");
        music.AddComponent(new AudioSource { IsMusic = true, Clip = stage.Music(SoundBank.Shared), Loop = true, Volume = 0.55f });
        music.AddComponent(new StageMusic());
        scene.Add(music);

        var lament = new GameObject("Game Over Music");
        lament.AddComponent(new AudioSource { IsMusic = true, Clip = SoundBank.Shared.GameOverLament, Loop = true, Volume = 0.32f });
        lament.AddComponent(new GameOverMusic());
        scene.Add(lament);

        var canvas = StageCanvas.Build(stage, joystick, controller);
        joystickObject.GetComponent<StageEscapeKey>()!.Options = StageCanvas.AddPauseOptions(scene, canvas, stage, controller, effects);
        canvas.SetActive(stage.CanvasShownAtLoad);
        scene.Add(canvas);
        HudBars.Attach(hero.GetComponent<Game.Combat.HeroController>()!,
            canvas.GetChild(StageCanvas.HpBar(stage)),
            canvas.GetChild(StageCanvas.PowerBar(stage)));
        if (stage.Kind != StageKind.Road)
        {
            canvas.GetChild(StageCanvas.SuperButtonChild).AddComponent(new SuperButtonCharge { hero = hero.GetComponent<Game.Combat.HeroController>()! });
        }

        controller.StartTimeInSec = 1.2f;
        controller.Hero = hero;
        controller.MainCamera = cameraObject;
        controller.LeftBoundary = left.Node;
        controller.RightBoundary = right.Node;
        controller.enemySpawnPositionLeft = spawnLeft;
        controller.enemySpawnPositionRight = spawnRight;
        controller.enemies = stage.Minions;
        controller.EnemyRunSpeed = stage.EnemyRunSpeed;
        controller.EnemyWalkSpeed = DifficultyRecords.EnemyWalkSpeed;
        controller.canvas = canvas.Node;
        controller.EasyAttributes = stage.Easy.ToAttributes();
        controller.MediumAttributes = stage.Medium.ToAttributes();
        controller.HardAttributes = stage.Hard.ToAttributes();
        if (controller is BrawlStageController brawl)
        {
            scene.Add(FightOverlay.Create(brawl, hero.GetComponent<BlowFeedback>()!));
            brawl.p2 = scene.Add(new GameObject("p2")).Node;
            brawl.p2.LocalPosition = new Vector2(stage.Parts[0], 0);
            brawl.p3 = scene.Add(new GameObject("p3")).Node;
            brawl.p3.LocalPosition = new Vector2(stage.Parts[1], 0);
            brawl.p4 = scene.Add(new GameObject("p4")).Node;
            brawl.p4.LocalPosition = new Vector2(stage.Parts[2], 0);
        }
        if (controller is Stage4Controller boss)
        {
            BossStageScene.AddTo(scene, boss);
        }
        if (stage.Opening is { } opening)
        {
            controller.AnimationCanvas = scene.Add(Cutscene("AnimationCanvas", opening)).Node;
        }
        if (stage.Closing is { } closing)
        {
            controller.AnimationCanvas2 = scene.Add(Cutscene("AnimationCanvas2", closing)).Node;
        }

        // What a stage has of its own: the bazaar's placed gang and fade, the yard's car and gate.
        stage.Furnish?.Invoke(scene, controller);

        var stageObject = new GameObject("Stage");
        stageObject.AddComponent(controller);
        if (controller is Stage1Controller road)
        {
            RoadStageScene.Configure(scene, road, stageObject, canvas);
        }
        scene.Add(stageObject);
    }

    /// <summary>
    /// A cutscene canvas, hidden until the stage shows it: one full-screen image painted by the
    /// player, and the soundtrack on its own audio player (the stage starts it when sound is on).
    /// </summary>
    private static GameObject Cutscene(string name, Storyboard board)
    {
        var root = new GameObject(name);
        root.AddComponent(new Canvas { SortOrder = 5 });
        root.AddComponent(new AudioSource { IsMusic = true, Clip = SoundBank.Shared.CutsceneTheme, Loop = true, Volume = 0.7f });
        root.AddComponent(new CinematicsEvents());
        var player = root.AddComponent(new CutscenePlayer(board, CutsceneArtist.Shared));
        var screen = root.AddChild(new GameObject("Cutscene Screen"));
        screen.AddComponent(new UiRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight)) { BlocksPointer = true });
        screen.AddComponent(new Image { Paint = player.Paint });
        root.SetActive(false);
        return root;
    }
}
