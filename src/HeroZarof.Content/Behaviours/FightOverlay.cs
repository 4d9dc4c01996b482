using System.Numerics;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// What a fight says on screen besides the HUD: the count of the hero's chained blows while they
/// chain, and when a part is won a short "CLEAR!" and an arrow pointing on to the next place. It
/// lies under the cutscenes and the stage's panels, which cover it. Drawing only: it reads the
/// fight and changes nothing in it; the "CLEAR!" comes with its cue, after the stage's title has
/// cleared the middle of the screen.
/// </summary>
public sealed class FightOverlay : Behaviour
{
    /// <summary>Frames the "CLEAR!" shows when a part is won; the arrow stays until the next part opens.</summary>
    public const int ClearFrames = 70;

    private const int PopFrames = 9;
    private const int ComboFadeFrames = 24;
    private const int MaxShownCount = 99;

    private static readonly Rect Area = new(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight);
    private static readonly string[] Counts = Enumerable.Range(0, MaxShownCount + 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly Vector2 ComboAt = new(1136, 150);
    private static readonly Vector2 ArrowAt = new(1150, 440);

    public BrawlStageController Stage = null!;
    public BlowFeedback hero = null!;

    private StageTitle? title;
    private int shownCombo;
    private int sincePop = PopFrames;
    private int comboFade;

    /// <summary>Frames since the part was won, or -1 while a part is being fought.</summary>
    public int ClearFor { get; private set; } = -1;

    /// <summary>The chain shown now (two blows or more), 0 when none.</summary>
    public int ShownCombo => shownCombo;

    public static GameObject Create(BrawlStageController stage, BlowFeedback hero)
    {
        var root = new GameObject("Fight Overlay");
        root.AddComponent(new Canvas { SortOrder = 4 });
        var overlay = root.AddComponent(new FightOverlay { Stage = stage, hero = hero });
        var screen = root.AddChild(new GameObject("Fight Overlay Screen"));
        screen.AddComponent(new UiRect(Area));
        screen.AddComponent(new Image { Paint = overlay.Paint });
        return root;
    }

    // Counted in frames of running game: a pause holds everything where it is.
    protected override void Step()
    {
        if (Time.FrameTime <= 0)
        {
            return;
        }
        // The last part's win ends the stage at once: only the parts that lead on get the beat.
        var won = StageInfo.Status == StageStatus.Started && !Stage.Completed && Stage.PartComplete;
        // Won while the stage's name is still up: the name clears out first, then the beat comes.
        title ??= StageTitle.Of(Stage);
        if (won && ClearFor < 0 && title is { IsUp: true })
        {
            title.Yield();
            won = false;
        }
        ClearFor = won ? ClearFor + 1 : -1;
        if (ClearFor == 0 && Game.Audio.AudioController.Instance is { } audio)
        {
            audio.PlayAudioOneShot(audio.PartClear);
        }

        var combo = hero.Combo;
        if (combo >= 2 && combo != shownCombo)
        {
            shownCombo = combo;
            sincePop = 0;
        }
        else if (sincePop < PopFrames)
        {
            sincePop++;
        }
        if (combo >= 2)
        {
            comboFade = Math.Min(ComboFadeFrames, hero.ComboFramesLeft);
        }
        else if (comboFade > 0)
        {
            comboFade--;
            if (comboFade == 0)
            {
                shownCombo = 0;
            }
        }
        else
        {
            shownCombo = 0;
        }
    }

    private void Paint(IPainter painter, Rect rect, Color _)
    {
        if (shownCombo >= 2)
        {
            PaintCombo(painter);
        }
        if (ClearFor >= 0)
        {
            PaintClear(painter);
        }
    }

    private void PaintCombo(IPainter painter)
    {
        var alpha = Math.Clamp(comboFade / (float)ComboFadeFrames, 0f, 1f);
        var pop = 1f + 0.45f * (1f - sincePop / (float)PopFrames);
        var count = Counts[Math.Min(shownCombo, MaxShownCount)];
        StageWidgets.Outlined(painter, count, ComboAt, 76 * pop, StageWidgets.HeadingGold.WithAlpha(alpha), 5f);
        StageWidgets.Outlined(painter, "HITS", ComboAt + new Vector2(0, 84), 30, StageWidgets.Paper.WithAlpha(alpha), 3f);
    }

    private void PaintClear(IPainter painter)
    {
        if (ClearFor < ClearFrames)
        {
            // Stamped in big, then settling and fading once the hero starts on his way.
            var stamp = Math.Clamp(ClearFor / 8f, 0f, 1f);
            var size = 120 * (1.5f - 0.5f * stamp);
            var alpha = Math.Clamp((ClearFrames - ClearFor) / 16f, 0f, 1f) * stamp;
            StageWidgets.Outlined(painter, "CLEAR!", new Vector2(IPainter.VirtualWidth / 2f, 230 - size / 2f + 60), size, StageWidgets.HeadingGold.WithAlpha(alpha), 6f);
        }
        // The arrow pulses on toward the next part from the moment it is won.
        if (ClearFor % 30 < 21)
        {
            var nudge = MathF.Sin(ClearFor * 0.21f) * 10f;
            PaintArrow(painter, ArrowAt + new Vector2(nudge, 0));
        }
    }

    private static void PaintArrow(IPainter painter, Vector2 at)
    {
        const float outline = 5f;
        // A shaft and a head, drawn once large in ink for the outline and once in gold.
        painter.FillRect(new Rect(at.X - 70 - outline, at.Y - 18 - outline, 72 + outline, 36 + 2 * outline), StageWidgets.Ink.WithAlpha(0.85f));
        painter.FillTriangle(at + new Vector2(-outline, -46 - 2 * outline), at + new Vector2(58 + 2 * outline, 0), at + new Vector2(-outline, 46 + 2 * outline), StageWidgets.Ink.WithAlpha(0.85f));
        painter.FillRect(new Rect(at.X - 70, at.Y - 18, 72, 36), StageWidgets.HeadingGold);
        painter.FillTriangle(at + new Vector2(0, -46), at + new Vector2(58, 0), at + new Vector2(0, 46), StageWidgets.HeadingGold);
        StageWidgets.Outlined(painter, "GO", at + new Vector2(-20, -100), 40, StageWidgets.Paper, 3f);
    }
}
