using System.Numerics;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The boss's own health bar, top right, on a canvas of its own (the stage canvas's children are
/// addressed by index and stay as they are). It slides in when the fight starts, trails a pale band
/// behind each blow, marks where the boss will next break away, says what he is doing (calling his
/// gang, enraged) and empties into "DEFEATED" when he falls. It stays out of the cutscenes' way.
/// </summary>
public sealed class BossHealthBar : Behaviour
{
    public static readonly Rect BarRect = new(560, 40, 600, 24);
    public const string BossName = "THE BLACK KITE";

    /// <summary>How long the pale band waits after a blow before it catches up, and how fast it does.</summary>
    private const float TrailDelay = 0.45f;
    private const float TrailSpeed = 0.55f;
    private const float FadeSeconds = 0.35f;

    private static readonly Color Frame = Color.Hex("#0d0f18").WithAlpha(0.88f);
    private static readonly Color Edge = Color.Hex("#f4ead2");
    private static readonly Color Track = Color.Hex("#2a1f2c");
    private static readonly Color Life = Color.Hex("#d62c3a");
    private static readonly Color RageLife = Color.Hex("#ff6a1a");
    private static readonly Color Trail = Color.Hex("#ffe6b0");
    private static readonly Color Notch = Color.Hex("#ffcf4a");
    private static readonly Color Warning = Color.Hex("#ff5a4a");

    public Stage4Controller Stage = null!;
    private float fraction = 1f;
    private float trail = 1f;
    private float trailWait;
    private float opacity;
    private float rageGlow;
    private string[] waveLabels = Array.Empty<string>();

    /// <summary>The boss's hit points as a share of his start, 0 to 1, as the bar shows it now.</summary>
    public float Fraction => fraction;

    /// <summary>How visible the bar is, 0 to 1.</summary>
    public float Opacity => opacity;

    public static GameObject Build(Stage4Controller stage)
    {
        var root = new GameObject("Boss Health Bar");
        // Under the stage canvas, so the pause and game-over panels cover it.
        root.AddComponent(new Canvas { SortOrder = 9 });
        var bar = root.AddComponent(new BossHealthBar { Stage = stage });
        var picture = root.AddChild(new GameObject("Boss Bar Picture"));
        picture.AddComponent(new UiRect(new Rect(BarRect.X - 40, BarRect.Y - 36, BarRect.Width + 60, BarRect.Height + 70)));
        picture.AddComponent(new Image { Paint = bar.Paint });
        return root;
    }

    // The labels are made with the scene, not in the frame the bar first shows.
    protected override void FirstFrame() => _ = WaveLabel(1);

    protected override void Step()
    {
        var boss = Stage.Boss;
        var cutscene = IsUp(Stage.AnimationCanvas) || IsUp(Stage.AnimationCanvas2);
        var shown = boss is not null && !cutscene && !boss.IsDefeated
            && (StageInfo.Status == StageStatus.Started || boss.Hp <= 0);
        // Real frames, not game time: the bar still settles while the super move slows the world.
        var dt = 1f / 60f;
        // A cutscene takes the whole screen at once (this canvas sits above the cutscene's): no fade.
        opacity = cutscene ? 0f : Math.Clamp(opacity + (shown ? dt : -dt) / FadeSeconds, 0f, 1f);
        if (boss is null)
        {
            return;
        }
        var target = Stage.BossHp > 0 ? Math.Clamp((float)boss.Hp / Stage.BossHp, 0f, 1f) : 0f;
        if (target < fraction)
        {
            trailWait = TrailDelay;
        }
        fraction = target;
        if (trailWait > 0)
        {
            trailWait -= Time.FrameTime;
        }
        else
        {
            trail = MathF.Max(fraction, trail - TrailSpeed * Time.FrameTime);
        }
        trail = MathF.Max(trail, fraction);
        rageGlow = Math.Clamp(rageGlow + (Stage.IsEnraged ? dt : -dt) * 2f, 0f, 1f);
    }

    private void Paint(IPainter painter, Rect _, Color __)
    {
        if (opacity <= 0 || Stage.Boss is not { } boss || IsUp(Stage.AnimationCanvas) || IsUp(Stage.AnimationCanvas2))
        {
            return;
        }
        var a = opacity;
        var slide = (1 - a) * -18f;
        var rect = new Rect(BarRect.X, BarRect.Y + slide, BarRect.Width, BarRect.Height);
        var radius = rect.Height / 2f;
        var pulse = 0.5f + 0.5f * MathF.Sin(Time.FrameCount * 0.2f);

        if (rageGlow > 0)
        {
            painter.StrokeRoundedRect(rect.Inflate(7), radius + 7, 5, RageLife.WithAlpha(a * rageGlow * (0.3f + 0.4f * pulse)));
        }
        painter.FillRoundedRect(rect.Inflate(3), radius + 3, Frame.WithAlpha(a * 0.88f));
        painter.FillRoundedRect(rect, radius, Track.WithAlpha(a));
        DrawFill(painter, rect, trail, Trail.WithAlpha(a * 0.85f), shaded: false);
        var life = Color.Lerp(Life, RageLife, rageGlow * (0.6f + 0.4f * pulse));
        DrawFill(painter, rect, fraction, life.WithAlpha(a), shaded: true);
        if (Stage.WavesBegun < Stage.NumberOfWave && Stage.BossHp > 0 && boss.Hp > 0)
        {
            // Where the boss will next break away and call his gang.
            var at = Math.Clamp((float)Stage.NextRetreatHp / Stage.BossHp, 0f, 1f);
            var x = rect.X + rect.Width * at;
            painter.FillRect(new Rect(x - 1.5f, rect.Y - 4, 3, rect.Height + 8), Notch.WithAlpha(a * 0.9f));
        }
        painter.StrokeRoundedRect(rect.Inflate(3), radius + 3, 2, Edge.WithAlpha(a * 0.8f));

        painter.Text(BossName, new Vector2(rect.X + 2, rect.Y - 30), 24, StageWidgets.Ink.WithAlpha(a * 0.7f));
        painter.Text(BossName, new Vector2(rect.X, rect.Y - 32), 24, StageWidgets.HeadingGold.WithAlpha(a));
        var (status, colour) = Status(boss.Hp <= 0, pulse);
        if (status.Length > 0)
        {
            var where = new Vector2(rect.Right, rect.Y - 30);
            painter.Text(status, where + new Vector2(2, 2), 20, StageWidgets.Ink.WithAlpha(a * 0.7f), TextAlign.Right);
            painter.Text(status, where, 20, colour.WithAlpha(a), TextAlign.Right);
        }
    }

    private (string Text, Color Colour) Status(bool down, float pulse)
    {
        if (down)
        {
            return ("DEFEATED", StageWidgets.Paper);
        }
        if (Stage.IsRetreating)
        {
            return ("CALLS HIS GANG!", Color.Lerp(Warning, StageWidgets.Paper, pulse * 0.5f));
        }
        if (Stage.IsWaveRunning)
        {
            return (WaveLabel(Stage.WavesBegun), StageWidgets.Paper);
        }
        if (Stage.IsEnraged)
        {
            return ("ENRAGED", Color.Lerp(RageLife, Warning, pulse));
        }
        return ("", StageWidgets.Paper);
    }

    /// <summary>"WAVE 1 OF 2" and so on, made once per fight rather than every frame.</summary>
    private string WaveLabel(int wave)
    {
        var total = Stage.NumberOfWave;
        if (waveLabels.Length != total)
        {
            waveLabels = new string[total];
            for (var i = 0; i < total; i++)
            {
                waveLabels[i] = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"WAVE {i + 1} OF {total}");
            }
        }
        return total == 0 ? "" : waveLabels[Math.Clamp(wave - 1, 0, total - 1)];
    }

    private static void DrawFill(IPainter painter, Rect rect, float share, Color colour, bool shaded)
        => BarFill.Draw(painter, rect, share, shaded ? colour.Darken(0.2f) : colour, shaded ? colour.Lighten(0.3f) : null);

    private static bool IsUp(Node? canvas) => canvas is not null && canvas.GameObject.ActiveSelf;
}
