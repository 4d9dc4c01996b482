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
    private static readonly Lazy<SoundBank> SharedBank = new(Create);
    private readonly HashSet<AudioClip> loops;

    private SoundBank()
    {
        Punch = Clip("punchAudio", PunchSound.Render);
        EnemyDie = Clip("enemyDie", EnemyDieSound.Render);
        Jump = Clip("jump", JumpSound.Render);
        Car = Clip("car", CarSound.Render);
        Cng = Clip("cng", CngSound.Render);
        Rickshaw = Clip("rickshaw", RickshawSound.Render);
        PowerUp = Clip("powerUP", PowerUpSound.Render);
        Gate = Clip("gate", GateSound.Render);
        Run = Clip("run", RunSound.Render);
        Super = Clip("super", SuperSound.Render);
        BossRoar = Clip("bossRoar", BossRoarSound.Render);
        BossWhistle = Clip("bossWhistle", BossWhistleSound.Render);
        HeroHurt = Clip("heroHurt", HeroHurtSound.Render);
        PunchSwing = Clip("punchSwing", SwingSound.Punch);
        KickSwing = Clip("kickSwing", SwingSound.Kick);
        WindUp = Clip("windUp", SwingSound.WindUp);
        KickImpact = Clip("kickImpact", KickImpactSound.Render);
        SuperImpact = Clip("superImpact", SuperImpactSound.Render);
        VehicleImpact = Clip("vehicleImpact", VehicleImpactSound.Render);
        KnockOut = Clip("knockOut", KnockOutSound.Render);
        PartClear = Clip("partClear", PartClearCue.Render);
        MenuTheme = Clip("menuTheme", Music.MenuTheme.Render);
        CutsceneTheme = Clip("cutsceneTheme", Music.CutsceneTheme.Render);
        StreetTheme = Clip("streetTheme", Music.StreetTheme.Render);
        RoadTheme = Clip("roadTheme", Music.RoadTheme.Render);
        BazaarTheme = Clip("bazaarTheme", Music.BazaarTheme.Render);
        YardTheme = Clip("yardTheme", Music.YardTheme.Render);
        BossTheme = Clip("bossTheme", Music.BossTheme.Render);
        BossRageTheme = Clip("bossRageTheme", Music.BossTheme.RenderEnraged);
        VictoryJingle = Clip("victoryJingle", Music.VictoryJingle.Render);
        ShareAfterglow = Clip("shareAfterglow", Music.ShareAfterglow.Render);
        GameOverLament = Clip("gameOverLament", Music.GameOverLament.Render);

        All = [Punch, EnemyDie, Jump, Car, Cng, Rickshaw, PowerUp, Gate, Run, Super, BossRoar, BossWhistle,
            HeroHurt, PunchSwing, KickSwing, WindUp, KickImpact, SuperImpact, VehicleImpact, KnockOut, PartClear, MenuTheme, CutsceneTheme,
            StreetTheme, RoadTheme, BazaarTheme, YardTheme, BossTheme, BossRageTheme, VictoryJingle, ShareAfterglow, GameOverLament];
        loops = [Run, MenuTheme, CutsceneTheme, StreetTheme, RoadTheme, BazaarTheme, YardTheme, BossTheme, BossRageTheme, ShareAfterglow, GameOverLament];
    }

    /// <summary>
    /// Where the shared bank keeps and finds rendered clips; null (tests, tools) renders every clip.
    /// Set by the executable before the first clip is used.
    /// </summary>
    public static SoundCache? Cache { get; set; }

    /// <summary>The bank of the running game, created on first use (its clips render as said above).</summary>
    public static SoundBank Shared => SharedBank.Value;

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
    /// <summary>Zarof struck: a grunt over a body blow.</summary>
    public AudioClip HeroHurt { get; }
    /// <summary>The air of a punch.</summary>
    public AudioClip PunchSwing { get; }
    /// <summary>The air of a kick.</summary>
    public AudioClip KickSwing { get; }
    /// <summary>An enemy drawing back to strike.</summary>
    public AudioClip WindUp { get; }
    public AudioClip KickImpact { get; }
    public AudioClip SuperImpact { get; }
    /// <summary>A blow on a vehicle's metal.</summary>
    public AudioClip VehicleImpact { get; }
    /// <summary>The blow that ends a fighter.</summary>
    public AudioClip KnockOut { get; }
    /// <summary>The short cue of a cleared part.</summary>
    public AudioClip PartClear { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip MenuTheme { get; }
    /// <summary>Loops seamlessly.</summary>
    public AudioClip CutsceneTheme { get; }
    /// <summary>Kite Street's fight (stage 0); loops seamlessly, as do all the places' themes.</summary>
    public AudioClip StreetTheme { get; }
    /// <summary>The harbour road's chase (stage 1).</summary>
    public AudioClip RoadTheme { get; }
    /// <summary>The night bazaar (stage 2).</summary>
    public AudioClip BazaarTheme { get; }
    /// <summary>The Kite Yard (stage 3).</summary>
    public AudioClip YardTheme { get; }
    /// <summary>The fight with the Black Kite (stage 4) until his rage.</summary>
    public AudioClip BossTheme { get; }
    /// <summary>The Black Kite enraged.</summary>
    public AudioClip BossRageTheme { get; }
    /// <summary>Plays once.</summary>
    public AudioClip VictoryJingle { get; }
    /// <summary>The share screen's quiet night after the jingle; loops seamlessly.</summary>
    public AudioClip ShareAfterglow { get; }
    /// <summary>Under the game-over panel; loops seamlessly.</summary>
    public AudioClip GameOverLament { get; }

    public IReadOnlyList<AudioClip> All { get; }

    private static AudioClip Clip(string name, Func<float[]> render) =>
        new(name, () => Cache is { } cache ? cache.Load(name, render) : new HeldSamples(Pcm16.From(render())));

    /// <summary>
    /// Renders every clip not yet rendered on worker threads, the menu's theme first, and returns at
    /// once; the task ends when all are made. Clips are independent, so they render side by side.
    /// </summary>
    public Task BuildInBackground() => BuildInBackground(Task.CompletedTask);

    /// <summary>
    /// As <see cref="BuildInBackground()"/>, but only the menu's theme starts now; the other clips
    /// start once <paramref name="restAfter"/> has ended (the first frame is up), so that they take
    /// no processor time from the start. Any of them needed sooner is rendered when it is needed.
    /// </summary>
    public Task BuildInBackground(Task restAfter)
    {
        var theme = Task.Run(MenuTheme.Build);
        var rest = restAfter.ContinueWith(
            _ =>
            {
                foreach (var clip in All)
                {
                    if (clip != MenuTheme)
                    {
                        clip.Build();
                    }
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
        return Task.WhenAll(theme, rest);
    }

    /// <summary>Whether every clip is rendered.</summary>
    public bool IsBuilt => All.All(c => c.IsBuilt);

    /// <summary>True for clips made to repeat end to start without a seam (set the player's Loop for them).</summary>
    public bool IsLoop(AudioClip clip) => loops.Contains(clip);
}
