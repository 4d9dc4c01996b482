using System.Numerics;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage1;

/// <summary>
/// The real road stage, started, with its own spawning held off so that a test places exactly the
/// vehicles and power-ups it means to, through the stage's own spawner.
/// </summary>
internal sealed class RoadSession
{
    private const float Never = 10_000f;

    private RoadSession(TestGame game) => Game = game;

    public TestGame Game { get; }
    public Stage1Controller Road => (Stage1Controller)Game.Stage;
    public HeroController Hero => Game.Stage.HeroCtrl;
    public Scene Scene => Game.Scene;

    /// <summary>Loads stage 1; <paramref name="adjust"/> may change the stage before its set-up runs.</summary>
    public static RoadSession Start(Action<Stage1Controller>? adjust = null, bool quiet = true)
    {
        var game = TestGame.Started("stage1", scene =>
        {
            var road = scene.FindComponent<Stage1Controller>();
            if (road is not null && adjust is not null)
            {
                adjust(road);
            }
        });
        var session = new RoadSession(game);
        if (quiet)
        {
            session.HoldSpawns();
        }
        return session;
    }

    /// <summary>A started stage 1 that a test built its own way.</summary>
    public static RoadSession Wrap(TestGame game)
    {
        var session = new RoadSession(game);
        session.HoldSpawns();
        return session;
    }

    /// <summary>No vehicle or power-up comes unless a test asks for it.</summary>
    public void HoldSpawns()
    {
        var road = Road;
        road.MinObstacleSpawnInterval = road.MaxObstacleSpawnInterval = Never;
        road.MinPowerUpSpawnInterval = road.MaxPowerUpSpawnInterval = Never;
        road.nextObstacleSpawnTime = road.nextPowerUpSpawnTime = Never;
    }

    /// <summary>The stage spawns one vehicle at <paramref name="at"/> in the next frame, running at <paramref name="speed"/>.</summary>
    public GameObject SpawnVehicle(Vector2 at, float speed = RoadStageScene.VehicleSpeed)
    {
        Road.obstacleSpawnPosition.Node.Position = at;
        Road.EnemyRunSpeed = speed;
        Road.nextObstacleSpawnTime = 0;
        var before = new HashSet<GameObject>(Vehicles());
        Game.Step();
        return Assert.Single(Vehicles(), v => !before.Contains(v));
    }

    /// <summary>The stage spawns one power-up at x of <paramref name="at"/> in the next frame.</summary>
    public GameObject SpawnPowerUp(Vector2 at)
    {
        Road.obstacleSpawnPosition.Node.Position = at;
        Road.nextPowerUpSpawnTime = 0;
        Game.Step();
        return Road.powerUpsOnScreen[^1];
    }

    public List<GameObject> Vehicles()
    {
        var list = new List<GameObject>();
        Scene.FindAllWithTag("Obstacle", list);
        return list;
    }

    /// <summary>Where a vehicle's solid box begins, on the side facing the hero.</summary>
    public static float FrontOf(GameObject vehicle)
    {
        var box = vehicle.GetComponent<BoxCollider>()!;
        return vehicle.Node.Position.X + box.Offset.X - box.Size.X / 2f;
    }

    /// <summary>The x of the hero's body on the side facing the traffic.</summary>
    public float HeroFront
    {
        get
        {
            var box = Hero.GameObject.GetComponent<BoxCollider>()!;
            return Hero.Node.Position.X + box.Size.X * Hero.Node.LossyScale.X / 2f;
        }
    }

    /// <summary>A standing vehicle whose front stands <paramref name="gap"/> in front of the hero's body.</summary>
    public GameObject StandingVehicleAt(float gap, float speed = 0f)
    {
        var probe = SpawnVehicle(new Vector2(40f, 0f), speed);
        var offset = probe.Node.Position.X - FrontOf(probe);
        Scene.Destroy(probe);
        return SpawnVehicle(new Vector2(HeroFront + gap + offset, 0f), speed);
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Game.Step();
        }
        Assert.True(condition(), "the condition did not come true in time");
    }
}
