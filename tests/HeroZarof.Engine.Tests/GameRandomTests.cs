/*
 * Draws from two generators with the same seed in lockstep, so the first difference in their
 * sequences fails, and checks the bounds of each draw.
 */
namespace HeroZarof.Engine.Tests;

public sealed class GameRandomTests
{
    [Fact]
    public void SameSeedSameSequenceAndRangesHold()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(0, 2);
            Assert.Equal(x, b.Range(0, 2));
            // The integer upper bound is exclusive: Range(0, 2) gives 0 or 1.
            Assert.InRange(x, 0, 1);
            var f = a.Range(1.5f, 3f);
            Assert.Equal(f, b.Range(1.5f, 3f));
            Assert.InRange(f, 1.5f, 3f);
        }
        Assert.Equal(5, a.Range(5, 5));
    }
}
