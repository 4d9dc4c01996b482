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
        // Names match without regard to case, so the share screen's "Menu" finds this one too.
        registry.Register("menu", MenuScene.Build);
        for (var n = 0; n <= 4; n++)
        {
            var stageNumber = n;
            registry.Register("stage" + stageNumber, scene => StageScene.Build(scene, stageNumber));
        }
        registry.Register("share", ShareScene.Build);
        return registry;
    }
}
