using HeroZarof.Content.Sounds.Effects;
using HeroZarof.Content.Sounds.Music;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized once at start-up from code alone. The same bank is built,
/// sample for sample, on every run.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(Create);
    private readonly HashSet<AudioClip> loops;

    private SoundBank()
    {
        Punch = new AudioClip("punchAudio", PunchSound.Render());
        EnemyDie = new AudioClip("enemyDie", EnemyDieSound.Render());
        Jump = new AudioClip("jump", JumpSound.Render());
        Car = new AudioClip("car", CarSound.Render());
        Cng = new AudioClip("cng", CngSound.Render());
        Rickshaw = new AudioClip("rickshaw", RickshawSound.Render());
        PowerUp = new AudioClip("powerUP", PowerUpSound.Render());
        Gate = new AudioClip("gate", GateSound.Render());
        Run = new AudioClip("run", RunSound.Render());
        Super = new AudioClip("super", SuperSound.Render());
        MenuTheme = new AudioClip("menuTheme", Music.MenuTheme.Render());
        CutsceneTheme = new AudioClip("cutsceneTheme", Music.CutsceneTheme.Render());
        FightTheme = new AudioClip("fightTheme", Music.FightTheme.Render());
        VictoryJingle = new AudioClip("victoryJingle", Music.VictoryJingle.Render());

        All = [Punch, EnemyDie, Jump, Car, Cng, Rickshaw, PowerUp, Gate, Run, Super, MenuTheme, CutsceneTheme, FightTheme, VictoryJingle];
        loops = [Run, MenuTheme, CutsceneTheme, FightTheme];
    }

    /// <summary>The bank of the running game, built on first use.</summary>
    public static SoundBank Shared => shared.Value;

    /// <summary>Builds a fresh bank (the game uses <see cref="Shared"/>).</summary>
    public static SoundBank Create() => new();

    public AudioClip Punch { get; }
    public AudioClip EnemyDie { get; }
    public AudioClip Jump { get; }
    public AudioClip Car { get; }
    public AudioClip Cng { get; }
    public AudioClip Rickshaw { get; }
    public AudioClip PowerUp { get; }
    public AudioClip Gate { get; }
    /// <summary>Footsteps; loops seamlessly.</summary>
    public AudioClip Run { get; }
    public AudioClip Super { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip MenuTheme { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip CutsceneTheme { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip FightTheme { get; }
    /// <summary>Plays once.</summary>
    public AudioClip VictoryJingle { get; }

    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>True for clips made to repeat end to start without a seam (set the player's Loop for them).</summary>
    public bool IsLoop(AudioClip clip) => loops.Contains(clip);
}
