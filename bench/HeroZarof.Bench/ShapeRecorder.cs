using System.Numerics;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Engine;

namespace HeroZarof.Bench;

/// <summary>
/// Writes every shape a frame draws (after the culling painter, so only what reaches the screen) in
/// the little format <c>HeroZarof.BareWindow replay</c> reads: an operation byte, its numbers as
/// floats, colours as four bytes, texts as UTF-16 with their length. <see cref="EndFrame"/> marks a
/// frame's end. Text is measured with the bare window's own font there, so only its alignment is kept.
/// </summary>
public sealed class ShapeRecorder(Stream stream) : IPainter, IDisposable
{
    public const byte FrameEnd = 0xFF;

    private readonly BinaryWriter writer = new(stream);

    public void EndFrame() => writer.Write(FrameEnd);

    public void FillRect(Rect r, Color c) => Op(1).Box(r).Colour(c);

    public void FillRectGradient(Rect r, Color top, Color bottom) => Op(2).Box(r).Colour(top).Colour(bottom);

    public void FillRoundedRect(Rect r, float radius, Color c) => Op(3).Box(r).Num(radius).Colour(c);

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => Op(4).Box(r).Num(radius).Num(thickness).Colour(c);

    public void FillCircle(Vector2 center, float radius, Color c) => Op(5).Point(center).Num(radius).Colour(c);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Op(6).Point(center).Num(radius).Num(thickness).Colour(c);

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Op(7).Point(center).Num(radiusX).Num(radiusY).Colour(c);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Op(8).Point(a).Point(b).Point(c).Colour(color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        Op(9);
        writer.Write((ushort)points.Length);
        foreach (var p in points)
        {
            Point(p);
        }
        Colour(c);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Op(10).Point(a).Point(b).Num(thickness).Colour(c);

    public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Op(11).Point(a).Point(b).Num(radius).Colour(c);

    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        Op(12);
        writer.Write((ushort)text.Length);
        foreach (var ch in text)
        {
            writer.Write((ushort)ch);
        }
        Point(position).Num(size).Colour(c);
        writer.Write((byte)align);
    }

    // Laid out as a headless run lays out; the replay aligns with its own font's measure.
    public float MeasureText(ReadOnlySpan<char> text, float size) => BitmapFont.Measure(text, size);

    public bool CanDraw(char c) => BitmapFont.CanDraw(c);

    public void Dispose() => writer.Dispose();

    private ShapeRecorder Op(byte op)
    {
        writer.Write(op);
        return this;
    }

    private ShapeRecorder Num(float value)
    {
        writer.Write(value);
        return this;
    }

    private ShapeRecorder Point(Vector2 p) => Num(p.X).Num(p.Y);

    private ShapeRecorder Box(Rect r) => Num(r.X).Num(r.Y).Num(r.Width).Num(r.Height);

    private ShapeRecorder Colour(Color c)
    {
        writer.Write(c.R8);
        writer.Write(c.G8);
        writer.Write(c.B8);
        writer.Write(c.A8);
        return this;
    }
}
