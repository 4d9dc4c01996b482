/*
 * Runs power-ups in a started road stage whose own spawning is held off, so the power-up under
 * test is the one placed through RoadSession. Tests change its speed, power or position after the
 * spawning frame, step the game, and then read its position, whether it is destroyed and the
 * hero's power bar. The catch is also followed into the stored preference and on to stage 2.
 */
using System.Numerics;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Stage1;

/// <summary>Power-ups on the real road: where they appear, how they drift, who takes them and what they give.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PowerUpTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    [InlineData(-2f)]
    public void APowerUpAppearsAtHeightOneAndAHalfWhateverTheSpawnPointsHeightAndDriftsAtItsSpeed(float spawnY)
    {
        var session = RoadSession.Start();
        var powerUp = session.SpawnPowerUp(new Vector2(9f, spawnY));
        Assert.Equal("PowerUp", powerUp.Tag);
        Assert.Equal(1.5f, powerUp.Node.Position.Y, 4);
        var x = powerUp.Node.Position.X;
        session.Game.Step(60);
        // Sixty frames are one second, so the drift to the left equals Speed itself.
        Assert.Equal(x - PowerUpTemplate.Speed, powerUp.Node.Position.X, 1);
        Assert.Equal(1.5f, powerUp.Node.Position.Y, 3);

        session.Game.Press(Key.P);
        x = powerUp.Node.Position.X;
        session.Game.Step(60);
        // Compared without a tolerance: a paused power-up must not move at all.
        Assert.Equal(x, powerUp.Node.Position.X);
    }

    [Fact]
    public void TheHeroCatchesAPowerUpThatReachesHimAndTheBarClampsAtAHundredAndIsStored()
    {
        var session = RoadSession.Start();
        var hero = session.Hero;
        // 90 plus the 25 set below would make 115, so a result of 100 proves the clamp.
        hero.SetPowerBar(90);
        var powerUp = session.SpawnPowerUp(new Vector2(hero.Node.Position.X + 3f, 0f));
        powerUp.GetComponent<PowerUp>()!.Power = 25;
        session.StepUntil(() => powerUp.IsDestroyed, 120);
        Assert.Equal(100, hero.CurrentPowerBar);
        Assert.Equal(100, session.Game.Runtime.Preferences.GetInt(Constants.PLAYERPOWERBAR));
        Assert.Contains(session.Scene.Audio.PlayLog, p => p.Clip == "powerUP");
        Assert.Equal(hero.PowerBarDimensions.LocalScale.X, hero.PowerBar.Node.LocalScale.X, 4);

        // The power carries over: stage 2 starts with it.
        session.Road.gameplayTime = 0.001f;
        session.Game.Step(2);
        Assert.Equal("stage2", session.Game.Scene.Name);
        Assert.Equal(100, session.Game.Stage.HeroCtrl.CurrentPowerBar);
    }

    [Fact]
    public void VehiclesTheRoadAndTheHerosReachZonesPassThroughAPowerUp()
    {
        var session = RoadSession.Start();
        var powerUp = session.SpawnPowerUp(new Vector2(6f, 0f));
        powerUp.GetComponent<PowerUp>()!.Speed = 0f;
        // Spawning puts it at height 1.5, so it is lowered by hand into the path of the vehicle,
        // which runs from x 9 to below 3 and so crosses x 6.
        powerUp.Node.Position = new Vector2(6f, 0.6f);
        var vehicle = session.SpawnVehicle(new Vector2(9f, 0f));
        session.StepUntil(() => vehicle.Node.Position.X < 3f, 120);
        Assert.False(powerUp.IsDestroyed);
        Assert.Equal(0, session.Hero.CurrentPowerBar);

        // Over the hero's fists and his super zone, out of reach of his body: nothing happens.
        powerUp.Node.Position = session.Hero.Node.Position + new Vector2(2.2f, 1.5f);
        session.Game.Step(30);
        Assert.False(powerUp.IsDestroyed);
        Assert.Equal(0, session.Hero.CurrentPowerBar);
    }

    [Fact]
    public void APlayerTaggedBodyWithoutAHeroControllerIsReportedAndTheCatchIsLeftUndone()
    {
        var session = RoadSession.Start();
        session.Game.ExpectError("Add HeroController to Hero");
        var stranger = new GameObject("Stranger", "Player");
        stranger.Node.Position = new Vector2(2f, 1.5f);
        // Without gravity the stranger stays at height 1.5, level with the power-up. His box
        // reaches from x 1.6 to 2.4, just short of the power-up's centre at 2.5, so the two touch
        // through the power-up's own width.
        stranger.AddComponent(new RigidBody { GravityScale = 0f });
        stranger.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 2f) }.OnLayer(CollisionLayer.Hero));
        session.Scene.Add(stranger);
        var powerUp = session.SpawnPowerUp(new Vector2(2.5f, 0f));
        powerUp.GetComponent<PowerUp>()!.Speed = 0f;
        session.Game.Step(5);
        Assert.Contains(session.Game.ErrorMessages, m => m.Contains("Add HeroController to Hero"));
        Assert.False(powerUp.IsDestroyed);
        Assert.Equal(0, session.Hero.CurrentPowerBar);
    }
}
