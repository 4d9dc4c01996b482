/*
 * Compares the bazaar punk's attack clip with the street punk's: the blow lands at three quarters
 * of the street time, while the length, the event and the poses stay equal.
 */
using HeroZarof.Content.Characters;

namespace HeroZarof.Content.Tests.Art;

public sealed class GangClipTests
{
    [Fact]
    public void TheBazaarPunkStrikesSoonerButNoMoreOftenAndInTheSamePose()
    {
        var street = EnemyClips.For(MinionKind.Punk).Attack;
        var bazaar = GangClips.BazaarPunk.Attack;
        Assert.Equal(street.Length, bazaar.Length);
        Assert.True(bazaar.RepeatWhileHeld);
        // Single throws unless the attack carries exactly one event, so a second event on either
        // clip fails here.
        var streetImpact = street.Events.Single();
        var bazaarImpact = bazaar.Events.Single();
        Assert.Equal(streetImpact.Function, bazaarImpact.Function);
        Assert.Equal(streetImpact.Time * 0.75f, bazaarImpact.Time, 4);

        // The same blow, only timed differently: the pose at each impact, at the start and at the end agree.
        var before = (PoseTrack)street.Motion!;
        var after = (PoseTrack)bazaar.Motion!;
        Assert.Equal(before.Sample(streetImpact.Time), after.Sample(bazaarImpact.Time));
        Assert.Equal(before.Sample(0), after.Sample(0));
        Assert.Equal(before.Sample(street.Length), after.Sample(bazaar.Length));
        // Key times are left out of the comparison; only the poses and their order must match.
        Assert.Equal(before.Keys.Select(k => k.Pose), after.Keys.Select(k => k.Pose));
    }
}
