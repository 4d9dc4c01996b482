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

    /// <summary>Takes over as the player of the scene; a sound the scene left without a clip is reported here, at load.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        var missing = string.Join(", ", Sounds().Where(s => s.sound?.clip is null).Select(s => s.name));
        if (missing.Length > 0)
        {
            throw new InvalidOperationException($"sound effects without a clip: {missing}");
        }
    }

    protected override void FirstFrame() => audioSource = GameObject.GetComponent<AudioSource>()!;

    /// <summary>With sound off the sound is not even looked at, so an unset one is harmless then.</summary>
    public void PlayAudioOneShot(Sound sound)
    {
        if (SoundState.CurrentSoundOption != SoundOption.On)
        {
            return;
        }
        if (sound.clip is not { } clip)
        {
            // Reported rather than thrown: a missing sound must be heard of, but must not undo the hit that played it.
            Runtime.Errors.Report(new InvalidOperationException($"sound effect \"{NameOf(sound)}\" has no clip"), $"AudioController on \"{GameObject.Name}\"");
            return;
        }
        audioSource.PlayOneShot(clip, sound.volume);
    }

    /// <summary>True only for the player's own assigned clip: a one-shot never becomes it.</summary>
    public bool IsPlaying(Sound sound) => audioSource.IsPlaying && audioSource.Clip == sound.clip;

    /// <summary>The ten sounds with their field names, in the order the scene lists them.</summary>
    public IEnumerable<(string name, Sound sound)> Sounds() =>
    [
        (nameof(punchAudio), punchAudio), (nameof(enemyDie), enemyDie), (nameof(jump), jump),
        (nameof(rickshaw), rickshaw), (nameof(car), car), (nameof(cng), cng), (nameof(powerUP), powerUP),
        (nameof(gate), gate), (nameof(run), run), (nameof(super), super),
    ];

    private string NameOf(Sound sound) => Sounds().FirstOrDefault(s => s.sound == sound).name ?? "(not one of this player's)";
}
