namespace HeroZarof.Engine.UI;

/// <summary>A screen-space root: its child objects are the panels and controls, addressed by index.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; higher ones are on top and get the pointer first.</summary>
    public int SortOrder { get; set; }
}
