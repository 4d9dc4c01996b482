using HeroZarof.Game.Audio;

namespace HeroZarof.Content.Scenes;

/// <summary>The scene's sound-effect player with its ten sounds at their mixing volumes.</summary>
public static class SoundEffects
{
    /// <summary>Clips are assigned from the synthesized sound bank; until then each sound is silent.</summary>
    public static AudioController Create() => new()
    {
        punchAudio = new Game.Audio.Sound { volume = 0.9f },
        enemyDie = new Game.Audio.Sound { volume = 0.9f },
        jump = new Game.Audio.Sound { volume = 0.6f },
        rickshaw = new Game.Audio.Sound { volume = 0.7f },
        car = new Game.Audio.Sound { volume = 0.7f },
        cng = new Game.Audio.Sound { volume = 0.7f },
        powerUP = new Game.Audio.Sound { volume = 0.8f },
        gate = new Game.Audio.Sound { volume = 1f },
        run = new Game.Audio.Sound { volume = 0.5f },
        super = new Game.Audio.Sound { volume = 1f },
    };
}
