using HeroZarof.Desktop.Device;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The game's picture as the window shows it: drawn into a render texture of the letterboxed area's
/// own size (the virtual 1280x720 scaled by the camera, so nothing is drawn at more pixels than are
/// seen), then copied to the screen through the edge smoothing while the player's Smooth Edges
/// option is on, as drawn while it is off. Screenshots are that same picture as shown, at 1280x720.
/// </summary>
public sealed unsafe class WindowPicture : IDisposable
{
    // Made once the first frame is shown, and only if it is wanted: compiling a shader costs software
    // GL tens of milliseconds.
    private EdgeSmoothing? smoothing;
    private bool smoothingStarted;
    private RenderTexture2D target;
    private RenderTexture2D resolved;
    private int width;
    private int height;
    private Scene? drawnScene;

    /// <summary>Pixels of the picture as drawn (the letterboxed area), for the figures and the tests.</summary>
    public (int Width, int Height) Size => (width, height);

    /// <summary>The player's Smooth Edges option, as the window loop follows it every frame.</summary>
    public bool SmoothEdges { get; set; } = true;

    /// <summary>The frames shown through the edge smoothing, for the figures and the tests.</summary>
    public int SmoothedFrames { get; private set; }

    /// <summary>Draws the session's frame, and the host's notice over it, at the size <paramref name="box"/> shows.</summary>
    public void Draw(GameSession session, RaylibPainter painter, Letterbox box, (string Text, float SecondsLeft)? notice = null)
    {
        Fit(box);
        if (session.Runtime.CurrentScene != drawnScene)
        {
            // The still pictures' textures belong to the scene that drew them.
            painter.ForgetPictures();
            drawnScene = session.Runtime.CurrentScene;
        }
        painter.PixelScale = width / (float)IPainter.VirtualWidth;
        Raylib.BeginTextureMode(target);
        // The depth buffer sorts the still pictures' opaque tiles; the frame paints every pixel anew.
        Rlgl.ClearScreenBuffers();
        painter.BeginFrame();
        Raylib.BeginMode2D(new Camera2D { Zoom = painter.PixelScale });
        session.Runtime.Draw(painter);
        if (notice is { } shown)
        {
            PadNotice.Draw(painter, shown.Text, shown.SecondsLeft);
        }
        painter.FlushPictures();
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
        painter.EndFrame();
    }

    /// <summary>Shows the picture in the window, centred with black bars, and ends the displayed frame.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var x = MathF.Round(box.Offset.X);
        var y = MathF.Round(box.Offset.Y);
        if (Copy(new Rectangle(x, y, width, height)))
        {
            SmoothedFrames++;
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The smoothed picture's pixels, encoded and written by our own safe writer (raylib's export
    /// would write straight through whatever sits at the name, a planted link included).
    /// </summary>
    public void SaveScreenshots(DesktopDevice device)
    {
        if (resolved.Texture.Width != width || resolved.Texture.Height != height)
        {
            Unload(resolved);
            resolved = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(resolved);
        Copy(new Rectangle(0, 0, width, height));
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(resolved.Texture);
        // Render textures are stored bottom-up.
        Raylib.ImageFlipVertical(ref image);
        // Through RGB and back: the picture is opaque whatever alpha the translucent drawing left.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (width != IPainter.VirtualWidth || height != IPainter.VirtualHeight)
        {
            Raylib.ImageResize(ref image, IPainter.VirtualWidth, IPainter.VirtualHeight);
        }
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, IPainter.VirtualWidth * IPainter.VirtualHeight * 4);
            while (device.TakePendingScreenshot() is { } path)
            {
                ScreenshotFile.Write(device, path, pixels, IPainter.VirtualWidth, IPainter.VirtualHeight);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Lets the edge smoothing start (when the option wants it); the frames before it are copied as drawn.</summary>
    public void StartSmoothing() => smoothingStarted = true;

    public void Dispose()
    {
        smoothing?.Dispose();
        Unload(target);
        Unload(resolved);
    }

    private static void Unload(RenderTexture2D texture)
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
        }
    }

    /// <summary>Makes the render texture the letterboxed area's size when the window's size changed.</summary>
    private void Fit(Letterbox box)
    {
        var w = Math.Max(1, (int)MathF.Round(IPainter.VirtualWidth * box.Scale));
        var h = Math.Max(1, (int)MathF.Round(IPainter.VirtualHeight * box.Scale));
        if (w == width && h == height)
        {
            return;
        }
        Unload(target);
        target = Raylib.LoadRenderTexture(w, h);
        // The smoothing reads between pixels.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        (width, height) = (w, h);
    }

    /// <summary>
    /// The picture, smoothed, into the current frame buffer at <paramref name="dest"/>. Copied without
    /// blending: the texture's alpha is a by-product of translucent drawing, not transparency, and the
    /// shader writes every pixel opaque. True when it went through the smoothing.
    /// </summary>
    private bool Copy(Rectangle dest)
    {
        var pass = smoothingStarted && SmoothEdges ? smoothing ??= new EdgeSmoothing() : null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        pass?.Begin(width, height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), dest, System.Numerics.Vector2.Zero, 0, Color.White);
        pass?.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return pass is not null;
    }
}
