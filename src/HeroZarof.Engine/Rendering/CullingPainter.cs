using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// Passes every shape that reaches the screen on to <see cref="BoxPainter.Target"/> and drops the ones
/// that lie wholly off it, so whatever a drawable paints, the real painter only ever sees what can show.
/// The runtime draws every frame through one. A shape is dropped only when its generous box misses the
/// screen. A still picture goes on whole to a target that keeps pictures; otherwise its shapes are
/// culled one by one, as any other drawing.
/// </summary>
public sealed class CullingPainter(IPainter target) : BoxPainter(target), IPainter
{
    private int picturesOpen;

    /// <summary>Shapes passed on and dropped since <see cref="ResetCounts"/>; a kept picture passes as one.</summary>
    public long Passed { get; private set; }

    public long Dropped { get; private set; }

    /// <summary>Still pictures drawn since <see cref="ResetCounts"/>, and the shapes passed on while painting them shape by shape.</summary>
    public long Pictures { get; private set; }

    public long PassedInPictures { get; private set; }

    public bool KeepsPictures => Target.KeepsPictures;

    public void ResetCounts()
    {
        Passed = 0;
        Dropped = 0;
        Pictures = 0;
        PassedInPictures = 0;
    }

    public void Picture(StillPicture picture, Vector2 origin)
    {
        Pictures++;
        if (Target.KeepsPictures)
        {
            Passed++;
            Target.Picture(picture, origin);
            return;
        }
        picturesOpen++;
        try
        {
            picture.Paint(this, origin, whole: false);
        }
        finally
        {
            picturesOpen--;
        }
    }

    protected override bool NeedsTextWidth(Vector2 position, float height) =>
        position.Y <= IPainter.VirtualHeight && position.Y + height >= 0 && (position.X < 0 || position.X > IPainter.VirtualWidth);

    protected override bool Admit(float left, float top, float right, float bottom)
    {
        // NaN boxes are passed on: the real painter decides what a broken shape draws.
        if (right < 0 || bottom < 0 || left > IPainter.VirtualWidth || top > IPainter.VirtualHeight)
        {
            Dropped++;
            return false;
        }
        Passed++;
        if (picturesOpen > 0)
        {
            PassedInPictures++;
        }
        return true;
    }
}
