/*
 * Checks the PNG encoder, the CRC and the software painter. The encoder is tested by a round trip
 * through PngFile, and the CRC against its well-known check value. The painter draws each kind of
 * shape once on black, in a separate part of the picture, and single pixels inside and just
 * outside each one are then read back.
 */
using System.Numerics;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

public sealed class RenderingTests
{
    [Fact]
    public void EncodedImagesDecodeToTheSamePixels()
    {
        var rgba = new byte[7 * 3 * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // 37 is odd, so these 84 bytes are all different, and a swapped channel, row or pixel
            // cannot go unnoticed.
            rgba[i] = (byte)(i * 37 + 11);
        }
        var png = PngFile.Decode(PngEncoder.Encode(rgba, 7, 3));
        Assert.Equal((7, 3), (png.Width, png.Height));
        Assert.Equal(rgba, png.Rgba);
    }

    [Fact]
    public void Crc32MatchesTheKnownCheckValue() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));

    [Fact]
    public void EveryPrimitiveLandsWhereItIsAsked()
    {
        var painter = new SoftwarePainter();
        painter.Clear(Color.Black);
        painter.FillRect(new Rect(10, 10, 20, 20), Color.Red);
        painter.FillRectGradient(new Rect(0, 100, 10, 100), Color.White, Color.Black);
        painter.FillCircle(new Vector2(200, 200), 30, Color.White);
        painter.FillEllipse(new Vector2(400, 200), 60, 10, Color.White);
        painter.FillTriangle(new Vector2(500, 100), new Vector2(600, 100), new Vector2(500, 200), Color.White);
        painter.FillPolygon([new(700, 100), new(700, 200), new(800, 200), new(800, 100)], Color.White);
        // A concave arrow head, drawn as a fan from its tip: the notch stays empty.
        painter.FillPolygon([new(1000, 400), new(1100, 500), new(1000, 460), new(900, 500)], Color.White);
        painter.Capsule(new Vector2(100, 400), new Vector2(300, 400), 12, Color.White);
        painter.Line(new Vector2(100, 500), new Vector2(300, 500), 6, Color.White);
        painter.FillRoundedRect(new Rect(900, 100, 100, 50), 20, Color.White);
        painter.StrokeCircle(new Vector2(1100, 300), 40, 4, Color.White);
        painter.Text("HERO", new Vector2(600, 600), 40, Color.White, TextAlign.Center);

        // One channel is enough, as the shapes read are red, white or a grey on a black ground. A
        // pixel takes four bytes, red first.
        byte Red(int x, int y) => painter.Pixels[(y * SoftwarePainter.Width + x) * 4];
        Assert.Equal(255, Red(20, 20));
        Assert.Equal(0, Red(35, 20));
        Assert.True(Red(5, 105) > 200 && Red(5, 195) < 40, "gradient runs from top to bottom");
        Assert.Equal(255, Red(200, 200));
        Assert.Equal(0, Red(200, 235));
        Assert.Equal(255, Red(455, 200));
        Assert.Equal(0, Red(400, 215));
        Assert.Equal(255, Red(510, 110));
        // The slanted side runs where x + y = 700: the point before sums to 620 and is inside,
        // this one to 780 and is outside.
        Assert.Equal(0, Red(590, 190));
        Assert.Equal(255, Red(750, 150));
        // The tip is at y 400 and the notch at 460, so 430 is filled and 480 lies in the gap
        // between the barbs.
        Assert.Equal(255, Red(1000, 430));
        Assert.Equal(0, Red(1000, 480));
        // The capsule's 12 is a radius: 10 below its axis is filled, 15 is not. The line's 6 is
        // its full width, so 5 below its axis is already empty.
        Assert.Equal(255, Red(200, 410));
        Assert.Equal(0, Red(200, 415));
        Assert.Equal(255, Red(200, 500));
        Assert.Equal(0, Red(200, 505));
        // The corner's arc has its centre at (920, 120) and this point is about 27 away, beyond
        // the radius of 20.
        Assert.Equal(0, Red(901, 101));
        Assert.Equal(255, Red(950, 125));
        Assert.Equal(255, Red(1140, 300));
        Assert.Equal(0, Red(1100, 300));
        var textWidth = painter.MeasureText("HERO", 40);
        // Four letters of six font pixels each, less the gap after the last one, make 23, and at
        // five pixels apiece 115.
        Assert.Equal((4 * 6 - 1) * 5f, textWidth);
        // The H's left stem, five pixels wide per font pixel, at the left edge of the centred text.
        Assert.Equal(255, Red((int)(600 - textWidth / 2) + 2, 615));
    }
}
