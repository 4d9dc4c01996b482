using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage4;

/// <summary>
/// The boss fight's frames make no garbage, the wave included: the boss standing on his risen deck
/// while his gang fights the hero is the state that once allocated every frame.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BossSteadyFrameTests
{
    [Fact]
    public void AWaveWithTheBossOnHisDeckAllocatesNothingPerFrame()
    {
        var game = TestGame.Started("stage4");
        var stage = (Stage4Controller)game.Stage;
        stage.HeroCtrl.SetHP(1_000_000);
        stage.Boss!.TakeDamage(stage.BossHp - stage.NextRetreatHp);
        var painter = new NullPainter();
        for (var i = 0; i < 60 * 20 && !stage.IsWaveRunning; i++)
        {
            game.Step();
            game.Runtime.Draw(painter);
        }
        Assert.True(stage.IsWaveRunning);
        // The deck takes him up while the gang comes on and lands its first blows (first sounds, first hits).
        for (var i = 0; i < 420; i++)
        {
            game.Step();
            game.Runtime.Draw(painter);
        }

        long steadyBytes = 0;
        var steadyFrames = 0;
        for (var i = 0; i < 240; i++)
        {
            var joined = game.Scene.ObjectsJoined;
            var left = game.Scene.ObjectsLeft;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            game.Runtime.Draw(painter);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A gang member arriving or taken away is made or let go of: those frames are not steady.
            if (game.Scene.ObjectsJoined == joined && game.Scene.ObjectsLeft == left)
            {
                steadyBytes += bytes;
                steadyFrames++;
            }
        }

        Assert.True(steadyFrames > 200, $"only {steadyFrames} steady frames");
        Assert.True(stage.IsWaveRunning);
        Assert.Equal(0, steadyBytes);
    }
}
