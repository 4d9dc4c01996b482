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

    public abstract void Draw(IPainter painter, in WorldView view);

    protected internal override void OnAddedToScene(Scene scene) => scene.Drawables.Add(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Drawables.Remove(this);
}
