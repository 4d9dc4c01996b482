using System.Numerics;
using HeroZarof.Engine.Tests.UI;

namespace HeroZarof.Engine.Tests.Rendering;

[Collection(StaticStateCollection.Name)]
public sealed class CullingTests
{
    /// <summary>Counts its draws; says where it paints when told.</summary>
    private sealed class Marker : Drawable
    {
        public WorldBox? Box { get; set; }
        public int Draws { get; private set; }
        public override WorldBox? Bounds => Box;
        public override void Draw(IPainter painter, in WorldView view) => Draws++;
    }

    [Theory]
    // The camera at (0, 0) shows x from -10.67 to 10.67 and y from -6 to 6 (12 units tall).
    [InlineData(false, 0f, 0f, 0f, 0f, true)]
    [InlineData(true, -1f, -1f, 1f, 1f, true)]
    [InlineData(true, 10f, 5f, 30f, 9f, true)]
    [InlineData(true, 11f, -1f, 13f, 1f, false)]
    [InlineData(true, -30f, -1f, -10.8f, 1f, false)]
    [InlineData(true, -1f, 6.2f, 1f, 9f, false)]
    [InlineData(true, -1f, -20f, 1f, -6.1f, false)]
    public void DrawableIsDrawnOnlyWhenTheCameraSeesItsBounds(bool hasBounds, float left, float bottom, float right, float top, bool drawn)
    {
        Marker marker = null!;
        var registry = new SceneRegistry();
        registry.Register("a", s =>
        {
            s.Add(new GameObject("camera")).AddComponent(new Camera());
            marker = s.Add(new GameObject("thing")).AddComponent(new Marker());
        });
        var runtime = TestRuntime.Create(registry);
        runtime.LoadScene("a");
        runtime.Step(new InputFrame());
        marker.Box = hasBounds ? WorldBox.FromEdges(left, bottom, right, top) : null;

        runtime.Draw(new RecordingPainter());

        Assert.Equal(drawn ? 1 : 0, marker.Draws);
    }

    public static TheoryData<string, bool> Shapes => new()
    {
        { "rect on screen", true }, { "rect past the right edge", false }, { "rect straddling the left edge", true },
        { "gradient above the top", false }, { "circle reaching in from the left", true }, { "circle below the bottom", false },
        { "ring whose stroke reaches in", true }, { "ellipse past the right edge", false }, { "triangle on screen", true },
        { "triangle left of the screen", false }, { "polygon straddling the bottom", true }, { "polygon below", false },
        { "thick line reaching in", true }, { "line above", false }, { "capsule whose round end reaches in", true },
        { "centred text reaching in", true }, { "text far to the right", false }, { "rounded frame past the left", false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void CullingPainterDropsExactlyTheShapesWhollyOffScreen(string shape, bool passed)
    {
        var target = new RecordingPainter();
        var culler = new CullingPainter(target);
        var c = Color.White;
        switch (shape)
        {
            case "rect on screen":
                culler.FillRect(new Rect(10, 10, 50, 50), c);
                break;
            case "rect past the right edge":
                culler.FillRect(new Rect(1290, 10, 50, 50), c);
                break;
            case "rect straddling the left edge":
                culler.FillRect(new Rect(-40, 10, 50, 50), c);
                break;
            case "gradient above the top":
                culler.FillRectGradient(new Rect(0, -100, 50, 90), c, c);
                break;
            case "circle reaching in from the left":
                culler.FillCircle(new Vector2(-20, 300), 25, c);
                break;
            case "circle below the bottom":
                culler.FillCircle(new Vector2(300, 760), 25, c);
                break;
            case "ring whose stroke reaches in":
                culler.StrokeCircle(new Vector2(-22, 300), 20, 6, c);
                break;
            case "ellipse past the right edge":
                culler.FillEllipse(new Vector2(1400, 300), 100, 10, c);
                break;
            case "triangle on screen":
                culler.FillTriangle(new Vector2(5, 5), new Vector2(50, 5), new Vector2(5, 50), c);
                break;
            case "triangle left of the screen":
                culler.FillTriangle(new Vector2(-50, 5), new Vector2(-10, 5), new Vector2(-30, 50), c);
                break;
            case "polygon straddling the bottom":
                culler.FillPolygon([new(100, 700), new(200, 700), new(150, 800)], c);
                break;
            case "polygon below":
                culler.FillPolygon([new(100, 740), new(200, 740), new(150, 800)], c);
                break;
            case "thick line reaching in":
                culler.Line(new Vector2(-30, 0), new Vector2(-5, 100), 12, c);
                break;
            case "line above":
                culler.Line(new Vector2(0, -30), new Vector2(500, -20), 4, c);
                break;
            case "capsule whose round end reaches in":
                culler.Capsule(new Vector2(1300, 300), new Vector2(1290, 400), 16, c);
                break;
            case "centred text reaching in":
                culler.Text("a long line of text", new Vector2(-80, 300), 20, c, TextAlign.Center);
                break;
            case "text far to the right":
                culler.Text("short", new Vector2(1400, 300), 20, c);
                break;
            case "rounded frame past the left":
                culler.StrokeRoundedRect(new Rect(-300, 10, 200, 50), 8, 3, c);
                break;
            default:
                throw new ArgumentException(shape);
        }

        Assert.Equal(passed ? 1 : 0, target.Calls.Count);
        Assert.Equal(passed ? 1 : 0, culler.Passed);
        Assert.Equal(passed ? 0 : 1, culler.Dropped);
    }
}
