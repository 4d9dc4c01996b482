/*
 * Checks the words of each caption against the setting its shot is drawn with. Boards gathers the
 * storyboards of the stages, Shots turns them into one case per shot, and the theory finds the
 * board again by name. Board names must be unique, since Single throws on a duplicate.
 */
using HeroZarof.Content.Cutscenes;
using HeroZarof.Content.Stages;

namespace HeroZarof.Game.Tests.Art;

/// <summary>A cutscene's caption matches its picture: morning words over a morning, night words over a night.</summary>
public sealed class CaptionPictureTests
{
    private static readonly ShotSetting[] Daylight = [ShotSetting.SkylineDawn, ShotSetting.MarketDay, ShotSetting.BazaarMorning];

    private static readonly ShotSetting[] Night =
        [ShotSetting.MarketNight, ShotSetting.TeaStallRuins, ShotSetting.RooftopNight, ShotSetting.BazaarNight, ShotSetting.KiteYardNight];

    public static TheoryData<string, int> Shots()
    {
        var data = new TheoryData<string, int>();
        foreach (var board in Boards())
        {
            for (var i = 0; i < board.Shots.Length; i++)
            {
                data.Add(board.Name, i);
            }
        }
        return data;
    }

    /// <summary>
    /// A stage may lack an opening or closing; OfType drops the null.
    /// </summary>
    private static IEnumerable<Storyboard> Boards() =>
        StageDefinitions.All.SelectMany(s => new[] { s.Opening, s.Closing }).OfType<Storyboard>();

    [Theory]
    [MemberData(nameof(Shots))]
    public void ATimeOfDayNamedInTheCaptionIsTheTimeOfDayShown(string board, int index)
    {
        var shot = Boards().Single(b => b.Name == board).Shots[index];
        var caption = shot.Caption;
        // A caption naming no time of day passes. One naming both morning and night would fail, as
        // no setting is in both lists. Words such as "midnight" also count as night.
        if (caption.Contains("Morning", StringComparison.OrdinalIgnoreCase) || caption.Contains("Dawn", StringComparison.OrdinalIgnoreCase))
        {
            Assert.Contains(shot.Setting, Daylight);
        }
        if (caption.Contains("night", StringComparison.OrdinalIgnoreCase))
        {
            Assert.Contains(shot.Setting, Night);
        }
    }

    [Fact]
    public void TheBazaarsMorningIsTheBazaarNotAnotherStreet()
    {
        var morning = Storyboards.Stage2Closing.Shots[0];
        Assert.StartsWith("Morning comes to the bazaar", morning.Caption);
        Assert.Equal(ShotSetting.BazaarMorning, morning.Setting);
    }
}
