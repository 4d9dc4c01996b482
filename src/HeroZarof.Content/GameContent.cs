using HeroZarof.Engine;

namespace HeroZarof.Content;

/// <summary>Everything the game is made of: the scene registry and the content built at start-up.</summary>
public static class GameContent
{
    public const string FirstScene = "menu";

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register("menu", scene => scene.Background = Color.Hex("#1d2340"));
        return registry;
    }
}
