using HeroZarof.Engine.Audio;

namespace HeroZarof.Game.Audio;

/// <summary>A sound effect as the scene sets it: a clip and the volume it is played at.</summary>
public sealed class Sound
{
    public AudioClip? clip;
    public float volume;

    public Sound()
    {
    }

    public Sound(AudioClip clip, float volume)
    {
        this.clip = clip;
        this.volume = volume;
    }
}
