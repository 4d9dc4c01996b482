using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.Tests.Combat;

namespace HeroZarof.Game.Tests.AutoPlay;

/// <summary>
/// The built-in players who know the super move hold it while a blow is about to land in its wind-up
/// (it would end the move unlanded) and fire it once the striker reels. The average player watches
/// only the one in front of him; the expert watches both sides.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SuperMoveTimingTests
{
    [Theory]
    [InlineData("average", 1, false)]
    [InlineData("average", -1, true)]
    [InlineData("expert", 1, false)]
    [InlineData("expert", -1, false)]
    public void ItHoldsTheSuperMoveWhileASwingIsComingAndFiresOnceTheStrikerReels(string skill, int strikerSide, bool firesIntoTheSwing)
    {
        var arena = Arena.Start();
        Assert.Equal(1, arena.Hero.CurrentDirection);
        // A crowd of two: the striker beside the hero, an unarmed one further off on the other side.
        var striker = arena.Minion(1.2f * strikerSide, strikerSide);
        arena.Minion(-3.5f * strikerSide, -strikerSide, armed: false);
        arena.Hero.SetPowerBar(100);
        var swing = striker.EnemyAnimator;
        for (var i = 0; i < 60 && !(swing?.CurrentClip?.Name.EndsWith("Attack") == true && swing.ClipTime > 0); i++)
        {
            arena.Step();
            swing = striker.EnemyAnimator;
        }
        Assert.EndsWith("Attack", swing!.CurrentClip!.Name);

        var player = new AutoPlayer(PlayerSkill.Named(skill)!);
        player.Fill(arena.Scene, arena.Game.Frame);
        Assert.Equal(firesIntoTheSwing, arena.Game.Frame.KeysPressed.Contains(Key.S));
        arena.Game.Frame.Clear();

        striker.TakeDamage(10);
        player.Fill(arena.Scene, arena.Game.Frame);
        Assert.Contains(Key.S, arena.Game.Frame.KeysPressed);
    }
}
