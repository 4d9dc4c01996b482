using HeroZarof.Content.Scenes;
using HeroZarof.Engine;

namespace HeroZarof.Content;

/// <summary>Everything the game is made of: the scene registry and the content built at start-up.</summary>
public static class GameContent
{
    public const string FirstScene = "menu";

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register("menu", scene => TitledBackdrop.Build(scene, "HERO ZAROF", "The main menu is on its way", Color.Hex("#1d2340")));
        for (var n = 0; n <= 4; n++)
        {
            var stageNumber = n;
            registry.Register("stage" + stageNumber, scene => StageScene.Build(scene, stageNumber));
        }
        registry.Register("share", scene => TitledBackdrop.Build(scene, "VICTORY", "The city is safe again", Color.Hex("#2a1d40")));
        return registry;
    }
}
