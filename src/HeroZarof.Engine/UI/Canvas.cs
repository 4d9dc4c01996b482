namespace HeroZarof.Engine.UI;

/// <summary>
/// A screen-space root: its child objects are the panels and controls, addressed by index
/// (<see cref="GameObject.GetChild"/>). Switching the canvas object off hides all of it.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; higher ones are on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnAddedToScene(Scene scene) => scene.Ui.Register(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Ui.Unregister(this);
}
