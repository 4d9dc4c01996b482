/*
 * Stands in for a real painter by turning each drawing call into a short line in Calls, in the
 * order drawn. A test can pass it to code that draws, or use Frame to capture one whole runtime
 * frame. Lines hold only a few details, so two calls that differ in what is left out read the
 * same.
 */
using System.Numerics;

namespace HeroZarof.Engine.Tests.UI;

/// <summary>Writes down what was drawn, one line per call, for drawing-order and state checks.</summary>
internal sealed class RecordingPainter : IPainter
{
    public List<string> Calls { get; } = new();

    /// <summary>Each text drawn with the alpha it was drawn at.</summary>
    public List<(string Text, float Alpha)> Texts { get; } = new();

    /// <summary>
    /// Only the size is kept, so a 200 by 80 rectangle reads "rect 200x80" wherever it is drawn.
    /// </summary>
    public void FillRect(Rect r, Color c) => Calls.Add($"rect {r.Width}x{r.Height}");
    public void FillRectGradient(Rect r, Color top, Color bottom) => Calls.Add("gradient");
    /// <summary>
    /// Position and colour are kept here, but not size, radius or alpha.
    /// </summary>
    public void FillRoundedRect(Rect r, float radius, Color c) => Calls.Add($"panel {r.X},{r.Y} {c.R8},{c.G8},{c.B8}");
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => Calls.Add("ring");
    public void FillCircle(Vector2 center, float radius, Color c) => Calls.Add("circle");
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Calls.Add("circle ring");
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Calls.Add("ellipse");
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls.Add("triangle");
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Calls.Add("polygon");
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Calls.Add("line");
    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Calls.Add("capsule");
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        Calls.Add($"text {text}");
        // The span cannot be stored in a list, so its characters are copied into a string.
        Texts.Add((text.ToString(), c.A));
    }
    /// <summary>
    /// A fixed width of half the size per character keeps layouts independent of any font: "play"
    /// at size 20 measures 4 * 20 * 0.5 = 40.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;
    public bool CanDraw(char c) => true;

    /// <summary>Draws the runtime's frame and returns the calls after the screen clear.</summary>
    public static List<string> Frame(GameRuntime runtime)
    {
        var p = new RecordingPainter();
        runtime.Draw(p);
        // The first call is the screen clear and is dropped, so index 0 is the first thing drawn
        // on top of it.
        return p.Calls.Skip(1).ToList();
    }
}
