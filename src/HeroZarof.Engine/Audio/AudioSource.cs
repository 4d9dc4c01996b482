namespace HeroZarof.Engine.Audio;

/// <summary>An audio player: its own assigned clip (play, loop, stop) and one-shots over whatever sounds.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>True while the assigned clip plays (one-shots do not count).</summary>
    public bool IsPlaying { get; internal set; }

    public void Play() => IsPlaying = Clip is not null;

    public void Stop() => IsPlaying = false;

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
    }
}
