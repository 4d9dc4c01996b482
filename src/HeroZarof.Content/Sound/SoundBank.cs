using HeroZarof.Content.Sounds.Effects;
using HeroZarof.Content.Sounds.Music;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized from code alone, the same sample for sample on every run.
/// Creating the bank renders nothing: each clip is rendered on its first use, or earlier by
/// <see cref="BuildInBackground"/>, which the game starts with the process so that the first menu
/// frame does not wait for the music. A clip needed before its turn is rendered (or waited for) then.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(Create);
    private readonly HashSet<AudioClip> loops;

    private SoundBank()
    {
        Punch = new AudioClip("punchAudio", PunchSound.Render);
        EnemyDie = new AudioClip("enemyDie", EnemyDieSound.Render);
        Jump = new AudioClip("jump", JumpSound.Render);
        Car = new AudioClip("car", CarSound.Render);
        Cng = new AudioClip("cng", CngSound.Render);
        Rickshaw = new AudioClip("rickshaw", RickshawSound.Render);
        PowerUp = new AudioClip("powerUP", PowerUpSound.Render);
        Gate = new AudioClip("gate", GateSound.Render);
        Run = new AudioClip("run", RunSound.Render);
        Super = new AudioClip("super", SuperSound.Render);
        BossRoar = new AudioClip("bossRoar", BossRoarSound.Render);
        BossWhistle = new AudioClip("bossWhistle", BossWhistleSound.Render);
        MenuTheme = new AudioClip("menuTheme", Music.MenuTheme.Render);
        CutsceneTheme = new AudioClip("cutsceneTheme", Music.CutsceneTheme.Render);
        FightTheme = new AudioClip("fightTheme", Music.FightTheme.Render);
        VictoryJingle = new AudioClip("victoryJingle", Music.VictoryJingle.Render);

        All = [Punch, EnemyDie, Jump, Car, Cng, Rickshaw, PowerUp, Gate, Run, Super, BossRoar, BossWhistle, MenuTheme, CutsceneTheme, FightTheme, VictoryJingle];
        loops = [Run, MenuTheme, CutsceneTheme, FightTheme];
    }

    /// <summary>The bank of the running game, created on first use (its clips render as said above).</summary>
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
    /// <summary>The boss's rage.</summary>
    public AudioClip BossRoar { get; }
    /// <summary>The boss calling his gang as he breaks away.</summary>
    public AudioClip BossWhistle { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip MenuTheme { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip CutsceneTheme { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip FightTheme { get; }
    /// <summary>Plays once.</summary>
    public AudioClip VictoryJingle { get; }

    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>
    /// Renders every clip not yet rendered on worker threads, the menu's theme first, and returns at
    /// once; the task ends when all are made. Clips are independent, so they render side by side.
    /// </summary>
    public Task BuildInBackground()
    {
        var theme = Task.Run(MenuTheme.Build);
        var rest = Task.Run(() =>
        {
            foreach (var clip in All)
            {
                clip.Build();
            }
        });
        return Task.WhenAll(theme, rest);
    }

    /// <summary>Whether every clip is rendered.</summary>
    public bool IsBuilt => All.All(c => c.IsBuilt);

    /// <summary>True for clips made to repeat end to start without a seam (set the player's Loop for them).</summary>
    public bool IsLoop(AudioClip clip) => loops.Contains(clip);
}
