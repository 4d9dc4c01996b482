/*
 * Decodes a recording as one forward stream, an operation byte followed by that shape's operands,
 * and turns it into raylib calls. Run holds the frame loop, the render texture and the timing, and
 * hands each operation to Draw, which takes its operands through Point, Box and Colour. These all
 * advance one shared reader, so the order of reads is the format itself and has to match what
 * ShapeRecorder writes. The window must be open and the font loaded before Run is called; the
 * caller releases both.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

/// <summary>
/// The frame-rate baseline: a plain raylib program drawing the shapes the bench recorded from the
/// game, frame by frame (the bench's <c>ShapeRecorder</c> format), with raylib's own calls, into a
/// render texture of the window's size that is copied to the screen; one recorded frame per shown
/// frame, at the game's 60 Hz cap. It reports its shown frames the way the game's window does.
/// </summary>
internal static class ShapeReplay
{
    /// <summary>
    /// Read from the same position as an operation code, so no shape may use this number, and it
    /// must equal ShapeRecorder.FrameEnd.
    /// </summary>
    private const byte FrameEnd = 0xFF;

    public static int Run(string path, Font font, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        using var reader = new BinaryReader(File.OpenRead(path));
        var gaps = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var first = 0.0;
        var shown = 0;
        var text = new char[256];
        // The end of the file is checked only between frames; a recording cut off inside one ends
        // in an EndOfStreamException.
        while (!Raylib.WindowShouldClose() && reader.BaseStream.Position < reader.BaseStream.Length)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            for (var op = reader.ReadByte(); op != FrameEnd; op = reader.ReadByte())
            {
                Draw(op, reader, font, ref text);
            }
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            // raylib batches its draws and blending applies when a batch is flushed, so one flush
            // comes before each switch: the copy alone goes out unblended, replacing the screen's
            // pixels whatever alpha the shapes left in the texture.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            // A render texture is stored bottom-up; the negative source height turns it upright.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Raylib.EndDrawing();
            // Taken after EndDrawing, which swaps buffers and waits for the frame cap, so a gap
            // covers a whole frame.
            var now = clock.Elapsed.TotalMilliseconds;
            if (shown == 0)
            {
                first = now;
            }
            else
            {
                gaps.Add(now - last);
            }
            last = now;
            shown++;
        }
        Raylib.UnloadRenderTexture(target);
        gaps.Sort();
        // Runs from the first shown frame to the last, hence shown - 1 in the rate: 601 frames
        // over 10 s give 60.0. With fewer than two frames this is 0 and the rate prints as 0.
        var seconds = (last - first) / 1000;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare replay: {shown} frames shown in {seconds:0.00} s ({(seconds > 0 ? (shown - 1) / seconds : 0):0.0} a second), 1.00 steps each, gaps p50 {Percentile(gaps, 0.5):0.0} ms p99 {Percentile(gaps, 0.99):0.0} ms"));
        return 0;
    }

    /// <summary>
    /// Nearest rank, on a list already in ascending order: with 5 gaps, 0.5 picks index 2 and 0.99
    /// picks index 4.
    /// </summary>
    private static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];

    /// <summary>
    /// C# evaluates arguments left to right, so reads nested in a call still follow the file's
    /// order. The text buffer is passed by reference so that a grown one serves later shapes.
    /// </summary>
    private static void Draw(byte op, BinaryReader r, Font font, ref char[] text)
    {
        switch (op)
        {
            case 1:
                Raylib.DrawRectangleRec(Box(r), Colour(r));
                break;
            case 2:
            {
                var b = Box(r);
                // This call takes whole pixels: x 10.7 becomes 10 and width 20.2 becomes 21.
                Raylib.DrawRectangleGradientV((int)MathF.Floor(b.X), (int)MathF.Floor(b.Y), (int)MathF.Ceiling(b.Width), (int)MathF.Ceiling(b.Height), Colour(r), Colour(r));
                break;
            }
            case 3:
            {
                var b = Box(r);
                var radius = r.ReadSingle();
                Raylib.DrawRectangleRounded(b, Roundness(b, radius), Segments(radius), Colour(r));
                break;
            }
            case 4:
            {
                var b = Box(r);
                var radius = r.ReadSingle();
                var thickness = r.ReadSingle();
                Raylib.DrawRectangleRoundedLinesEx(b, Roundness(b, radius), Segments(radius), thickness, Colour(r));
                break;
            }
            case 5:
                Raylib.DrawCircleV(Point(r), r.ReadSingle(), Colour(r));
                break;
            case 6:
            {
                var c = Point(r);
                var radius = r.ReadSingle();
                // The stroke straddles the circle: radius 10 and thickness 4 fill from 8 to 12.
                var half = r.ReadSingle() / 2;
                Raylib.DrawRing(c, MathF.Max(0, radius - half), radius + half, 0, 360, Segments(radius), Colour(r));
                break;
            }
            case 7:
            {
                var c = Point(r);
                var rx = r.ReadSingle();
                var ry = r.ReadSingle();
                Raylib.DrawEllipse((int)c.X, (int)c.Y, rx, ry, Colour(r));
                break;
            }
            case 8:
                Triangle(Point(r), Point(r), Point(r), Colour(r));
                break;
            case 9:
            {
                int n = r.ReadUInt16();
                Span<Vector2> points = n <= 64 ? stackalloc Vector2[n] : new Vector2[n];
                for (var i = 0; i < n; i++)
                {
                    points[i] = Point(r);
                }
                var colour = Colour(r);
                // A fan around the first point, n - 2 triangles, which suits convex outlines;
                // under three points nothing is drawn.
                for (var i = 1; i < n - 1; i++)
                {
                    Triangle(points[0], points[i], points[i + 1], colour);
                }
                break;
            }
            case 10:
                Raylib.DrawLineEx(Point(r), Point(r), r.ReadSingle(), Colour(r));
                break;
            case 11:
            {
                var a = Point(r);
                var b = Point(r);
                var radius = r.ReadSingle();
                var colour = Colour(r);
                Raylib.DrawLineEx(a, b, radius * 2, colour);
                Raylib.DrawCircleV(a, radius, colour);
                Raylib.DrawCircleV(b, radius, colour);
                break;
            }
            case 12:
            {
                int n = r.ReadUInt16();
                if (text.Length < n)
                {
                    text = new char[n];
                }
                for (var i = 0; i < n; i++)
                {
                    text[i] = (char)r.ReadUInt16();
                }
                var at = Point(r);
                var size = r.ReadSingle();
                var colour = Colour(r);
                var align = r.ReadByte();
                // Only the first n characters count, as the buffer may still hold a longer earlier
                // text.
                var s = new string(text, 0, n);
                if (align != 0)
                {
                    // Measured with the same spacing as the draw below. A text 80 wide at x 400
                    // starts at 360 for align 1 and at 320 for higher values.
                    var width = Raylib.MeasureTextEx(font, s, size, size * 0.01f).X;
                    at.X -= align == 1 ? width / 2 : width;
                }
                Raylib.DrawTextEx(font, s, at, size, size * 0.01f, colour);
                break;
            }
            default:
                // Shapes carry no length, so an unknown one can't be skipped.
                throw new InvalidDataException($"unknown shape {op}");
        }
    }

    // The helpers below repeat the game's painter on purpose: the bare program shares no code with the game.

    /// <summary>raylib culls clockwise triangles: each is given counter-clockwise.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // With y pointing down, a positive cross product means clockwise on screen; swapping b and
        // c reverses it.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0)
        {
            Raylib.DrawTriangle(a, c, b, colour);
        }
        else
        {
            Raylib.DrawTriangle(a, b, c, colour);
        }
    }

    private static float Roundness(Rectangle r, float radius)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        // raylib wants a share of half the shorter side: radius 10 on a 100 by 40 box gives 0.5.
        // An empty box gives 0 instead of dividing by zero.
        return shorter <= 0 ? 0 : Math.Clamp(radius * 2 / shorter, 0, 1);
    }

    /// <summary>
    /// Larger curves get more segments, within 8 to 48: radius 20 gives 23.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.75f) + 8, 8, 48);

    private static Vector2 Point(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());

    private static Rectangle Box(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static Color Colour(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
}
