using HeroZarof.Content.Sounds;
using HeroZarof.Game.Audio;

namespace HeroZarof.Content.Scenes;

/// <summary>The scene's sound-effect player with its ten synthesized sounds at their mixing volumes.</summary>
public static class SoundEffects
{
    public static AudioController Create()
    {
        var bank = SoundBank.Shared;
        return new AudioController
        {
            punchAudio = new Sound { clip = bank.Punch, volume = 0.9f },
            enemyDie = new Sound { clip = bank.EnemyDie, volume = 0.9f },
            jump = new Sound { clip = bank.Jump, volume = 0.6f },
            rickshaw = new Sound { clip = bank.Rickshaw, volume = 0.7f },
            car = new Sound { clip = bank.Car, volume = 0.7f },
            cng = new Sound { clip = bank.Cng, volume = 0.7f },
            powerUP = new Sound { clip = bank.PowerUp, volume = 0.8f },
            gate = new Sound { clip = bank.Gate, volume = 1f },
            run = new Sound { clip = bank.Run, volume = 0.5f },
            super = new Sound { clip = bank.Super, volume = 1f },
        };
    }
}
