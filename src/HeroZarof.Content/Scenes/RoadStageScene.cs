using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Content.Sounds;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Physics;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Scenery;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// What the road stage adds to a stage scene: the scrolling road in bands of two equal tiles (clouds,
/// skyline, the harbour, the quay walk with its railing and bollards, the road), the hero's post, the traffic and
/// power-ups with their spawn point, the countdown label, the running-feet loop and, on the stage
/// object itself, the despawn barrier left of the view.
/// </summary>
public static class RoadStageScene
{
    /// <summary>The road's speed past the hero; the bands behind it slide slower for depth.</summary>
    public const float RoadSpeed = 6f;

    /// <summary>Traffic speed over the ground: faster than the road, so vehicles plainly come at the hero.</summary>
    public const float VehicleSpeed = 10f;

    public const float GameplaySeconds = 45f;
    public const float HeroPostX = -5f;

    /// <summary>Off the right edge of the view, a little above the road so each vehicle lands with its sound.</summary>
    public static readonly Vector2 SpawnPoint = new(13.5f, 0.6f);

    /// <summary>
    /// Left of the view by more than the longest vehicle, so that one reaching it has left the screen
    /// whole before it is removed.
    /// </summary>
    public const float BarrierX = -14.6f;

    /// <summary>
    /// How much wider than a brawl's the camera's trigger reaches on the road, so that a hero shoved by a
    /// vehicle all the way to the barrier is still inside it and runs back.
    /// </summary>
    public const float ShovedHeroRoom = 4.5f;

    public static readonly Vector2 BarrierSize = new(0.6f, 14f);

    /// <summary>
    /// The road's clouds sail lower than Kite Street's: with the camera on the road their tops stay
    /// below the HUD's bars (which end about 7.9 units above the ground line).
    /// </summary>
    public const float RoadCloudsLowest = 5.1f, RoadCloudsSpread = 1.3f;

    /// <summary>Each band: its art, draw layer, depth, speed and the extent of its tile about the ground line.</summary>
    private static readonly (Func<BackdropArt> Art, DrawLayer Layer, float Z, float Speed, float Bottom, float Top)[] Bands =
    {
        (() => new CloudsArt(RoadCloudsLowest, RoadCloudsSpread), DrawLayer.Sky, 1f, RoadSpeed * 0.06f, 2f, 14f),
        (() => new SkylineArt(), DrawLayer.FarBackdrop, 0f, RoadSpeed * 0.2f, 0f, 12f),
        (() => new HarbourFrontArt(), DrawLayer.NearBackdrop, 0f, RoadSpeed * 0.55f, 1f, 9f),
        (() => new StreetArt(quay: true), DrawLayer.Ground, 0f, RoadSpeed * 0.9f, -8f, 7f),
        (() => new RoadArt(), DrawLayer.Ground, 1f, RoadSpeed, -8f, RoadArt.Top),
    };

    /// <summary>The sky stays put; every band above it scrolls once the stage says so.</summary>
    public static void AddScenery(Scene scene)
    {
        var sky = new GameObject("Sky");
        sky.AddComponent(new DuskSky());
        scene.Add(sky);
        foreach (var band in Bands)
        {
            for (var i = 0; i < 2; i++)
            {
                var tile = new BandTile(band.Art(), band.Bottom, band.Top);
                var o = new GameObject($"{tile.Art.GetType().Name} Tile {(i == 0 ? 'A' : 'B')}");
                o.AddComponent(new SpriteRenderer(tile, tile.Size, band.Layer) { Pivot = tile.Pivot, Overhang = tile.Art.Overhang });
                o.AddComponent(new RigidBody { Type = BodyType.Kinematic });
                o.AddComponent(new ScrollMapping { ScrollSpeed = band.Speed });
                o.AddComponent(new InfiniteScroll { zIndex = band.Z });
                o.Node.LocalPosition = new Vector2(i * tile.Size.X, 0);
                o.Node.Z = band.Z;
                scene.Add(o);
            }
        }
    }

    /// <summary>Fills in the road stage's own scene values; <paramref name="stage"/> is the controller's object, not yet added.</summary>
    public static void Configure(Scene scene, Stage1Controller road, GameObject stage, GameObject canvas)
    {
        road.EnemyRunSpeed = VehicleSpeed;
        road.gameplayTime = GameplaySeconds;
        road.Obstacles = VehicleTemplates.All;
        road.PowerUp = PowerUpTemplate.Template;
        road.HeroPosition = scene.Add(new GameObject("Hero Post")).Node;
        road.HeroPosition.LocalPosition = new Vector2(HeroPostX, StageScene.GroundTop);
        road.Hero.Node.LocalPosition = new Vector2(HeroPostX, StageScene.GroundTop);
        road.obstacleSpawnPosition = scene.Add(new GameObject("Obstacle Spawn"));
        road.obstacleSpawnPosition.Node.LocalPosition = SpawnPoint;

        var timer = canvas.GetChild(StageCanvas.RoadReadoutsChild).AddChild(new GameObject("Timer"));
        timer.AddComponent(new UiRect(new Rect(440, 18, 400, 56)));
        road.Timer = timer.AddComponent(new Label
        {
            Text = Stage1Controller.TimerPrefix + GameplaySeconds,
            FontSize = 40,
            Color = Color.Hex("#ffe08a"),
            Shadow = Color.Hex("#1a1016").WithAlpha(0.85f),
        });
        timer.SetActive(false);

        var bounds = road.MainCamera.GetComponent<BoxCollider>()!;
        bounds.Size += new Vector2(2 * ShovedHeroRoom, 0);

        stage.Node.LocalPosition = new Vector2(BarrierX, StageScene.GroundTop);
        // Vehicles and power-ups are carried to it, not flung: nothing to sweep for, and sweeping
        // against it made garbage in every frame a vehicle neared it.
        stage.AddComponent(new RigidBody { Type = BodyType.Static, ContinuousCollision = false });
        stage.AddComponent(new BoxCollider
        {
            Size = BarrierSize,
            Offset = new Vector2(0, BarrierSize.Y / 2f - 1f),
            Layer = CollisionLayer.Scenery,
            CollidesWith = CollisionLayer.Vehicle | CollisionLayer.PowerUp,
        });
        stage.AddComponent(new AudioSource { Clip = SoundBank.Shared.Run, Loop = true, Volume = 0.4f });
    }
}
