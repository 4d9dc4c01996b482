using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Input;

/// <summary>The hold-to-repeat assist: a held punch or kick strikes again at a steady rate, and only with the option on.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HoldToRepeatTests
{
    [Theory]
    [InlineData(false, Key.K, HeroAnimeState.Kick, 1)]
    [InlineData(true, Key.K, HeroAnimeState.Kick, 5)]
    [InlineData(true, Key.A, HeroAnimeState.Punch, 5)]
    public void AHeldAttackRepeatsEveryFifthOfASecondWithTheAssistOn(bool assist, Key key, HeroAnimeState move, int strikes)
    {
        var game = TestGame.Started("stage0");
        game.Runtime.Options.HoldToRepeat = assist;
        var seen = 0;
        game.Frame.KeysDown.Add(key);
        // 4 x 12 frames after the press: the press and four repeats.
        for (var i = 0; i < 4 * BaseStageController.AssistRepeatFrames + 1; i++)
        {
            game.Step();
            if (game.HeroState == (int)move)
            {
                seen++;
            }
        }
        game.Frame.KeysUp.Add(key);
        game.Step(30);
        Assert.Equal(strikes, seen);
        Assert.NotEqual((int)move, game.HeroState);
    }

    [Fact]
    public void TheAssistNeverStrikesFasterThanItsRateHoweverTheKeyIsHeldAndTapped()
    {
        var game = TestGame.Started("stage0");
        game.Runtime.Options.HoldToRepeat = true;
        var last = -100;
        var gaps = new List<int>();
        for (var frame = 0; frame < 240; frame++)
        {
            // Held for 30 frames, let go for 3, and again.
            if (frame % 33 == 0)
            {
                game.Frame.KeysDown.Add(Key.A);
            }
            else if (frame % 33 == 30)
            {
                game.Frame.KeysUp.Add(Key.A);
            }
            game.Step();
            if (game.HeroState == (int)HeroAnimeState.Punch)
            {
                gaps.Add(frame - last);
                last = frame;
            }
        }
        // Only a fresh press of the key comes sooner, as it would without the assist.
        Assert.All(gaps.Skip(1), g => Assert.True(g >= BaseStageController.AssistRepeatFrames || g == 33 - 2 * BaseStageController.AssistRepeatFrames, $"gap {g}"));
    }
}
