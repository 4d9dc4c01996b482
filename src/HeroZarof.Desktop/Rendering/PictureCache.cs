using System.Numerics;
using HeroZarof.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// The window painter's still pictures as textures: each is rendered once at the picture's scale and
/// the window's pixel scale, then drawn in tiles wherever it is put (snapped to whole pixels).
/// A picture is painted as shapes while it has no texture for the scales of the moment: until they
/// have held for a few frames (a zoom renders nothing on the way), and when it would not fit a texture.
/// <para>
/// Pictures drawn one after another (the sky and the backdrop layers) are held back until a shape
/// comes or the frame ends, then drawn with the depth buffer: their opaque tiles front to back, each
/// picture nearer than those drawn before it, so a pixel hidden behind a nearer opaque tile is never
/// filled; then their translucent tiles back to front over what shows. Software GL pays by the pixel,
/// and the street and the shop row hide most of the sky and the skyline.
/// </para>
/// </summary>
internal sealed unsafe class PictureCache : IDisposable
{
    /// <summary>Frames a picture's scales must hold before it is rendered: a zoom is drawn as shapes.</summary>
    public const int SettleFrames = 3;

    /// <summary>Frames a picture may go undrawn before its texture is let go.</summary>
    public const int ForgetAfterFrames = 30;

    /// <summary>The longest side of a texture, in pixels; a bigger picture is drawn as shapes.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// The side of the square tiles a texture is drawn in: empty tiles are not drawn and opaque ones
    /// are copied without blending, which software GL pays for by the pixel.
    /// </summary>
    public const int TileSide = 64;

    private const int GlQuads = 0x0007;
    // Depths of the held-back pictures, in the view's range (0 near, -1 far): each frame starts far
    // and every picture drawn comes a step nearer, so none hides one drawn after it.
    private const float FarDepth = -0.99f, DepthStep = 1e-4f;

    // Into the transparent texture: colour blended as on screen, coverage added up, so the texture holds
    // the picture with its alpha premultiplied, and drawing it premultiplied composites as its shapes would.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly RaylibPainter painter;
    private readonly PictureExtent extent;
    private readonly Dictionary<StillPicture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> wanted = new();
    private readonly List<Held> held = new(64);
    private float depth = FarDepth;
    private long frame;

    public PictureCache(RaylibPainter painter)
    {
        this.painter = painter;
        extent = new PictureExtent(painter);
    }

    /// <summary>Textures held now, for the tests and the figures.</summary>
    public int Textures
    {
        get
        {
            var n = 0;
            foreach (var e in entries.Values)
            {
                n += e.Texture.Id != 0 ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Textures rendered since the cache was made.</summary>
    public int Renders { get; private set; }

    /// <summary>
    /// Draws <paramref name="picture"/> from its texture with its origin at <paramref name="origin"/>
    /// (virtual pixels); false when it has none for these scales yet and must be painted as shapes.
    /// </summary>
    public bool TryDraw(StillPicture picture, Vector2 origin, float pixelScale)
    {
        if (!entries.TryGetValue(picture, out var e))
        {
            e = new Entry(picture);
            entries.Add(picture, e);
        }
        e.LastDrawn = frame;
        if (e.Texture.Id != 0 && e.Scale == picture.Scale && e.PixelScale == pixelScale)
        {
            Draw(e, origin, pixelScale);
            return true;
        }
        if (e.SeenScale != picture.Scale || e.SeenPixelScale != pixelScale)
        {
            (e.SeenScale, e.SeenPixelScale, e.SeenSince, e.TooBig) = (picture.Scale, pixelScale, frame, false);
        }
        else if (!e.TooBig && !e.Wanted && frame - e.SeenSince >= SettleFrames)
        {
            e.Wanted = true;
            wanted.Add(e);
        }
        return false;
    }

    /// <summary>Starts a frame's drawing into a target whose depth buffer has just been cleared.</summary>
    public void BeginFrame() => depth = FarDepth;

    /// <summary>Draws the pictures held back, before a shape or at the end of the frame's drawing.</summary>
    public void Flush()
    {
        if (held.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        for (var i = held.Count - 1; i >= 0; i--)
        {
            DrawTiles(held[i], held[i].Entry.Opaque);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var h in held)
        {
            DrawTiles(h, h.Entry.Translucent);
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        held.Clear();
    }

    /// <summary>
    /// Ends a frame: renders the pictures that came due (outside any texture mode) and lets go of the
    /// textures of pictures no longer drawn.
    /// </summary>
    public void EndFrame(float pixelScale)
    {
        held.Clear();
        foreach (var e in wanted)
        {
            e.Wanted = false;
            if (e.SeenPixelScale == pixelScale && e.SeenScale == e.Picture.Scale)
            {
                Render(e, pixelScale);
            }
        }
        wanted.Clear();
        foreach (var (picture, e) in entries)
        {
            if (frame - e.LastDrawn > ForgetAfterFrames)
            {
                Unload(e);
                entries.Remove(picture);
            }
        }
        frame++;
    }

    /// <summary>Lets go of every texture (a new scene has its own pictures).</summary>
    public void Clear()
    {
        foreach (var e in entries.Values)
        {
            Unload(e);
        }
        entries.Clear();
        wanted.Clear();
    }

    public void Dispose() => Clear();

    private void Render(Entry e, float pixelScale)
    {
        var box = extent.Of(e.Picture);
        if (box is not { } b)
        {
            e.TooBig = true;
            return;
        }
        // A pixel of margin on each side for the rasterizer's reach past a shape's box.
        var left = (int)MathF.Floor(b.X * pixelScale) - 1;
        var top = (int)MathF.Floor(b.Y * pixelScale) - 1;
        var width = (int)MathF.Ceiling(b.Right * pixelScale) + 1 - left;
        var height = (int)MathF.Ceiling(b.Bottom * pixelScale) + 1 - top;
        if (width > MaxSide || height > MaxSide || width <= 0 || height <= 0)
        {
            e.TooBig = true;
            Unload(e);
            return;
        }
        if (e.Texture.Width != width || e.Texture.Height != height)
        {
            Unload(e);
            e.Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        // A frame buffer for the rendering only, without the depth buffer a render texture carries:
        // the texture is all that is kept, half the memory.
        var buffer = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = e.Texture };
        Rlgl.FramebufferAttach(buffer.Id, e.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(buffer.Id))
        {
            // Drawn as shapes, as a picture too big for a texture is.
            Rlgl.UnloadFramebuffer(buffer.Id);
            Unload(e);
            e.TooBig = true;
            return;
        }
        Raylib.BeginTextureMode(buffer);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(-left, -top), Zoom = pixelScale });
        e.Picture.Paint(painter, Vector2.Zero, whole: true);
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Lets go of the frame buffer alone (and a depth attachment, which it has none of).
        Rlgl.UnloadFramebuffer(buffer.Id);
        (e.Scale, e.PixelScale, e.Left, e.Top) = (e.Picture.Scale, pixelScale, left, top);
        Sort(e);
        Renders++;
    }

    /// <summary>Reads the texture back once and sorts its tiles into opaque, translucent and empty (left out).</summary>
    private static void Sort(Entry e)
    {
        var w = e.Texture.Width;
        var h = e.Texture.Height;
        var opaque = new List<Tile>();
        var translucent = new List<Tile>();
        var image = Raylib.LoadImageFromTexture(e.Texture);
        try
        {
            var pixels = (byte*)image.Data;
            for (var ty = 0; ty < h; ty += TileSide)
            {
                for (var tx = 0; tx < w; tx += TileSide)
                {
                    var tile = new Tile(tx, ty, Math.Min(TileSide, w - tx), Math.Min(TileSide, h - ty));
                    var (any, all) = Coverage(pixels, w, h, tile);
                    if (all)
                    {
                        opaque.Add(tile);
                    }
                    else if (any)
                    {
                        translucent.Add(tile);
                    }
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        (e.Opaque, e.Translucent) = (opaque.ToArray(), translucent.ToArray());
    }

    /// <summary>Whether any pixel of the tile has paint, and whether all are opaque. The pixels read back bottom-up.</summary>
    private static (bool Any, bool All) Coverage(byte* pixels, int w, int h, Tile tile)
    {
        var any = false;
        var all = true;
        for (var y = tile.Y; y < tile.Y + tile.Height; y++)
        {
            var row = pixels + ((long)(h - 1 - y) * w + tile.X) * 4 + 3;
            for (var x = 0; x < tile.Width; x++)
            {
                var a = row[x * 4];
                any |= a != 0;
                all &= a == 255;
            }
        }
        return (any, all);
    }

    private void Draw(Entry e, Vector2 origin, float pixelScale)
    {
        var x = MathF.Round(origin.X * pixelScale) + e.Left;
        var y = MathF.Round(origin.Y * pixelScale) + e.Top;
        if (x + e.Texture.Width <= 0 || y + e.Texture.Height <= 0 || x >= IPainter.VirtualWidth * pixelScale || y >= IPainter.VirtualHeight * pixelScale)
        {
            return;
        }
        held.Add(new Held(e, x, y, pixelScale, depth));
        depth += DepthStep;
    }

    /// <summary>The tiles of a held picture that reach the screen, as quads at its depth.</summary>
    private static void DrawTiles(in Held h, Tile[] tiles)
    {
        if (tiles.Length == 0)
        {
            return;
        }
        var texture = h.Entry.Texture;
        float w = texture.Width, th = texture.Height;
        var right = IPainter.VirtualWidth * h.PixelScale;
        var bottom = IPainter.VirtualHeight * h.PixelScale;
        var s = 1 / h.PixelScale;
        Rlgl.SetTexture(texture.Id);
        foreach (var t in tiles)
        {
            var left = h.X + t.X;
            var top = h.Y + t.Y;
            if (left + t.Width <= 0 || top + t.Height <= 0 || left >= right || top >= bottom)
            {
                continue;
            }
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(GlQuads);
            Rlgl.Color4ub(255, 255, 255, 255);
            // Render textures are stored bottom-up: a tile's top row is nearer v = 1.
            float u0 = t.X / w, u1 = (t.X + t.Width) / w, v0 = (th - t.Y) / th, v1 = (th - t.Y - t.Height) / th;
            float x0 = left * s, y0 = top * s, x1 = (left + t.Width) * s, y1 = (top + t.Height) * s;
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex3f(x0, y0, h.Depth);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex3f(x0, y1, h.Depth);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex3f(x1, y1, h.Depth);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex3f(x1, y0, h.Depth);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Unload(Entry e)
    {
        if (e.Texture.Id != 0)
        {
            Raylib.UnloadTexture(e.Texture);
            e.Texture = default;
        }
    }

    private sealed class Entry(StillPicture picture)
    {
        public StillPicture Picture { get; } = picture;
        public Texture2D Texture;
        // The scales the texture was rendered at, and its top-left corner about the origin in pixels.
        public float Scale, PixelScale;
        public int Left, Top;
        // The scales the picture was last asked for, since which frame, and whether it is due or refused.
        public float SeenScale = float.NaN, SeenPixelScale = float.NaN;
        public long SeenSince, LastDrawn;
        public bool Wanted, TooBig;
        // The texture's tiles with paint, those wholly opaque apart.
        public Tile[] Opaque = [], Translucent = [];
    }

    /// <summary>A picture drawn and held back: its texture's top-left corner in pixels, and its depth.</summary>
    private readonly record struct Held(Entry Entry, float X, float Y, float PixelScale, float Depth);

    /// <summary>A tile of a texture, in pixels from its top-left corner.</summary>
    private readonly record struct Tile(int X, int Y, int Width, int Height);
}
