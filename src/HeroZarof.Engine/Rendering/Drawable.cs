namespace HeroZarof.Engine;

/// <summary>Draw layers of the world, back to front.</summary>
public enum DrawLayer
{
    Sky = 0,
    FarBackdrop = 10,
    NearBackdrop = 20,
    Ground = 30,
    Props = 40,
    Characters = 50,
    Effects = 60,
    Foreground = 70,
}

/// <summary>A component that draws itself in the world each frame while its object is active.</summary>
public abstract class Drawable : Component
{
    public DrawLayer Layer { get; set; } = DrawLayer.Props;

    /// <summary>The drawing size in world units (what a sprite renderer reports as its size).</summary>
    public virtual System.Numerics.Vector2 Size => System.Numerics.Vector2.Zero;

    /// <summary>
    /// Where this drawable can put paint this frame, in world units, or null when it cannot say
    /// (a backdrop that fills the screen). A drawable whose box the camera does not see is not drawn
    /// at all; whatever is drawn still goes through the runtime's <see cref="CullingPainter"/>.
    /// </summary>
    public virtual WorldBox? Bounds => null;

    public abstract void Draw(IPainter painter, in WorldView view);

    protected internal override void OnAddedToScene(Scene scene) => scene.Drawables.Add(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Drawables.Remove(this);
}
