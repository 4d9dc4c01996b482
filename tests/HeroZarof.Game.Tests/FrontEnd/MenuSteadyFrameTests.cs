/*
 * Opens the menu scene, raises the static MenuController touch flags that lead to one panel, and
 * measures what the current thread allocates while that panel is stepped and drawn. The 60 warm-up
 * frames keep one-time costs out of the 120 measured ones.
 */
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.Tests.FrontEnd;

/// <summary>A menu panel left open is a steady state: its frames, stepped and drawn, make no garbage.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuSteadyFrameTests
{
    [Theory]
    [InlineData("title")]
    [InlineData("play")]
    [InlineData("difficulty")]
    [InlineData("settings")]
    [InlineData("instructions")]
    [InlineData("quit")]
    public void OpenPanelAllocatesNothingPerFrame(string panel)
    {
        var s = FrontEndSession.Open("menu");
        // "title" has no case: no flag is raised, so the menu is measured as it opens.
        switch (panel)
        {
            case "play":
                MenuController.PlayButtonTouch = true;
                break;
            case "difficulty":
                // A panel two levels deep needs both flags; the warm-up frames carry the menu
                // through both.
                MenuController.PlayButtonTouch = true;
                MenuController.NewGameButtonTouch = true;
                break;
            case "settings":
                MenuController.SettingButtonTouch = true;
                break;
            case "instructions":
                MenuController.SettingButtonTouch = true;
                MenuController.InsButtonTouch = true;
                break;
            case "quit":
                MenuController.QuitButtonTouch = true;
                break;
        }
        var painter = new NullPainter();
        // Past the panel's opening (its routines, first entries of tables).
        for (var i = 0; i < 60; i++)
        {
            s.Step();
            s.Runtime.Draw(painter);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            s.Step();
            s.Runtime.Draw(painter);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Had the scene changed, the count would belong to some other screen.
        Assert.Equal("menu", s.Scene.Name);
    }
}
