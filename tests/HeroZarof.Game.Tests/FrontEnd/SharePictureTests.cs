using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.Tests.FrontEnd;

/// <summary>The victory picture's words stay readable: no firework bursts over them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SharePictureTests
{
    [Fact]
    public void No_firework_ever_bursts_over_a_line_of_the_screen_or_the_shared_picture()
    {
        var s = FrontEndSession.Open("share");
        var screen = new ShapeBoxPainter();
        s.Runtime.Draw(screen);
        // Every text drawn on the screen (headline, its line, the prompt, the field, the button, the hint),
        // and the name line and badge that only the shared picture shows.
        var words = screen.Shapes.Where(x => x.Shape.StartsWith("text ", StringComparison.Ordinal) && x.Shape.Length > 5).Select(x => x.Box).ToList();
        Assert.Contains(screen.Shapes, x => x.Shape == "text The gangs are broken and the streets are quiet again.");
        var canvas = s.Share.canvas.GameObject;
        words.Add(canvas.GetChild((int)ShareChild.NameLine).GetComponent<UiRect>()!.Rect);
        words.Add(canvas.GetChild((int)ShareChild.Badge).GetComponent<UiRect>()!.Rect);

        // Two full cycles of every burst, a frame at a time.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            var bursts = new ShapeBoxPainter();
            ShareSceneArt.PaintFireworks(bursts, frame / 60f);
            foreach (var (shape, box) in bursts.Shapes)
            {
                Assert.True(Enumerable.Range(0, ShareSceneArt.FireworkCount).Any(i => Inside(box, ShareSceneArt.FireworkBox(i))),
                    $"a firework's {shape} at {box} leaves every firework's box");
            }
        }
        for (var i = 0; i < ShareSceneArt.FireworkCount; i++)
        {
            var reach = ShareSceneArt.FireworkBox(i);
            Assert.DoesNotContain(words, w => w.X < reach.Right && reach.X < w.Right && w.Y < reach.Bottom && reach.Y < w.Bottom);
        }
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
