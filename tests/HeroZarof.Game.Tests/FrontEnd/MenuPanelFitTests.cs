using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.Tests.FrontEnd;

/// <summary>The menu's small panels are framed to what they hold, and going back from one returns the focus to the button that opened it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuPanelFitTests
{
    private static string? Focused(FrontEndSession s) => s.Scene.Ui.FocusedButton?.GameObject.Name;

    private static Rect RectOf(FrontEndSession s, int child) => s.Menu.canvas.GetChild(child).GameObject.GetComponent<UiRect>()!.Rect;

    /// <summary>From the title, by keys: down <paramref name="downs"/> times and Enter opens that main button's panel.</summary>
    private static FrontEndSession Opened(int downs)
    {
        var s = FrontEndSession.Open("menu");
        s.Press(Key.Enter);
        for (var i = 0; i < downs; i++)
        {
            s.Press(Key.Down);
        }
        s.Press(Key.Enter);
        s.Step(2);
        return s;
    }

    [Theory]
    [InlineData(0, new[] { 14, 15, 9 })]
    [InlineData(2, new[] { 17, 18, 19 })]
    public void ThePlayPanelAndTheQuitQuestionAreFramedToWhatTheyHold(int downs, int[] contents)
    {
        var s = Opened(downs);
        var frame = RectOf(s, 4);
        var rects = contents.Select(c => RectOf(s, c)).ToList();
        foreach (var r in rects)
        {
            Assert.True(frame.X <= r.X && r.Right <= frame.Right && frame.Y <= r.Y && r.Bottom <= frame.Bottom, $"{r} lies outside the frame {frame}");
        }
        // No row of empty panel: rows follow each other closely, and the frame ends soon after the last.
        var rows = rects.GroupBy(r => r.Y).Select(g => g.First()).OrderBy(r => r.Y).ToList();
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.InRange(rows[i].Y - rows[i - 1].Bottom, -1f, 40f);
        }
        Assert.InRange(frame.Bottom - rows[^1].Bottom, 10f, 40f);
        Assert.InRange(frame.Right - rows.Max(r => r.Right), 10f, 120f);
    }

    [Fact]
    public void TheSettingsPanelKeepsTheFullFrameAfterThePlayPanelWasOpen()
    {
        var s = Opened(0);
        var small = RectOf(s, 4);
        s.Press(Key.Escape);
        s.Step(2);
        s.Press(Key.Down);
        Assert.Equal("Settings", Focused(s));
        s.Press(Key.Enter);
        s.Step(2);
        Assert.True(s.MenuShown(MenuChild.SettingsTitle));
        Assert.True(RectOf(s, 4).Height > small.Height);
        Assert.True(RectOf(s, 9).Y > RectOf(s, 8).Bottom, "back sits below the settings' buttons");
    }

    [Theory]
    [InlineData(2, Key.Escape, "Quit", false)]
    [InlineData(2, Key.Escape, "Quit", true)]
    [InlineData(2, Key.PadB, "Quit", false)]
    [InlineData(1, Key.Escape, "Settings", true)]
    [InlineData(0, Key.Escape, "Play", false)]
    public void BackFromAPanelFocusesTheButtonThatOpenedIt(int downs, Key back, string opener, bool mouseOverPlay)
    {
        var s = Opened(downs);
        Assert.NotNull(Focused(s));
        if (mouseOverPlay)
        {
            // The mouse comes to rest over the panel where play will show again: the keys still decide.
            s.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, new System.Numerics.Vector2(640, 355)));
            s.Step();
        }
        s.Press(back);
        s.Step(2);
        Assert.True(s.MenuShown(MenuChild.MainButtons));
        Assert.Equal(opener, Focused(s));
        // And the focus moves on from there as from any other.
        s.Press(Key.Tab);
        Assert.NotEqual(opener, Focused(s));
    }
}
