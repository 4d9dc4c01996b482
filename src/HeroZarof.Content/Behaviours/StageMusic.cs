using HeroZarof.Engine;
using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The fight music: plays while sound is on and no cutscene holds the screen (a cutscene brings its
/// own theme), and falls silent once the stage has ended.
/// </summary>
public sealed class StageMusic : ThemeMusic
{
    protected override bool IsWanted()
    {
        var stage = BaseStageController.Instance;
        return base.IsWanted()
            && StageInfo.Status != StageStatus.Ended
            && stage is not null
            && !IsUp(stage.AnimationCanvas) && !IsUp(stage.AnimationCanvas2);
    }

    private static bool IsUp(Node? canvas) => canvas is not null && canvas.GameObject.ActiveSelf;
}
