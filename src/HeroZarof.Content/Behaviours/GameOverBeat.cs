using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The moment of a lost fight: when the hero falls, the game-over panel (up at once, as the stage
/// switches it) stays unseen while he goes down to the sound of his fall, then fades in. Drawing and
/// sound only: the time scale, the panel's switches and its buttons are as the stage set them.
/// </summary>
public sealed class GameOverBeat : Behaviour
{
    /// <summary>Real seconds the fall is watched before the panel begins to show.</summary>
    public const float BeatSeconds = 1.1f;

    public const float FadeInSeconds = 0.45f;

    /// <summary>The panel's pieces, faded as one.</summary>
    public UiOpacity[] Panel = [];

    private float sinceFall = -1f;

    /// <summary>How much of the panel shows, 0 to 1.</summary>
    public float Shown { get; private set; } = 1f;

    protected override void Step()
    {
        var hero = BaseStageController.Instance?.HeroCtrl;
        if (hero is null || hero.IsAlive)
        {
            return;
        }
        if (sinceFall < 0f)
        {
            sinceFall = 0f;
            if (AudioController.Instance is { } audio)
            {
                audio.PlayAudioOneShot(audio.KnockOut);
            }
        }
        else
        {
            sinceFall += Time.RealStep;
        }
        Shown = Math.Clamp((sinceFall - BeatSeconds) / FadeInSeconds, 0f, 1f);
        for (var i = 0; i < Panel.Length; i++)
        {
            Panel[i].Value = Shown;
        }
    }
}
