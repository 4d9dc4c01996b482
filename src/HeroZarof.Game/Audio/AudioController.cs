using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Audio;

/// <summary>The scene's one sound-effect player; every effect is a one-shot and sounds only with sound on.</summary>
public sealed class AudioController : Behaviour
{
    /// <summary>The player of the scene now running; not cleared when the scene unloads.</summary>
    public static AudioController? Instance;

    public AudioSource audioSource = null!;
    public Sound punchAudio = null!;
    public Sound enemyDie = null!;
    public Sound jump = null!;
    public Sound rickshaw = null!;
    public Sound car = null!;
    public Sound cng = null!;
    public Sound powerUP = null!;
    public Sound gate = null!;
    public Sound run = null!;
    public Sound super = null!;

    protected override void OnCreate() => Instance = this;

    protected override void FirstFrame() => audioSource = GameObject.GetComponent<AudioSource>()!;

    /// <summary>With sound off the sound is not even looked at, so an unset one is harmless then.</summary>
    public void PlayAudioOneShot(Sound sound)
    {
        if (SoundState.CurrentSoundOption != SoundOption.On)
        {
            return;
        }
        // A sound whose clip is not wired yet stays silent rather than stopping the caller.
        if (sound.clip is { } clip)
        {
            audioSource.PlayOneShot(clip, sound.volume);
        }
    }

    /// <summary>True only for the player's own assigned clip: a one-shot never becomes it.</summary>
    public bool IsPlaying(Sound sound) => audioSource.IsPlaying && audioSource.Clip == sound.clip;
}
