using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Characters;
using HeroZarof.Content.Sounds;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Particles;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Templates;

/// <summary>
/// How the boss shows what he is doing, on top of what the boss stage makes him do: a taunt when
/// the fight starts; a whistle and a shout when he breaks away to call his gang; and his rage, with
/// a roar, a jolt of the view, a red-hot look and a burning glow. He says nothing once he falls.
/// Outside the boss stage (a cutscene, a test arena) he shows nothing.
/// </summary>
public sealed class BossShow : Behaviour
{
    public const float SayRageSeconds = 2.4f;

    /// <summary>In his rage every clip of his plays this much faster: the wind-up shortens, the swings come quicker.</summary>
    public const float RageClipSpeed = 1.35f;

    /// <summary>When he greets the hero, in seconds of play: the stage's title has been read by then.</summary>
    public const float GreetAfterSeconds = 2.2f;

    public static readonly CharacterLook EnragedLook = CharacterLooks.Boss with
    {
        Top = Color.Hex("#b3121f"),
        TopTrim = Color.Hex("#ffb13a"),
        Skin = Color.Hex("#c0614a"),
        Outline = Color.Hex("#33040a"),
        Sunglasses = false,
        Eyes = Color.Hex("#ff3b1f"),
    };

    private static readonly string[] CallLines = { "BOYS! GET HIM!", "WHERE ARE MY MEN?!", "FINISH HIM OFF!" };

    /// <summary>Seconds between two puffs of dust at his heels while he runs off or charges.</summary>
    private const float DustEvery = 0.22f;

    /// <summary>The dust at his feet; set by the template.</summary>
    public ParticleEmitter? Dust;

    private EnemyController boss = null!;
    private float dustClock;
    private CharacterFigure? figure;
    private AudioSource? voice;
    private Stage4Controller? stage;
    private StageTitle? title;
    private bool greeted;
    private bool wasRetreating;
    private bool wasEnraged;
    private int calls;
    private float fightSeconds;

    /// <summary>What the boss is shouting, or null; while the stage's title is still up it waits, unseen (see <see cref="Shown"/>).</summary>
    public string? Line { get; private set; }

    /// <summary>Whether <see cref="Line"/> is on screen now.</summary>
    public bool Shown => Line is not null && title is not { IsUp: true };

    /// <summary>Game seconds the line has been up.</summary>
    public float LineAge { get; private set; }

    /// <summary>Game seconds the line stays up.</summary>
    public float LineSeconds { get; private set; }

    /// <summary>How far into his rage the boss burns, 0 to 1.</summary>
    public float Rage { get; private set; }

    /// <summary>The boss's behaviour, for the drawings that follow him.</summary>
    public EnemyController Boss => boss;

    protected override void FirstFrame()
    {
        boss = GameObject.GetComponent<EnemyController>()!;
        figure = GameObject.GetComponent<CharacterFigure>();
        voice = GameObject.GetComponent<AudioSource>();
        stage = BaseStageController.Instance as Stage4Controller;
    }

    protected override void Step()
    {
        if (stage is null || stage.Boss != boss)
        {
            return;
        }
        title ??= StageTitle.Of(stage);
        if (Line is not null)
        {
            // A line waits, unseen, while the stage's title clears the screen for it.
            if (title is { IsUp: true })
            {
                title.Yield();
            }
            else
            {
                LineAge += Time.FrameTime;
            }
            if (LineAge >= LineSeconds || boss.Hp <= 0)
            {
                Line = null;
            }
        }
        if (!greeted && StageInfo.Status == StageStatus.Started)
        {
            // Once the title has had its moment, he speaks (and the title makes way).
            fightSeconds += Time.FrameTime;
            if (fightSeconds >= GreetAfterSeconds)
            {
                greeted = true;
                if (Line is null && boss.Hp > 0)
                {
                    Say("YOU'RE FINISHED, ZAROF!", 2.2f);
                }
            }
        }
        if (stage.IsRetreating && !wasRetreating && boss.Hp > 0)
        {
            Say(CallLines[Math.Min(calls, CallLines.Length - 1)], 1.9f);
            calls++;
            Play(SoundBank.Shared.BossWhistle, 0.8f);
            // He pushes off hard: a burst of dust where he stood.
            Puff(4);
        }
        wasRetreating = stage.IsRetreating;
        KickUpDust();
        if (stage.IsEnraged && !wasEnraged)
        {
            Say("ENOUGH! I'LL DO IT MYSELF!", SayRageSeconds);
            Play(SoundBank.Shared.BossRoar, 1f);
            Runtime.Shake(0.7f);
            if (GameObject.GetComponent<Engine.Animation.Animator>() is { } animator)
            {
                animator.Speed = RageClipSpeed;
            }
            if (figure is not null)
            {
                figure.Look = EnragedLook;
                if (Runtime.Options.HitFlash)
                {
                    figure.Flash(0.35f);
                }
            }
        }
        wasEnraged = stage.IsEnraged;
        // The fire burns up with the rage and dies down with him.
        Rage = stage.IsEnraged && boss.Hp > 0
            ? MathF.Min(1f, Rage + Time.FrameTime * 1.5f)
            : MathF.Max(0f, Rage - Time.FrameTime * 0.8f);
    }

    /// <summary>Dust at his heels while he runs off or charges in his rage, never while he stands or reels.</summary>
    private void KickUpDust()
    {
        var running = (stage!.IsRetreating || stage.IsEnraged) && boss.CurrentSpeed > 0 && !boss.takingHit && boss.Hp > 0;
        if (!running)
        {
            dustClock = 0;
            return;
        }
        dustClock += Time.FrameTime;
        if (dustClock >= DustEvery)
        {
            dustClock -= DustEvery;
            Puff(1);
        }
    }

    private void Puff(int count)
    {
        if (Dust is null)
        {
            return;
        }
        // The emitter stays hidden until its first burst.
        Dust.GameObject.SetActive(true);
        Dust.Emit(count);
    }

    private void Say(string line, float seconds)
    {
        Line = line;
        LineAge = 0;
        LineSeconds = seconds;
    }

    private void Play(AudioClip clip, float volume)
    {
        if (SoundState.IsOn())
        {
            voice?.PlayOneShot(clip, volume);
        }
    }
}
