using System.Numerics;
using HeroZarof.Engine;
using Raylib_cs;
using Color = HeroZarof.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// Draws the game's primitives with raylib in virtual pixels. Create it after the window exists
/// (the font is a GPU texture). Text positions name the top of the line; the x is the left edge,
/// the centre or the right edge by the alignment.
/// </summary>
public sealed unsafe class RaylibPainter : IPainter, IDisposable
{
    private const int FontBaseSize = 96;
    private const int FirstCodepoint = 32;
    private const int LastCodepoint = 255;
    private const int EllipseSegments = 36;
    private const int StackTextLimit = 256;
    // The narrowest a line or a dot is drawn, in screen pixels.
    private const float MinimumWidth = 1.5f;

    private Font font;
    private readonly bool ownsFont;
    private readonly bool[] drawable = new bool[LastCodepoint + 1];
    private int[] codepointBuffer = new int[StackTextLimit];
    private readonly PictureCache pictures;

    /// <summary>
    /// Draws with the first of <paramref name="fonts"/> that loads; when none does, raylib's
    /// built-in font, and <paramref name="warn"/> hears it once.
    /// </summary>
    public RaylibPainter(IEnumerable<string> fonts, Action<string> warn)
    {
        (font, ownsFont, FontFile) = LoadFont(fonts);
        if (!ownsFont)
        {
            warn($"no TrueType font found (none in the game's folder at {FontLocator.ShippedFont}, none from fontconfig); the text is drawn in raylib's small built-in font");
        }
        for (var c = FirstCodepoint; c <= LastCodepoint; c++)
        {
            var index = Raylib.GetGlyphIndex(font, c);
            drawable[c] = index >= 0 && index < font.GlyphCount && font.Glyphs[index].Value == c;
        }
        pictures = new PictureCache(this);
    }

    /// <summary>
    /// Screen pixels per virtual pixel of the picture being drawn. Below a screen pixel, lines and
    /// dots are drawn one pixel wide, fainter by what they lack: at 1x no rasterizer would fill them
    /// evenly, and a wire would break into dashes.
    /// </summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>Whether a TrueType font was found; otherwise raylib's built-in font draws the text.</summary>
    public bool HasTrueTypeFont => ownsFont;

    /// <summary>The font file the text is drawn with; null for raylib's built-in font.</summary>
    public string? FontFile { get; }

    public void FillRect(Rect r, Color c)
    {
        pictures.Flush();
        if (c.A8 == 255 && r.X <= 0 && r.Y <= 0 && r.Right >= IPainter.VirtualWidth && r.Bottom >= IPainter.VirtualHeight)
        {
            // An opaque fill of the whole picture (a scene's background) is a clear: the same pixels,
            // and software GL clears for next to nothing where it would blend every pixel.
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(ToRl(c));
            return;
        }
        Raylib.DrawRectangleRec(ToRec(r), ToRl(c));
    }

    public void FillRectGradient(Rect r, Color top, Color bottom)
    {
        pictures.Flush();
        // The integer overload would snap to whole pixels and leave seams between stacked bands.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        Raylib.DrawRectangleGradientV(x0, y0, x1 - x0, y1 - y0, ToRl(top), ToRl(bottom));
    }

    public void FillRoundedRect(Rect r, float radius, Color c)
    {
        pictures.Flush();
        if (radius <= 0.01f)
        {
            FillRect(r, c);
            return;
        }
        Raylib.DrawRectangleRounded(ToRec(r), Roundness(r, radius), Segments(radius), ToRl(c));
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c)
    {
        pictures.Flush();
        var rec = ToRec(r);
        Raylib.DrawRectangleRoundedLinesEx(rec, Roundness(r, radius), Segments(radius), thickness, ToRl(c));
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        pictures.Flush();
        if (radius <= 0)
        {
            return;
        }
        var least = MinimumWidth / 2 / PixelScale;
        if (radius < least)
        {
            var cover = radius / least;
            c = c.WithAlpha(c.A * cover * cover);
            radius = least;
        }
        Raylib.DrawCircleV(center, radius, ToRl(c));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c)
    {
        pictures.Flush();
        if (thickness <= 1.01f)
        {
            Raylib.DrawCircleLinesV(center, radius, ToRl(c));
            return;
        }
        var half = thickness / 2;
        Raylib.DrawRing(center, MathF.Max(0, radius - half), radius + half, 0, 360, Segments(radius), ToRl(c));
    }

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c)
    {
        pictures.Flush();
        // raylib's own ellipse takes an integer centre, which jitters moving shadows; a fan keeps sub-pixels.
        var color = ToRl(c);
        var prev = center + new Vector2(radiusX, 0);
        for (var i = 1; i <= EllipseSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / EllipseSegments);
            var next = center + new Vector2(cos * radiusX, sin * radiusY);
            Triangle(center, prev, next, color);
            prev = next;
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        pictures.Flush();
        Triangle(a, b, c, ToRl(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        pictures.Flush();
        if (points.Length < 3)
        {
            return;
        }
        var color = ToRl(c);
        for (var i = 1; i < points.Length - 1; i++)
        {
            Triangle(points[0], points[i], points[i + 1], color);
        }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        pictures.Flush();
        var least = MinimumWidth / PixelScale;
        if (thickness < least)
        {
            c = c.WithAlpha(c.A * MathF.Max(0, thickness) / least);
            thickness = least;
        }
        Raylib.DrawLineEx(a, b, thickness, ToRl(c));
    }

    public void Capsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        pictures.Flush();
        var color = ToRl(c);
        if (Vector2.DistanceSquared(a, b) > 0.0001f)
        {
            Raylib.DrawLineEx(a, b, radius * 2, color);
        }
        Raylib.DrawCircleV(a, radius, color);
        Raylib.DrawCircleV(b, radius, color);
    }

    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        pictures.Flush();
        if (text.IsEmpty)
        {
            return;
        }
        var x = position.X;
        if (align != TextAlign.Left)
        {
            var width = MeasureText(text, size);
            x -= align == TextAlign.Center ? width / 2 : width;
        }
        var count = FillCodepoints(text);
        fixed (int* codepoints = codepointBuffer)
        {
            Raylib.DrawTextCodepoints(font, codepoints, count, new Vector2(MathF.Round(x), MathF.Round(position.Y)), size, Spacing(size), ToRl(c));
        }
    }

    public float MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || font.BaseSize == 0)
        {
            return 0;
        }
        var scale = size / font.BaseSize;
        var width = 0f;
        foreach (var ch in text)
        {
            var index = Raylib.GetGlyphIndex(font, ch);
            var advance = font.Glyphs[index].AdvanceX;
            width += (advance != 0 ? advance : font.Recs[index].Width) * scale;
        }
        return width + Spacing(size) * (text.Length - 1);
    }

    public bool CanDraw(char c) => c < drawable.Length && drawable[c];

    public bool KeepsPictures => true;

    public void Picture(StillPicture picture, Vector2 origin)
    {
        if (!pictures.TryDraw(picture, origin, PixelScale))
        {
            picture.Paint(this, origin, whole: false);
        }
    }

    /// <summary>Textures of still pictures held now, and rendered since the painter was made.</summary>
    public (int Held, int Rendered) PictureTextures => (pictures.Textures, pictures.Renders);

    /// <summary>Starts a frame's drawing, the target's depth buffer cleared: still pictures are drawn with it.</summary>
    public void BeginFrame() => pictures.BeginFrame();

    /// <summary>Draws the still pictures held back; before the frame's drawing ends, inside its texture mode.</summary>
    public void FlushPictures() => pictures.Flush();

    /// <summary>
    /// Ends a frame's drawing, outside any texture mode: renders the still pictures that came due at
    /// this frame's pixel scale and lets go of those no longer drawn.
    /// </summary>
    public void EndFrame() => pictures.EndFrame(PixelScale);

    /// <summary>Lets go of every still picture's texture (the scene they belonged to is gone).</summary>
    public void ForgetPictures() => pictures.Clear();

    /// <summary>
    /// Builds the font's mipmaps, which keep small text from shimmering (the font is rasterized
    /// large): called once the first frame is shown, since building them costs tens of milliseconds
    /// on software GL and the first frame's text reads well enough without.
    /// </summary>
    public void SmoothSmallText()
    {
        if (ownsFont && font.Texture.Mipmaps <= 1)
        {
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
        }
    }

    public void Dispose()
    {
        pictures.Dispose();
        if (ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static (Font Font, bool Owned, string? File) LoadFont(IEnumerable<string> fonts)
    {
        var codepoints = new int[LastCodepoint - FirstCodepoint + 1];
        for (var i = 0; i < codepoints.Length; i++)
        {
            codepoints[i] = FirstCodepoint + i;
        }
        foreach (var path in fonts)
        {
            if (!File.Exists(path))
            {
                continue;
            }
            var loaded = Raylib.LoadFontEx(path, FontBaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                return (loaded, true, path);
            }
        }
        return (Raylib.GetFontDefault(), false, null);
    }

    private int FillCodepoints(ReadOnlySpan<char> text)
    {
        if (codepointBuffer.Length < text.Length)
        {
            codepointBuffer = new int[Math.Max(text.Length, codepointBuffer.Length * 2)];
        }
        for (var i = 0; i < text.Length; i++)
        {
            codepointBuffer[i] = text[i];
        }
        return text.Length;
    }

    private float Spacing(float size) => ownsFont ? size * 0.01f : size / 10f;

    /// <summary>raylib culls clockwise triangles; on a y-down screen that is a positive cross product.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0)
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
        else
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
    }

    private static float Roundness(Rect r, float radius)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(radius * 2 / shorter, 0, 1);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.75f) + 8, 8, 48);

    private static Rectangle ToRec(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
