/*
 * Follows the stage3 scene from the car's drive through the gate to the hero on foot, and on to
 * stage4. The drive runs while the status is still Starting: the car meets the gate and slows,
 * BreakGate sends the gate flying and GateCrash shows the effects; when the countdown ends, the
 * hero and a parked car replace the driven one. Tests step until a state such as car.stop or a
 * burst count appears, within a frame limit, and then check the frames after it. Where gate sounds
 * are counted, the scene comes from the Load helper here, not straight from TestGame.
 */
using System.Numerics;
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Audio;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage3;

/// <summary>The car stage, headless: the drive during the countdown, the gate, the swap, the power bar.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CarStageTests
{
    private static Stage3Controller Stage(TestGame game) => (Stage3Controller)game.Stage;

    private static GameObject Gate(TestGame game) => game.Scene.FindWithTag("Gate")!;

    private const string GateClip = "test gate";

    /// <summary>The stage 3 scene with a clip of its own for the gate's sound, so its plays can be counted.</summary>
    private static TestGame Load(Action<Scene>? more = null) => TestGame.Load("stage3", scene =>
    {
        // Set before the test's own changes run. 64 zero samples are enough, as plays are counted
        // by clip name from the log.
        scene.FindComponent<AudioController>()!.gate = new Sound { clip = new AudioClip(GateClip, new float[64]), volume = 1f };
        more?.Invoke(scene);
    });

    private static int GateSounds(TestGame game) => game.Scene.Audio.PlayLog.Count(p => p.Clip == GateClip);

    [Fact]
    public void TheCarDrivesWhileTheStageIsStillStartingAndNoEnemyComes()
    {
        var game = TestGame.Load("stage3");
        var stage = Stage(game);
        var car = stage.HeroInCar;
        Assert.Equal("HeroInCar", car.Tag);
        Assert.True(car.ActiveSelf);
        Assert.False(stage.Hero.ActiveSelf);
        Assert.False(stage.canvas.GameObject.ActiveSelf);
        var x = car.Node.Position.X;
        // At 100 units a second a frame covers about 1.67, so five frames give about 8.3; the
        // range accepted below, 6.7 to 10.8, allows for about a frame either way.
        game.Step(5);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        Assert.Equal(HeroCar.DriveVelocity.X, car.GetComponent<RigidBody>()!.Velocity.X, 0);
        // About five frames of driving at 100 units per second.
        Assert.InRange(car.Node.Position.X - x, 4 * 100f / 60f, 6.5f * 100f / 60f);
        Assert.False(car.GetComponent<HeroCar>()!.stop);
        // Makes the next spawn due at once, so that a second without enemies shows Starting
        // holding the spawns back, and not a timer still running.
        stage.nextObstacleSpawnTime = 0;
        game.Step(60);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);
        Assert.Equal(0, game.Scene.CountWithTag("Enemy"));
    }

    [Theory]
    [InlineData("HeroInCar", true)]
    [InlineData("Player", false)]
    [InlineData("Enemy", false)]
    public void OnlyTheCarBurstsTheGate(string carTag, bool bursts)
    {
        // The gate decides by the tag, so the same car under another tag must leave it standing.
        var game = Load(scene => scene.FindWithTag("HeroInCar")!.Tag = carTag);
        var gate = Gate(game);
        var body = gate.GetComponent<RigidBody>()!;
        // Reached through the stage and not by tag, because the tag may just have been changed.
        var car = Stage(game).HeroInCar.GetComponent<HeroCar>()!;
        for (var i = 0; i < 120 && !car.stop; i++)
        {
            game.Step();
        }
        // Whatever its tag, the car is stopped by a "Gate" and left to the physics at 5 units per second.
        Assert.True(car.stop);
        Assert.Equal(HeroCar.AfterCrashVelocity.X, car.rb2d.Velocity.X, 0);
        // One more frame, so that the burst is checked after both car and gate have handled the
        // contact, in whichever order they do.
        game.Step();
        Assert.Equal(bursts ? BodyType.Dynamic : BodyType.Kinematic, body.Type);
        Assert.Equal(bursts ? 1 : 0, GateSounds(game));
        Assert.Equal(bursts ? 1 : 0, gate.GetComponent<BreakGate>()!.Bursts);
        if (bursts)
        {
            // Faster than the car's 5 units per second, and upward: the gate flies ahead of the
            // car instead of being pushed along.
            Assert.True(body.Velocity.X > 5f && body.Velocity.Y > 0f);
            game.Step(10);
            Assert.True(gate.Node.Position.Y > YardGateTemplateHalfHeight);
        }
        // Runs past the time a burst gate has left. Without a burst the same wait must leave the
        // gate in place.
        game.Step((int)(BreakGate.GoneAfterSeconds * 60) + 5);
        Assert.Equal(bursts, gate.IsDestroyed);
        Assert.Empty(game.ErrorMessages);
    }

    /// <summary>
    /// Height of the centre of a gate that stands on ground at 0; a centre above it means the gate
    /// has left the ground.
    /// </summary>
    private const float YardGateTemplateHalfHeight = Content.Art.YardGateArt.GateHeight / 2f;

    [Fact]
    public void EveryNewContactOfTheCarRepeatsTheBurst()
    {
        var game = Load();
        var gate = Gate(game);
        var breaker = gate.GetComponent<BreakGate>()!;
        var body = gate.GetComponent<RigidBody>()!;
        var car = Stage(game).HeroInCar;
        for (var i = 0; i < 120 && breaker.Bursts == 0; i++)
        {
            game.Step();
        }
        Assert.Equal(1, breaker.Bursts);
        game.Step(6);
        // The constant is in degrees and the body's rotation in radians, hence the factor PI /
        // 180.
        Assert.Equal(BreakGate.BurstTiltDegrees * MathF.PI / 180f, body.Rotation, 3);

        // The flying gate is put back upright in the car's way: the car's next contact does it all again.
        body.Rotation = 0;
        // Set ahead of the car, not upon it: a burst answers the start of a contact, so a new one
        // has to begin.
        gate.Node.Position = car.Node.Position + new Vector2(2.05f, YardGateTemplateHalfHeight);
        game.Step();
        var velocityBefore = body.Velocity;
        for (var i = 0; i < 30 && breaker.Bursts == 1; i++)
        {
            game.Step();
        }
        Assert.Equal(2, breaker.Bursts);
        Assert.Equal(2, GateSounds(game));
        Assert.Equal(HeroCar.AfterCrashVelocity.X, car.GetComponent<RigidBody>()!.Velocity.X, 0);
        game.Step();
        Assert.Equal(BreakGate.BurstTiltDegrees * MathF.PI / 180f, body.Rotation, 1);
        Assert.NotEqual(velocityBefore, body.Velocity);
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void TheCrashThrowsDustAndSplintersShakesTheViewAndTheGateFadesBeforeItGoes()
    {
        var game = Load();
        var crash = game.Scene.FindComponent<GateCrash>()!;
        var art = Gate(game).GetComponent<Content.Art.YardGateArt>()!;
        for (var i = 0; i < 120 && crash.gate.Bursts == 0; i++)
        {
            game.Step();
        }
        // The effects are read a frame after the burst, as GateCrash may notice it only in its
        // next update.
        game.Step();
        Assert.Equal(GateCrash.DustPuffs, crash.Dust.Emitted);
        Assert.Equal(GateCrash.Splinters, crash.Debris.Emitted);
        Assert.True(game.Runtime.ShakeSecondsLeft > 0);
        Assert.Equal(1f, art.Opacity);
        // Solid through its flight, faded out by the time it is removed.
        game.Step((int)((BreakGate.GoneAfterSeconds - 0.6f) * 60));
        Assert.Equal(1f, art.Opacity);
        // Of the last 0.6 seconds these 32 frames take about 0.53, so the gate is almost clear but
        // not yet removed.
        game.Step(32);
        Assert.InRange(art.Opacity, 0f, 0.2f);
    }

    [Fact]
    public void WhenTheCountdownEndsTheHeroOnFootTakesTheCarsPlaceAndTheCanvasShows()
    {
        var game = TestGame.Load("stage3");
        var stage = Stage(game);
        var placedAt = stage.Hero.Node.Position;
        var parked = stage.ParkedCar!;
        var nearPost = game.Scene.FindComponent<GatewayDepth>()!.NearPost;
        var lastCarPosition = stage.HeroInCar.Node.Position;
        for (var i = 0; i < 600 && StageInfo.Status == StageStatus.Starting; i++)
        {
            Assert.True(stage.HeroInCar.ActiveSelf);
            Assert.False(parked.ActiveSelf);
            Assert.False(stage.Hero.ActiveSelf);
            Assert.False(stage.canvas.GameObject.ActiveSelf);
            // Taken before each step, so after the loop it holds the car's place in the last frame
            // before the swap, which the parked car must match.
            lastCarPosition = stage.HeroInCar.Node.Position;
            game.Step();
            // While the car drives through, the near pillar stands in front of it.
            Assert.True(StageInfo.Status != StageStatus.Starting || nearPost.Layer == DrawLayer.Foreground);
        }
        Assert.Equal(StageStatus.Started, StageInfo.Status);
        Assert.True(stage.Hero.ActiveSelf);
        Assert.False(stage.HeroInCar.ActiveSelf);
        Assert.True(stage.canvas.GameObject.ActiveSelf);
        Assert.Equal(placedAt.X, stage.Hero.Node.Position.X, 3);
        // The car does not vanish: it stays where it stopped, as a prop with nothing to collide with.
        Assert.True(parked.ActiveInHierarchy);
        Assert.True(Vector2.Distance(lastCarPosition, parked.Node.Position) < 0.05f);
        Assert.Null(parked.GetComponent<RigidBody>());
        Assert.Null(parked.GetComponent<Collider>());
        Assert.InRange(MathF.Abs(parked.Node.Position.X - stage.Hero.Node.Position.X), 0f, Content.Art.HeroCarArt.Length / 2f);
        // Nothing that fights is hidden by the scenery: the pillars and the car are drawn behind the fighters.
        game.Step();
        Assert.True(nearPost.Layer < DrawLayer.Characters);
        Assert.True(parked.GetComponent<Content.Art.HeroCarArt>()!.Layer < DrawLayer.Characters);
        // The far pillar is a child of the near one. Among the props a higher Z is nearer the
        // viewer, which gives the order far pillar, car, near pillar.
        var farPost = nearPost.GameObject.GetChild(0).GetComponent<Content.Art.GatePostArt>()!;
        Assert.True(farPost.Layer < DrawLayer.Characters);
        // Among the props the car still stands between the pillars, as it did while driving through.
        Assert.True(farPost.Node.Z < parked.Node.Z && parked.Node.Z < nearPost.Node.Z);
        // The countdown outlasts the crash and the gate's flight.
        Assert.True(Gate(game) is null);
        Assert.Equal(Stage3Scene.CountdownSeconds, stage.StartTimeInSec);
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void APauseDuringTheDriveShowsThePausePanelAndTheDriveGoesOnAfterIt()
    {
        var game = TestGame.Load("stage3");
        var stage = Stage(game);
        var car = stage.HeroInCar.Node;
        game.Press(Key.P);
        // The canvas is hidden during the drive, so the pause has to show it for its panel, and
        // resuming has to hide it again until the countdown ends.
        Assert.True(stage.canvas.GameObject.ActiveSelf);
        Assert.True(game.Shown(StageChild.Paused));
        var x = car.Position.X;
        game.Step(60);
        Assert.Equal(x, car.Position.X);
        Assert.Equal(StageStatus.Starting, StageInfo.Status);

        // Stands for a touch on the play button; the next step takes it up and resumes the drive.
        JoystickControl.PlayButtonTouch = true;
        game.Step();
        Assert.False(stage.canvas.GameObject.ActiveSelf);
        Assert.False(game.Shown(StageChild.Paused));
        game.Step(5);
        Assert.True(car.Position.X > x);
        while (StageInfo.Status == StageStatus.Starting)
        {
            game.Step();
        }
        Assert.True(stage.canvas.GameObject.ActiveSelf);
        Assert.True(game.Shown(StageChild.LeftArrow));
    }

    [Fact]
    public void ThePowerBarCarriedOverIsDrawnFromTheHerosValueEveryFrame()
    {
        var preferences = new PreferenceStore(null);
        // Stored before the scene is loaded, because the hero takes his starting value from the
        // preferences.
        preferences.SetInt(Constants.PLAYERPOWERBAR, 55);
        var game = new TestGame(preferences: preferences);
        game.Runtime.LoadScene("stage3");
        game.Step();
        var stage = Stage(game);
        var hero = stage.HeroCtrl;
        Assert.Equal(55, hero.CurrentPowerBar);
        while (StageInfo.Status == StageStatus.Starting)
        {
            game.Step();
        }
        game.Step();
        // The dimensions object gives the scale of a full bar, so the drawn X is full * value /
        // 100: 55 gives 0.55 of it and 80 gives 0.8.
        var full = hero.PowerBarDimensions.LocalScale.X;
        Assert.Equal(full * 0.55f, hero.PowerBar.Node.LocalScale.X, 3);
        hero.CurrentPowerBar = 80;
        game.Step();
        Assert.Equal(full * 0.8f, hero.PowerBar.Node.LocalScale.X, 3);
        Assert.Equal(80, game.Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR));
        // A value above the range is brought back to 100 within the step, so the bar never grows
        // past its full width.
        hero.CurrentPowerBar = 130;
        game.Step();
        Assert.Equal(100, hero.CurrentPowerBar);
        Assert.Equal(full, hero.PowerBar.Node.LocalScale.X, 3);
    }

    [Fact]
    public void WinningTheFourthPartLoadsTheBossStage()
    {
        var game = TestGame.Started("stage3");
        var stage = Stage(game);
        Assert.Equal(4, stage.LastPart);
        // Goes straight to the last part with the counters of a won fight. No cutscene has to be
        // skipped here: two steps lead to stage4.
        stage.currentPart = 4;
        stage.enemyCounter = stage.MaxEnemyCount;
        stage.NumberOfAliveEnemy = 0;
        game.Step(2);
        Assert.True(stage.Completed);
        Assert.Equal("stage4", game.Scene.Name);
    }
}
