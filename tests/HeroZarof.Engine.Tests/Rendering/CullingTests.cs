/*
 * Checks that what lies wholly outside the view is not drawn, at two levels. The first test loads
 * a scene and draws it through the runtime, counting whether a Drawable with given world bounds
 * was asked to draw. The others call CullingPainter directly in screen pixels, with a
 * RecordingPainter behind it, and compare the recorded calls with the culler's own counters.
 * Pictures are tested through PictureKeeper, which either takes a picture whole or leaves the
 * culler to split it into shapes.
 */
using System.Numerics;
using HeroZarof.Engine.Tests.UI;

namespace HeroZarof.Engine.Tests.Rendering;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other, which keeps
/// tests that touch shared static state apart.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CullingTests
{
    /// <summary>Counts its draws; says where it paints when told.</summary>
    private sealed class Marker : Drawable
    {
        /// <summary>
        /// Null means the extent is unknown, and such a drawable must be drawn wherever the camera
        /// looks.
        /// </summary>
        public WorldBox? Box { get; set; }
        public int Draws { get; private set; }
        public override WorldBox? Bounds => Box;
        public override void Draw(IPainter painter, in WorldView view) => Draws++;
    }

    /// <summary>
    /// The half width is 6 × 1280 / 720 = 10.67. Boxes ending at -10.8 or starting at 6.2 miss the
    /// view narrowly, while the one from 10 to 30 overlaps it and must be drawn.
    /// </summary>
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
        // Filled in by the scene's build callback, so it must not be used until the scene has been
        // loaded.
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
        // Set after the step and before the draw, so the bounds have to be read at drawing time.
        marker.Box = hasBounds ? WorldBox.FromEdges(left, bottom, right, top) : null;

        runtime.Draw(new RecordingPainter());

        Assert.Equal(drawn ? 1 : 0, marker.Draws);
    }

    /// <summary>
    /// Each name must match a case in the switch below, and the flag says whether the shape should
    /// reach the target. The screen is 1280 by 720 pixels with y growing downwards.
    /// </summary>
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
                // Starts at 1290, ten pixels past the right edge at 1280.
                culler.FillRect(new Rect(1290, 10, 50, 50), c);
                break;
            case "rect straddling the left edge":
                // Runs from -40 to 10, so a ten-pixel strip is visible.
                culler.FillRect(new Rect(-40, 10, 50, 50), c);
                break;
            case "gradient above the top":
                // Its lower edge is at -100 + 90 = -10, still above the screen.
                culler.FillRectGradient(new Rect(0, -100, 50, 90), c, c);
                break;
            case "circle reaching in from the left":
                // The centre is off screen, but -20 + 25 = 5 brings the rim in. Testing the centre
                // alone would drop it.
                culler.FillCircle(new Vector2(-20, 300), 25, c);
                break;
            case "circle below the bottom":
                // The top of the circle is at 760 - 25 = 735, below the bottom edge at 720.
                culler.FillCircle(new Vector2(300, 760), 25, c);
                break;
            case "ring whose stroke reaches in":
                // The radius alone stops at -2. Half the stroke adds 3, so the outer rim reaches
                // -22 + 20 + 3 = 1.
                culler.StrokeCircle(new Vector2(-22, 300), 20, 6, c);
                break;
            case "ellipse past the right edge":
                // The horizontal radius decides here: 1400 - 100 = 1300.
                culler.FillEllipse(new Vector2(1400, 300), 100, 10, c);
                break;
            case "triangle on screen":
                culler.FillTriangle(new Vector2(5, 5), new Vector2(50, 5), new Vector2(5, 50), c);
                break;
            case "triangle left of the screen":
                culler.FillTriangle(new Vector2(-50, 5), new Vector2(-10, 5), new Vector2(-30, 50), c);
                break;
            case "polygon straddling the bottom":
                // Two corners at y 700 are above the bottom edge, though the third at 800 is not.
                culler.FillPolygon([new(100, 700), new(200, 700), new(150, 800)], c);
                break;
            case "polygon below":
                culler.FillPolygon([new(100, 740), new(200, 740), new(150, 800)], c);
                break;
            case "thick line reaching in":
                // Both ends are left of the screen, but half the thickness carries the nearer one
                // to about -5 + 6 = 1.
                culler.Line(new Vector2(-30, 0), new Vector2(-5, 100), 12, c);
                break;
            case "line above":
                culler.Line(new Vector2(0, -30), new Vector2(500, -20), 4, c);
                break;
            case "capsule whose round end reaches in":
                // Both ends lie past 1280; the radius brings the lower one back to 1290 - 16 =
                // 1274.
                culler.Capsule(new Vector2(1300, 300), new Vector2(1290, 400), 16, c);
                break;
            case "centred text reaching in":
                // Centred text extends both ways from its position, so more than 80 pixels of half
                // width bring it on screen. Treating the position as the left edge would give a
                // different extent.
                culler.Text("a long line of text", new Vector2(-80, 300), 20, c, TextAlign.Center);
                break;
            case "text far to the right":
                culler.Text("short", new Vector2(1400, 300), 20, c);
                break;
            case "rounded frame past the left":
                // The right side is at -300 + 200 = -100, and half the stroke adds only 1.5.
                culler.StrokeRoundedRect(new Rect(-300, 10, 200, 50), 8, 3, c);
                break;
            default:
                // A name in Shapes without a case here fails loudly instead of passing as a shape
                // that was dropped.
                throw new ArgumentException(shape);
        }

        Assert.Equal(passed ? 1 : 0, target.Calls.Count);
        Assert.Equal(passed ? 1 : 0, culler.Passed);
        Assert.Equal(passed ? 0 : 1, culler.Dropped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStillPictureGoesWholeToAPainterThatKeepsPicturesElseItsShapesAreCulledOneByOne(bool keeps)
    {
        var shapes = new RecordingPainter();
        var target = new PictureKeeper(shapes, keeps);
        var culler = new CullingPainter(target);
        var picture = new TwoRects();

        // With the origin at x 1200 the first rect covers 1200 to 1240 and the second 1400 to
        // 1440.
        culler.Picture(picture, new Vector2(1200, 100));

        // One rect lands on screen, the other past its right edge.
        Assert.Equal(keeps ? 1 : 0, target.Kept);
        Assert.Equal(keeps ? 0 : 1, shapes.Calls.Count);
        // Passed is 1 for different reasons: a kept picture counts as one item, while a split one
        // contributes its single visible rect.
        Assert.Equal((1, 1L), (culler.Pictures, culler.Passed));
        Assert.Equal(keeps ? 0 : 1, culler.Dropped);
        // Counts only shapes that came out of a split picture, so it stays 0 when the picture is
        // handed over whole.
        Assert.Equal(keeps ? 0 : 1, culler.PassedInPictures);
    }

    private sealed class TwoRects : StillPicture
    {
        /// <summary>
        /// Positions come from the origin alone, and whole is ignored, so both ways of painting
        /// give the same two rects.
        /// </summary>
        public override void Paint(IPainter painter, Vector2 origin, bool whole)
        {
            painter.FillRect(new Rect(origin.X, origin.Y, 40, 40), Color.White);
            painter.FillRect(new Rect(origin.X + 200, origin.Y, 40, 40), Color.White);
        }
    }

    /// <summary>Passes shapes on to <paramref name="shapes"/>; counts the pictures it is handed when it keeps them.</summary>
    private sealed class PictureKeeper(IPainter shapes, bool keeps) : IPainter
    {
        public int Kept { get; private set; }
        /// <summary>
        /// The culler's choice between handing a picture over and splitting it depends on this
        /// answer.
        /// </summary>
        public bool KeepsPictures => keeps;
        /// <summary>
        /// Only counts and paints nothing, so the recorder behind it stays empty when the picture
        /// goes over whole.
        /// </summary>
        public void Picture(StillPicture picture, Vector2 origin)
        {
            Kept++;
        }
        public void FillRect(Rect r, Color c) => shapes.FillRect(r, c);
        public void FillRectGradient(Rect r, Color top, Color bottom) => shapes.FillRectGradient(r, top, bottom);
        public void FillRoundedRect(Rect r, float radius, Color c) => shapes.FillRoundedRect(r, radius, c);
        public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => shapes.StrokeRoundedRect(r, radius, thickness, c);
        public void FillCircle(Vector2 center, float radius, Color c) => shapes.FillCircle(center, radius, c);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => shapes.StrokeCircle(center, radius, thickness, c);
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => shapes.FillEllipse(center, radiusX, radiusY, c);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => shapes.FillTriangle(a, b, c, color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => shapes.FillPolygon(points, c);
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) => shapes.Line(a, b, thickness, c);
        public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => shapes.Capsule(a, b, radius, c);
        public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) => shapes.Text(text, position, size, c, align);
        public float MeasureText(ReadOnlySpan<char> text, float size) => shapes.MeasureText(text, size);
        public bool CanDraw(char c) => shapes.CanDraw(c);
    }
}
