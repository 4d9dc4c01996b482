using System.Numerics;
using HeroZarof.Engine;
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
        switch (panel)
        {
            case "play":
                MenuController.PlayButtonTouch = true;
                break;
            case "difficulty":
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
        Assert.Equal("menu", s.Scene.Name);
    }

    private sealed class NullPainter : IPainter
    {
        public void FillRect(Rect r, Color c) { }
        public void FillRectGradient(Rect r, Color top, Color bottom) { }
        public void FillRoundedRect(Rect r, float radius, Color c) { }
        public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) { }
        public void FillCircle(Vector2 center, float radius, Color c) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) { }
        public void Capsule(Vector2 a, Vector2 b, float radius, Color c) { }
        public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) { }
        public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.55f;
        public bool CanDraw(char c) => true;
    }
}
