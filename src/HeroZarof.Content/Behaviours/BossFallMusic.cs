using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The fight music sinks away while the boss falls, so the beat before the closing cutscene is
/// heard as well as seen: his crash and the quiet after it.
/// </summary>
public sealed class BossFallMusic : Behaviour
{
    private const float FadeSeconds = 1.4f;

    /// <summary>What is left of the music once he is down.</summary>
    private const float Floor = 0.1f;

    public Stage4Controller Stage = null!;
    private AudioSource music = null!;
    private float fullVolume;

    protected override void FirstFrame()
    {
        music = GameObject.GetComponent<AudioSource>()!;
        fullVolume = music.Volume;
    }

    protected override void Step()
    {
        if (Stage.Boss is not { Hp: <= 0 })
        {
            return;
        }
        var step = fullVolume * (1f - Floor) * Time.FrameTime / FadeSeconds;
        music.Volume = MathF.Max(fullVolume * Floor, music.Volume - step);
    }
}
