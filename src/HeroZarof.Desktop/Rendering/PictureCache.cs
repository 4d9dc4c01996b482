using System.Numerics;
using HeroZarof.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// The window painter's still pictures as textures: each is rendered once at the picture's scale and
/// the window's pixel scale, then drawn as one quad wherever it is put (snapped to whole pixels).
/// A picture is painted as shapes while it has no texture for the scales of the moment: until they
/// have held for a few frames (a zoom renders nothing on the way), and when it would not fit a texture.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>Frames a picture's scales must hold before it is rendered: a zoom is drawn as shapes.</summary>
    public const int SettleFrames = 3;

    /// <summary>Frames a picture may go undrawn before its texture is let go.</summary>
    public const int ForgetAfterFrames = 30;

    /// <summary>The longest side of a texture, in pixels; a bigger picture is drawn as shapes.</summary>
    public const int MaxSide = 4096;

    // Into the transparent texture: colour blended as on screen, coverage added up, so the texture holds
    // the picture with its alpha premultiplied, and drawing it premultiplied composites as its shapes would.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly RaylibPainter painter;
    private readonly PictureExtent extent;
    private readonly Dictionary<StillPicture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> wanted = new();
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

    /// <summary>
    /// Ends a frame: renders the pictures that came due (outside any texture mode) and lets go of the
    /// textures of pictures no longer drawn.
    /// </summary>
    public void EndFrame(float pixelScale)
    {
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
        if (e.Texture.Texture.Width != width || e.Texture.Texture.Height != height)
        {
            Unload(e);
            e.Texture = ColorTarget.Load(width, height);
        }
        Raylib.BeginTextureMode(e.Texture);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(-left, -top), Zoom = pixelScale });
        e.Picture.Paint(painter, Vector2.Zero, whole: true);
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        (e.Scale, e.PixelScale, e.Left, e.Top) = (e.Picture.Scale, pixelScale, left, top);
        Renders++;
    }

    private static void Draw(Entry e, Vector2 origin, float pixelScale)
    {
        var w = e.Texture.Texture.Width;
        var h = e.Texture.Texture.Height;
        var x = MathF.Round(origin.X * pixelScale) + e.Left;
        var y = MathF.Round(origin.Y * pixelScale) + e.Top;
        if (x + w <= 0 || y + h <= 0 || x >= IPainter.VirtualWidth * pixelScale || y >= IPainter.VirtualHeight * pixelScale)
        {
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(e.Texture.Texture, new Rectangle(0, 0, w, -h), new Rectangle(x / pixelScale, y / pixelScale, w / pixelScale, h / pixelScale), Vector2.Zero, 0, RlColor.White);
        Raylib.EndBlendMode();
    }

    private static void Unload(Entry e)
    {
        if (e.Texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(e.Texture);
            e.Texture = default;
        }
    }

    private sealed class Entry(StillPicture picture)
    {
        public StillPicture Picture { get; } = picture;
        public RenderTexture2D Texture;
        // The scales the texture was rendered at, and its top-left corner about the origin in pixels.
        public float Scale, PixelScale;
        public int Left, Top;
        // The scales the picture was last asked for, since which frame, and whether it is due or refused.
        public float SeenScale = float.NaN, SeenPixelScale = float.NaN;
        public long SeenSince, LastDrawn;
        public bool Wanted, TooBig;
    }
}
