using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Content.Scenes;

/// <summary>A plain screen with a title and a hint line, for screens whose own scene is still to come.</summary>
public static class TitledBackdrop
{
    public static void Build(Scene scene, string title, string hint, Color background)
    {
        scene.Background = background;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddChild(StageCanvas.Text("Title", title, new Rect(240, 220, 800, 120), 86));
        canvas.AddChild(StageCanvas.Text("Hint", hint, new Rect(240, 380, 800, 50), 28));
        scene.Add(canvas);
    }
}
