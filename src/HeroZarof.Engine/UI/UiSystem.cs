namespace HeroZarof.Engine.UI;

/// <summary>The scene's canvases: pointer and focus events in, drawing out.</summary>
public sealed class UiSystem
{
    private readonly Scene scene;

    internal UiSystem(Scene scene) => this.scene = scene;

    internal void Dispatch(InputState input)
    {
    }

    internal void Draw(IPainter painter)
    {
    }
}
