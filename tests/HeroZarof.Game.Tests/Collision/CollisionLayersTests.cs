using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;

namespace HeroZarof.Game.Tests.Collision;

public class CollisionLayersTests
{
    /// <summary>The pairs the fight depends on: the hero walks through minions but not through traffic, and only the hero takes a power-up.</summary>
    [Theory]
    [InlineData(CollisionLayer.Hero, CollisionLayer.Enemy, false)]
    [InlineData(CollisionLayer.Enemy, CollisionLayer.Enemy, false)]
    [InlineData(CollisionLayer.Hero, CollisionLayer.Vehicle, true)]
    [InlineData(CollisionLayer.HeroReach, CollisionLayer.Enemy, true)]
    [InlineData(CollisionLayer.HeroReach, CollisionLayer.PowerUp, false)]
    [InlineData(CollisionLayer.HeroLeg, CollisionLayer.EnemySensor, true)]
    [InlineData(CollisionLayer.Hero, CollisionLayer.PowerUp, true)]
    [InlineData(CollisionLayer.Vehicle, CollisionLayer.PowerUp, false)]
    public void StandardMasksLetOnlyTheIntendedPairsMeet(CollisionMask a, CollisionMask b, bool meet)
    {
        Assert.Equal(meet, Collider.Meet(a, CollisionLayers.MaskFor(a), b, CollisionLayers.MaskFor(b)));
    }
}
