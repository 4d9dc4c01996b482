using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Audio;

/// <summary>
/// The scene's one sound-effect player; every effect is a one-shot and sounds only with sound on.
/// Besides the ten sounds every scene sets, it holds the fight's voice: the hero's hurt, the swings,
/// an enemy's wind-up, the blows told apart by kind, the knock-out and the cleared part's cue.
/// </summary>
public sealed class AudioController : Behaviour
{
    /// <summary>How far a varied blow strays from its clip: pitch within ±this, level down to 1 − twice this.</summary>
    public const float Variation = 0.045f;

    // Mixed into the run's seed for the variation's own stream, so that the game's draws stay as they are.
    private const int VariationSalt = 0x50_4E_44;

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

    /// <summary>The hero is struck: a grunt over a body blow (a car ramming him included).</summary>
    public Sound HeroHurt = null!;
    /// <summary>The air of a punch, heard whether it lands or not.</summary>
    public Sound PunchSwing = null!;
    /// <summary>The air of a kick: lower and longer than a punch's.</summary>
    public Sound KickSwing = null!;
    /// <summary>An enemy draws back to strike: the warning to read.</summary>
    public Sound WindUp = null!;
    /// <summary>A kick lands (a punch lands as <see cref="punchAudio"/>).</summary>
    public Sound KickImpact = null!;
    /// <summary>The super move's blast lands on someone.</summary>
    public Sound SuperImpact = null!;
    /// <summary>A blow lands on a vehicle: metal, not a body.</summary>
    public Sound VehicleImpact = null!;
    /// <summary>The blow that ends an enemy: heavier than any other.</summary>
    public Sound KnockOut = null!;
    /// <summary>A part is cleared and the way on opens.</summary>
    public Sound PartClear = null!;

    private GameRandom variation = null!;

    /// <summary>Takes over as the player of the scene; a sound the scene left without a clip is reported here, at load.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        variation = new GameRandom(Runtime.Random.Seed ^ VariationSalt);
        var missing = string.Join(", ", Sounds().Concat(FightSounds()).Where(s => s.sound?.clip is null).Select(s => s.name));
        if (missing.Length > 0)
        {
            throw new InvalidOperationException($"sound effects without a clip: {missing}");
        }
    }

    protected override void FirstFrame() => audioSource = GameObject.GetComponent<AudioSource>()!;

    /// <summary>With sound off the sound is not even looked at, so an unset one is harmless then.</summary>
    public void PlayAudioOneShot(Sound sound)
    {
        if (!SoundState.IsOn() || ClipOf(sound) is not { } clip)
        {
            return;
        }
        audioSource.PlayOneShot(clip, sound.volume);
    }

    /// <summary>
    /// As <see cref="PlayAudioOneShot"/>, a few percent off the clip's pitch and level each time, so
    /// that a flurry of blows is not one sample repeated. The offsets come from a stream of their own
    /// seeded from the run's seed: a replay hears the same, and the game's draws are untouched.
    /// </summary>
    public void PlayVaried(Sound sound)
    {
        if (!SoundState.IsOn() || ClipOf(sound) is not { } clip)
        {
            return;
        }
        var pitch = 1f + variation.Range(-Variation, Variation);
        var level = 1f - variation.Range(0f, 2f * Variation);
        audioSource.PlayOneShot(clip, sound.volume * level, pitch);
    }

    private AudioClip? ClipOf(Sound sound)
    {
        if (sound.clip is { } clip)
        {
            return clip;
        }
        // Reported rather than thrown: a missing sound must be heard of, but must not undo the hit that played it.
        Runtime.Errors.Report(new InvalidOperationException($"sound effect \"{NameOf(sound)}\" has no clip"), $"AudioController on \"{GameObject.Name}\"");
        return null;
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

    /// <summary>The fight's own sounds, beyond the ten.</summary>
    public IEnumerable<(string name, Sound sound)> FightSounds() =>
    [
        (nameof(HeroHurt), HeroHurt), (nameof(PunchSwing), PunchSwing), (nameof(KickSwing), KickSwing),
        (nameof(WindUp), WindUp), (nameof(KickImpact), KickImpact), (nameof(SuperImpact), SuperImpact),
        (nameof(VehicleImpact), VehicleImpact), (nameof(KnockOut), KnockOut), (nameof(PartClear), PartClear),
    ];

    private string NameOf(Sound sound) => Sounds().Concat(FightSounds()).FirstOrDefault(s => s.sound == sound).name ?? "(not one of this player's)";
}
