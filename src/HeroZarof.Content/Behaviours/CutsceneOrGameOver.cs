using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>Shows the skip button while a cutscene canvas is up, and the try-again button otherwise (the game-over panel).</summary>
public sealed class CutsceneOrGameOver : Behaviour
{
    public BaseStageController controller = null!;
    public GameObject Skip = null!;
    public GameObject Retry = null!;

    protected override void OnActivate() => Choose();

    protected override void Step() => Choose();

    private void Choose()
    {
        var cutscene = IsUp(controller.AnimationCanvas) || IsUp(controller.AnimationCanvas2);
        Skip.SetActive(cutscene);
        Retry.SetActive(!cutscene);
    }

    private static bool IsUp(Node? canvas) => canvas is not null && canvas.GameObject.ActiveSelf;
}
