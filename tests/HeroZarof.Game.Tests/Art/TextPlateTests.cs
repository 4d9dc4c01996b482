namespace HeroZarof.Game.Tests.Art;

/// <summary>
/// The lines written over the play (the stage title's second line, the hint lines) sit on a dark
/// plate of their own, so they read over any backdrop: signboards, wires and poles included.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TextPlateTests
{
    [Theory]
    [InlineData("stage0", "Kite Street")]
    [InlineData("stage0", "ARROWS walk")]
    [InlineData("stage1", "The Harbour Road")]
    [InlineData("stage1", "Hold the road until the run is over!")]
    [InlineData("stage1", "P pause")]
    [InlineData("stage1", "SPACE jump")]
    [InlineData("stage2", "The Night Bazaar")]
    [InlineData("stage4", "The Black Kite")]
    public void LineOverThePlayHasAPlateUnderIt(string stage, string start)
    {
        var game = TestGame.Started(stage);
        // Early in play: the title is up and the hints are shown.
        game.Step(40);
        var painter = new ShapeBoxPainter();

        game.Runtime.Draw(painter);

        var shapes = painter.Shapes;
        var at = shapes.FindLastIndex(s => s.Shape.StartsWith("text " + start, StringComparison.Ordinal));
        Assert.True(at >= 0, $"no line starting \"{start}\" drawn in {stage}");
        var text = shapes[at].Box;
        // The plate is drawn before the letters and holds them across.
        var plate = shapes.Take(at).LastOrDefault(s => s.Shape == "rounded rect"
            && s.Box.X <= text.X && s.Box.Right >= text.Right && s.Box.Y <= text.Center.Y && s.Box.Bottom >= text.Center.Y);
        Assert.True(plate != default, $"\"{start}\" in {stage} is written straight on the scenery");
        Assert.Empty(game.ErrorMessages);
    }
}
