using HeroZarof.Content.Templates;
using HeroZarof.Engine;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>The kick's job against the punch's: it reaches a goon standing off with his lathi, and it moves whoever it lands on a full step back.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class KickJobTests
{
    /// <summary>A goon stands off about 2.9 units from the hero when his lathi reaches; a punk closes to about 1.4.</summary>
    [Theory]
    [InlineData(Key.A, "Goon", 2.85f, 100, 0f)]
    [InlineData(Key.K, "Goon", 2.85f, 50, KnockBack.KickStep)]
    [InlineData(Key.A, "Punk", 1.4f, 50, KnockBack.PunchStep)]
    [InlineData(Key.K, "Punk", 1.4f, 50, KnockBack.KickStep)]
    public void APunchReachesTheCloseAndMovesThemALittleAKickReachesTheGoonAndMovesAStep(Key blow, string kind, float offset, int hpAfter, float pushed)
    {
        var arena = Arena.Start();
        var template = kind == "Goon" ? MinionTemplates.Goon : MinionTemplates.Punk;
        var enemy = arena.Minion(offset, 1, template: template, armed: false);
        arena.Step(3);
        var x = enemy.Node.Position.X;
        arena.Press(blow);
        arena.StepSeconds(0.8f);
        Assert.Equal(hpAfter, enemy.Hp);
        Assert.Equal(pushed, enemy.Node.Position.X - x, 2);
        // The fist's reach once the blow is over: a punched punk is still in it; a kicked one, or the goon, is not.
        Assert.Equal(pushed == KnockBack.PunchStep, arena.Hero.EnemiesInRange.Count == 1);
    }
}
