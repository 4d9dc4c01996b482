using System.Globalization;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Stages;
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
        foreach (var stage in StageDefinitions.All)
        {
            registry.Register("stage" + stage.Number.ToString(CultureInfo.InvariantCulture), scene => StageScene.Build(scene, stage));
        }
        registry.Register("share", ShareScene.Build);
        return registry;
    }
}
