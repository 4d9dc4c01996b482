using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// A built-in player for demos, soak runs, tuning and scripted screenshots. It plays through the
/// keyboard only, as a person would, so its runs are recorded and replay exactly. Its
/// <see cref="PlayerSkill"/> sets how late it reacts and what it knows; its own random source
/// (seeded apart from the game's) gives its presses a human unevenness without touching the game's draws.
/// </summary>
/// <remarks>
/// Each frame it skips a cutscene that holds the stage, or else hands the frame to the first of
/// its <see cref="IStagePlay"/>s that takes it; the brawl play comes last and takes every fight.
/// A stage with its own way of playing adds its play to <see cref="CreatePlays"/>.
/// </remarks>
public sealed class AutoPlayer
{
    private readonly IStagePlay[] plays;
    private readonly ShareAutoPlay share = new();
    private readonly List<Key> wanted = new(4);
    private readonly List<Key> held = new(4);
    private InputFrame? input;
    private int nextPressFrame;
    private int freeFrames;
    private int pressAfter;

    public AutoPlayer()
        : this(PlayerSkill.Expert)
    {
    }

    public AutoPlayer(PlayerSkill skill, int seed = 1)
    {
        Skill = skill;
        Random = new GameRandom(seed ^ 0x5EED);
        plays = CreatePlays();
    }

    public PlayerSkill Skill { get; }

    /// <summary>The player's own dice: reaction jitter, press rhythm, choices. Never the game's.</summary>
    public GameRandom Random { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    /// <summary>The scene as it stands before this frame.</summary>
    public Scene Scene { get; private set; } = null!;

    /// <summary>The reaction time in frames (real time: a person does not slow down with the slow motion).</summary>
    public int ReactionFrames => Math.Max(1, (int)MathF.Round(Skill.ReactionSeconds / Time.RealStep));

    /// <summary>Keeps a command's key down through this frame; a key not asked for again is let go.</summary>
    public void Hold(BindableCommand command)
    {
        var key = Bound(command);
        if (!wanted.Contains(key))
        {
            wanted.Add(key);
        }
    }

    /// <summary>Taps a command's key for this frame.</summary>
    public void Press(BindableCommand command) => input!.KeysPressed.Add(Bound(command));

    // It presses the keys the player bound to the commands, so it plays with any bindings.
    private Key Bound(BindableCommand command) => Scene.Runtime.Controls[command].Primary(BindingDevice.Keyboard);

    /// <summary>
    /// True when an attack press is due by the skill's rate; the gaps vary by a quarter either way,
    /// as a person's mashing does.
    /// </summary>
    public bool AttackDue()
    {
        if (Frame < nextPressFrame)
        {
            return false;
        }
        var gap = 1f / MathF.Max(0.5f, Skill.PressesPerSecond) / Time.RealStep;
        nextPressFrame = Frame + Math.Max(1, (int)MathF.Round(gap * Random.Range(0.75f, 1.25f)));
        return true;
    }

    /// <summary>
    /// For a player who times the presses: true once the hero's last blow (or anything else he was
    /// busy with) is over, so the next one starts at once; for the rest, <see cref="AttackDue()"/>.
    /// </summary>
    public bool AttackDue(HeroController hero)
    {
        if (!Skill.TimesPresses)
        {
            return AttackDue();
        }
        var free = hero.GameObject.GetComponent<Animator>() is not { } animator
            || animator.CurrentClip is null or { Loop: true }
            || animator.IsHolding;
        if (!free)
        {
            freeFrames = 0;
            return false;
        }
        if (freeFrames == 0)
        {
            // A person's press follows the end of the last blow by a moment of their own.
            var delay = Skill.PressDelaySeconds / Time.RealStep;
            pressAfter = Math.Max(0, (int)MathF.Round(delay * Random.Range(0.5f, 1.5f)));
        }
        return freeFrames++ >= pressAfter;
    }

    /// <summary>Adds this frame's keys to <paramref name="frame"/>, from the scene as it stands before the frame.</summary>
    public void Fill(Scene? scene, InputFrame frame)
    {
        Frame++;
        input = frame;
        wanted.Clear();
        var stage = BaseStageController.Instance;
        var hero = scene?.FindComponent<HeroController>();
        if (scene is not null && stage is not null && stage.IsAttached && stage.GameObject.Scene == scene && hero is { IsAlive: true })
        {
            Scene = scene;
            if (IsCutsceneShowing(stage))
            {
                if (Frame % 30 == 0)
                {
                    Press(GameCommands.Skip);
                }
            }
            else
            {
                foreach (var play in plays)
                {
                    if (play.Fill(this, stage, hero))
                    {
                        break;
                    }
                }
            }
        }
        share.Fill(scene, frame);
        ReleaseUnwanted(frame);
        input = null;
    }

    /// <summary>The stage plays, most particular first; the brawl play takes whatever is left.</summary>
    private static IStagePlay[] CreatePlays() => new IStagePlay[] { new RoadPlay(), new BossPlay(), new BrawlPlay() };

    private void ReleaseUnwanted(InputFrame frame)
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!wanted.Contains(held[i]))
            {
                frame.KeysUp.Add(held[i]);
                held.RemoveAt(i);
            }
        }
        foreach (var key in wanted)
        {
            if (!held.Contains(key))
            {
                frame.KeysDown.Add(key);
                held.Add(key);
            }
        }
    }

    private static bool IsCutsceneShowing(BaseStageController stage) =>
        stage.AnimationCanvas is { } opening && opening.GameObject.ActiveSelf
        || stage.AnimationCanvas2 is { } closing && closing.GameObject.ActiveSelf;
}
