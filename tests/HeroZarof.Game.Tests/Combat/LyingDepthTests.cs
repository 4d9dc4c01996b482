using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>
/// A fighter on the ground is drawn behind everyone standing. Figures on one layer are drawn by
/// depth, then in the order they were made: a minion made after the hero would lie over his feet
/// at an equal depth.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LyingDepthTests
{
    /// <summary>True when <paramref name="back"/>'s figure is drawn before (behind) <paramref name="front"/>'s whatever their creation order.</summary>
    private static bool DrawnBehind(Component back, Component front)
    {
        var b = back.GameObject.GetComponent<CharacterFigure>()!;
        var f = front.GameObject.GetComponent<CharacterFigure>()!;
        return (int)b.Layer < (int)f.Layer || (b.Layer == f.Layer && b.Node.Z < f.Node.Z);
    }

    [Fact]
    public void AKnockedOutMinionLiesBehindTheHeroStandingOverItAndBehindAMinionStillUp()
    {
        var arena = Arena.Start();
        var down = arena.Minion(1.0f, 1, armed: false);
        var up = arena.Minion(2.4f, 1, armed: false);
        arena.Step(3);
        Assert.False(DrawnBehind(down, arena.Hero), "standing, the two share a depth");
        down.Hp = 1;
        arena.Press(Key.A);
        for (var i = 0; i < 40 && !down.isDead; i++)
        {
            arena.Step();
        }
        Assert.True(down.isDead);
        arena.Step();
        arena.Hero.Node.Position = down.Node.Position;
        arena.Step(30);
        Assert.False(up.isDead);
        Assert.True(DrawnBehind(down, arena.Hero));
        Assert.True(DrawnBehind(down, up));
    }

    [Fact]
    public void AFallenHeroLiesBehindTheMinionStandingOverHim()
    {
        var arena = Arena.Start();
        var minion = arena.Minion(0.6f, 1, armed: false);
        arena.Step(3);
        arena.Hero.TakeDamage(1_000_000);
        arena.Step(3);
        Assert.False(arena.Hero.IsAlive);
        Assert.True(DrawnBehind(arena.Hero, minion));
    }
}
