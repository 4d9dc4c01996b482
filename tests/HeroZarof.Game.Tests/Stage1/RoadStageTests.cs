/*
 * Plays the road stage frame by frame and checks its rules: spawning, countdown and pause,
 * collisions, punches, the barrier and the end of the stage. Each test starts a RoadSession, which
 * by default pushes the stage's own spawns out of reach, and then places what it needs or sets the
 * remaining time directly. Time is counted in frames, 60 to the second, so distances and deadlines
 * follow from step counts. Stage status, sound option and touch buttons are static, which is why
 * the class belongs to the static state collection, whose tests do not run in parallel with each
 * other.
 */
using System.Numerics;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Templates;
using HeroZarof.Content.Vehicles;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage1;

/// <summary>The road stage in its real scene: spawning, the countdown, traffic against the hero, and the end.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoadStageTests
{
    [Fact]
    public void WithBothVehicleIntervalsAtTwoSecondsAVehicleComesEveryTwoSecondsOfGameTime()
    {
        // The attributes are replaced before the stage's set-up, so the set-up works with these
        // intervals. Spawns are not held here, since HoldSpawns would overwrite both intervals.
        // Power-ups at 500 seconds fall far outside the nine seconds played.
        var session = RoadSession.Start(road =>
        {
            road.EasyAttributes = new DifficultyAttributes
            {
                MaxEnemyCount = 1,
                MinObstacleSpawnInterval = 2f,
                MaxObstacleSpawnInterval = 2f,
                MinPowerUpSpawnInterval = 500f,
                MaxPowerUpSpawnInterval = 500f,
            };
        }, quiet: false);
        var seen = new HashSet<GameObject>();
        var spawnFrames = new List<int>();
        for (var frame = 1; frame <= 60 * 9; frame++)
        {
            session.Game.Step();
            foreach (var v in session.Vehicles())
            {
                // Add returns true only for a vehicle not met before, so each one is recorded
                // once, in the frame it first appears.
                if (seen.Add(v))
                {
                    spawnFrames.Add(frame);
                }
            }
        }
        // In nine seconds vehicles are due at 2, 4, 6 and 8; the fifth would come at 10.
        Assert.Equal(4, spawnFrames.Count);
        // The first comes two seconds after the start, each next one two seconds after the last (a frame late at most).
        Assert.InRange(spawnFrames[0], 119, 121);
        for (var i = 1; i < spawnFrames.Count; i++)
        {
            Assert.InRange(spawnFrames[i] - spawnFrames[i - 1], 120, 121);
        }
    }

    [Fact]
    public void EachVehicleIsARunningObstacleWorthTwentyFacingTheHeroWithItsKindOnItsFirstChild()
    {
        var session = RoadSession.Start();
        var vehicle = session.SpawnVehicle(new Vector2(8f, 0.6f));
        var enemy = vehicle.GetComponent<EnemyController>()!;
        Assert.Equal("Obstacle", vehicle.Tag);
        Assert.Contains(vehicle.GetChild(0).Tag, new[] { "Car", "Cng", "Rickshaw" });
        // For a vehicle, direction 1 goes with running left, as the falling x below shows.
        Assert.Equal(1, enemy.CurrentDirection);
        Assert.Equal(20, enemy.Attributes.Damage);
        Assert.Equal(MovementPattern.Obstacle, enemy.Attributes.MovementPattern);
        Assert.Equal(MovementType.Run, enemy.Attributes.DefaultMovementType);
        Assert.Equal(RoadStageScene.VehicleSpeed, enemy.Attributes.RunSpeed);
        // The attribute's 0 does not mean a wreck: the live count, checked at the end, is 100.
        Assert.Equal(0, enemy.Attributes.Hp);
        var x = vehicle.Node.Position.X;
        session.Game.Step(30);
        Assert.Equal(x - RoadStageScene.VehicleSpeed * 0.5f, vehicle.Node.Position.X, 1);
        Assert.Equal(100, enemy.Hp);
    }

    [Theory]
    [InlineData("Car", "car")]
    [InlineData("Cng", "cng")]
    [InlineData("Rickshaw", "rickshaw")]
    public void AVehicleLandingOnTheRoadPlaysItsOwnSound(string kind, string sound)
    {
        var session = RoadSession.Start();
        var template = VehicleTemplates.All.Single(t => t.Name == kind);
        // With a single template to choose from, the kind of the next vehicle is certain. This has
        // to be set before SpawnVehicle runs the spawning frame.
        session.Road.Obstacles = new[] { template };
        // It starts above the road so that it has to fall and land, which is what sets off the
        // sound.
        session.SpawnVehicle(new Vector2(8f, 1.2f));
        session.StepUntil(() => session.Scene.Audio.PlayLog.Any(p => p.Clip == sound), 90);
        var others = new[] { "car", "cng", "rickshaw" }.Where(s => s != sound);
        Assert.DoesNotContain(session.Scene.Audio.PlayLog, p => others.Contains(p.Clip));
    }

    [Fact]
    public void TheCountdownShowsWholeSecondsRoundedUpAndEndsTheStageInTheFrameItReachesZero()
    {
        var session = RoadSession.Start(road => road.gameplayTime = 60f);
        var road = session.Road;
        Assert.True(road.Timer.GameObject.ActiveInHierarchy);
        Assert.Equal("TIME LEFT: 60", road.Timer.Text);
        // Rounding up means 59.01 still reads 60, and the text turns to 59 only once the time is
        // at 59 or below. The text is checked before each step, so the loop covers each value
        // above 59.
        while (road.gameplayTime > 59f)
        {
            Assert.Equal("TIME LEFT: 60", road.Timer.Text);
            session.Game.Step();
        }
        Assert.Equal("TIME LEFT: 59", road.Timer.Text);

        // 0.05 seconds are three frames: two leave about 0.017, and the third reaches zero. The
        // stage is completed in that third frame, while the next scene is there only one frame
        // later.
        road.gameplayTime = 0.05f;
        session.Game.Step(2);
        Assert.False(road.Completed);
        Assert.Equal(StageStatus.Started, StageInfo.Status);
        session.Game.Step();
        Assert.True(road.gameplayTime <= 0);
        Assert.True(road.Completed);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        session.Game.Step();
        Assert.Equal("stage2", session.Game.Scene.Name);
    }

    [Fact]
    public void TheCountdownHoldsWhilePausedAndRunsOnAfterResume()
    {
        var session = RoadSession.Start();
        var road = session.Road;
        session.Game.Step(30);
        session.Game.Press(Key.P);
        // Time and text are read after the pause key, so the two seconds stepped next must leave
        // them exactly as they are.
        var left = road.gameplayTime;
        var text = road.Timer.Text;
        session.Game.Step(120);
        Assert.Equal(left, road.gameplayTime);
        Assert.Equal(text, road.Timer.Text);

        // The goal's plate is drawn after the dim: left on, it would sit over the panel's top edge.
        Assert.True(session.Game.Shown(RoadChild.Paused));
        Assert.False(session.Game.Shown(RoadChild.Goal));

        // Play resumes through the touch button's flag instead of a key. The 61 frames then cost
        // about one second, and comparing to one decimal absorbs the odd frame.
        JoystickControl.PlayButtonTouch = true;
        session.Game.Step(61);
        Assert.Equal(left - 1f, road.gameplayTime, 1);
        Assert.True(session.Game.Shown(RoadChild.Goal));
    }

    [Fact]
    public void AVehicleRunningIntoTheHeroCostsTwentyOnceAndAFifthOfTheBarWithoutAHitAnimation()
    {
        var session = RoadSession.Start();
        var hero = session.Hero;
        var bar = hero.HpBar.Node.LocalScale.X;
        var vehicle = session.SpawnVehicle(new Vector2(session.HeroFront + 6f, 0f));
        // State and clip are recorded in each frame, because a short hit animation could begin and
        // end unseen between two checks.
        var states = new List<int>();
        var clips = new List<string?>();
        for (var i = 0; i < 90; i++)
        {
            session.Game.Step();
            states.Add(session.Game.HeroState);
            clips.Add(session.Game.Stage.HeroAnimator.CurrentClip?.Name);
        }
        // Shoved along to the barrier, and still only one collision.
        Assert.True(vehicle.IsDestroyed || hero.Node.Position.X < RoadStageScene.HeroPostX - 1f);
        // One hit takes 20 of 100, leaving 80, and the bar shrinks to 0.8 of its width. A second
        // collision during the shove would show here as 60.
        Assert.Equal(80, hero.CurrentHp);
        Assert.Equal(bar * 0.8f, hero.HpBar.Node.LocalScale.X, 4);
        Assert.DoesNotContain((int)HeroAnimeState.TakeHit, states);
        Assert.DoesNotContain("TakeHit", clips);
        Assert.True(hero.IsAlive);

        // Shoved off the edge of the view, he is still inside the camera's reach and runs back.
        session.StepUntil(() => hero.Node.Position.X >= RoadStageScene.HeroPostX, 300);
        Assert.True(hero.IsAlive);
        Assert.Equal(80, hero.CurrentHp);
    }

    [Fact]
    public void AVehicleAloneInReachStandsWhileItReelsAndTwoPunchesWreckItUpAndAwayUntilItsClipIsOver()
    {
        var session = RoadSession.Start();
        var hero = session.Hero;
        // Creeping slowly, so it plainly stops while it reels from the first punch.
        var vehicle = session.StandingVehicleAt(0.9f, speed: 0.3f);
        var enemy = vehicle.GetComponent<EnemyController>()!;
        session.StepUntil(() => hero.EnemiesInRange.Contains(vehicle));

        session.Game.Press(Key.A);
        // A punch takes 50 of the vehicle's 100, so the first leaves it reeling and the second
        // wrecks it.
        session.StepUntil(() => enemy.Hp == 50);
        Assert.True(enemy.takingHit);
        var x = vehicle.Node.Position.X;
        session.Game.Step(20);
        // At 0.3 units a second it would creep 0.1 in these 20 frames, far more than four decimals
        // let through.
        Assert.Equal(x, vehicle.Node.Position.X, 4);
        Assert.Equal(50, enemy.Hp);

        // The first punch has to play out before the key is pressed again, so that the second
        // press starts a punch of its own.
        session.StepUntil(() => session.Game.Stage.HeroAnimator.IsHolding || session.Game.Stage.HeroAnimator.CurrentClip?.Name != "Punch");
        session.Game.Step();
        session.Game.Press(Key.A);
        session.StepUntil(() => enemy.isDead);
        Assert.DoesNotContain(vehicle, hero.EnemiesInRange);
        session.Game.Step(2);
        var body = vehicle.GetComponent<RigidBody>()!;
        Assert.True(body.Velocity.X > 0 && body.Velocity.Y > 0, $"the wreck should fly up and away, not {body.Velocity}");
        // Together with the two steps above, this stops eight frames before the clip's end, where
        // the wreck must still exist. The 12 frames after it lead to four frames past the end,
        // where it must be gone.
        session.Game.Step((int)(VehicleClips.WreckLength * 60) - 10);
        Assert.False(vehicle.IsDestroyed);
        session.Game.Step(12);
        Assert.True(vehicle.IsDestroyed);
        Assert.Equal(100, hero.CurrentHp);
    }

    [Fact]
    public void AShovedHeroWalksBackToHisPostOnlyWhileNothingIsInReach()
    {
        var session = RoadSession.Start();
        var hero = session.Hero;
        hero.Node.Position = new Vector2(RoadStageScene.HeroPostX - 3f, 0f);
        session.Game.Step(3);
        var vehicle = session.StandingVehicleAt(0.6f);
        session.StepUntil(() => hero.EnemiesInRange.Contains(vehicle));
        // His place is read only once the vehicle is in reach, because he may walk towards his
        // post until then.
        var x = hero.Node.Position.X;
        session.Game.Step(60);
        Assert.Equal(x, hero.Node.Position.X, 2);
        Assert.Equal(1, hero.CurrentDirection);

        session.Scene.Destroy(vehicle);
        session.Game.Step(30);
        // Half a second of walking, compared only to the nearest whole unit.
        Assert.Equal(x + HeroController.WalkSpeed * 0.5f, hero.Node.Position.X, 0);
        session.Game.Step(60);
        Assert.InRange(hero.Node.Position.X, RoadStageScene.HeroPostX, RoadStageScene.HeroPostX + 0.1f);
        session.Game.Step(30);
        // Checked again half a second later: he has to stay at his post, not just pass through it.
        Assert.InRange(hero.Node.Position.X, RoadStageScene.HeroPostX, RoadStageScene.HeroPostX + 0.1f);
    }

    [Fact]
    public void AtTheEndFloatingPowerUpsGoTheRoadStopsAndTheFeetFallSilentWhileVehiclesStay()
    {
        var session = RoadSession.Start();
        var road = session.Road;
        var powerUp = session.SpawnPowerUp(new Vector2(9f, 0f));
        var vehicle = session.SpawnVehicle(new Vector2(10f, 0f));
        var tiles = session.Scene.Objects.Where(o => o.GetComponent<Game.Scenery.ScrollMapping>() is not null).ToList();
        // Assert.All passes on an empty list, so without this check the tile assertions would
        // prove nothing if no tile were found.
        Assert.NotEmpty(tiles);
        Assert.All(tiles, t => Assert.True(t.GetComponent<RigidBody>()!.Velocity.X < 0));
        var feet = road.GameObject.GetComponent<AudioSource>()!;
        Assert.True(feet.IsPlaying);

        // Less than a frame remains, so the very next step ends the stage, and the effects are
        // read before stage 2 replaces the scene.
        road.gameplayTime = 0.001f;
        session.Game.Step();
        Assert.True(powerUp.IsDestroyed);
        Assert.False(vehicle.IsDestroyed);
        Assert.All(tiles, t => Assert.Equal(Vector2.Zero, t.GetComponent<RigidBody>()!.Velocity));
        Assert.False(feet.IsPlaying);
        // A later end (the hero's game over repeats it) finds nothing more to do.
        road.EndStage();
        session.Game.Step();
        Assert.Equal("stage2", session.Game.Scene.Name);
    }

    [Theory]
    [InlineData(SoundOption.On, true)]
    [InlineData(SoundOption.Off, false)]
    public void TheRunningFeetLoopFromTheStartOnlyWhenSoundIsOn(SoundOption option, bool playing)
    {
        // The option is set before the stage's set-up, so it is already in force when the feet
        // would start.
        var session = RoadSession.Start(_ => SoundState.CurrentSoundOption = option);
        var feet = session.Road.GameObject.GetComponent<AudioSource>()!;
        Assert.True(feet.Loop);
        Assert.Equal(playing, feet.IsPlaying);
        session.Game.Step(120);
        Assert.Equal(playing, feet.IsPlaying);
    }

    [Fact]
    public void TheBarrierLeftOfTheViewRemovesVehiclesAndPowerUpsThatReachItButLetsTheHeroBy()
    {
        var session = RoadSession.Start();
        var road = session.Road;
        var vehicle = session.SpawnVehicle(new Vector2(RoadStageScene.BarrierX + 4f, 3f));
        var powerUp = session.SpawnPowerUp(new Vector2(RoadStageScene.BarrierX + 3f, 0f));
        session.Game.Step(60);
        Assert.True(vehicle.IsDestroyed);
        Assert.True(powerUp.IsDestroyed);
        Assert.DoesNotContain(powerUp, road.powerUpsOnScreen);
        // An empty power bar shows that the barrier removed the power-up and the hero did not
        // catch it.
        Assert.Equal(0, session.Hero.CurrentPowerBar);

        // The hero walks back to his post through it: it is no wall to him.
        session.Hero.Node.Position = new Vector2(RoadStageScene.BarrierX - 0.5f, 0f);
        session.Game.Step(60);
        // From half a unit left of the barrier he must get more than three units past it within a
        // second, which he could not if it blocked him.
        Assert.True(session.Hero.Node.Position.X > RoadStageScene.BarrierX + 3f);
        Assert.True(session.Hero.IsAlive);
    }

    [Fact]
    public void TheBuiltInPlayerWinsTheRoadOnEasyAndCarriesPowerIntoStageTwo()
    {
        // The stage keeps its own spawning here, since the bot needs real traffic and real
        // power-ups. The fixed seed gives the bot the same random choices on each run.
        var session = RoadSession.Start(quiet: false);
        var bot = new AutoPlayer(PlayerSkill.Average, seed: 3);
        // The loop stops when the scene changes or after 3600 frames, one minute of play, so a bot
        // that gets stuck fails the scene check below instead of running forever.
        for (var i = 0; i < 60 * 60 && session.Game.Scene.Name == "stage1"; i++)
        {
            // The bot writes its keys into the frame first, and the step then plays that frame.
            bot.Fill(session.Game.Scene, session.Game.Frame);
            session.Game.Step();
        }
        Assert.Equal("stage2", session.Game.Scene.Name);
        // Stage 2 is already loaded, so the power is read from the stored preference, the value
        // that carries over between stages.
        Assert.True(session.Game.Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR) >= HeroTemplate.RequiredPowerBar);
    }
}
