using HeroZarof.Game.Audio;

namespace HeroZarof.Content.Scenes;

/// <summary>The scene's sound-effect player with its ten sounds at their mixing volumes.</summary>
public static class SoundEffects
{
    /// <summary>Clips are assigned from the synthesized sound bank; until then each sound is silent.</summary>
    public static AudioController Create() => new()
    {
        punchAudio = new Sound { volume = 0.9f },
        enemyDie = new Sound { volume = 0.9f },
        jump = new Sound { volume = 0.6f },
        rickshaw = new Sound { volume = 0.7f },
        car = new Sound { volume = 0.7f },
        cng = new Sound { volume = 0.7f },
        powerUP = new Sound { volume = 0.8f },
        gate = new Sound { volume = 1f },
        run = new Sound { volume = 0.5f },
        super = new Sound { volume = 1f },
    };
}
