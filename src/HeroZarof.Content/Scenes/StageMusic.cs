using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// The fight music: plays while sound is on and no cutscene holds the screen (a cutscene brings its
/// own theme), and falls silent once the stage has ended.
/// </summary>
public sealed class StageMusic : Behaviour
{
    private AudioSource source = null!;

    protected override void FirstFrame()
    {
        source = GameObject.GetComponent<AudioSource>() ?? throw new ArgumentException("StageMusic needs an AudioSource");
        Apply();
    }

    protected override void Step() => Apply();

    private void Apply()
    {
        var stage = BaseStageController.Instance;
        var wanted = SoundState.CurrentSoundOption == SoundOption.On
            && StageInfo.Status != StageStatus.Ended
            && stage is not null
            && !IsUp(stage.AnimationCanvas) && !IsUp(stage.AnimationCanvas2);
        if (wanted && !source.IsPlaying)
        {
            source.Play();
        }
        else if (!wanted && source.IsPlaying)
        {
            source.Stop();
        }
    }

    private static bool IsUp(Node? canvas) => canvas is not null && canvas.GameObject.ActiveSelf;
}
