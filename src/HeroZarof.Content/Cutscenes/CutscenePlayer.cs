using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Cutscenes;

/// <summary>
/// Plays a storyboard on its cutscene canvas while the canvas is active, in game time (a pause freezes
/// it), and stops the cutscene through the stage when the last shot ends or the player skips it. A
/// retry of the stage skips its opening cutscene at once (unless the player turned that off).
/// </summary>
public sealed class CutscenePlayer : Behaviour
{
    private ControlHints? hints;
    private int skipHintStamp = -1;
    private string skipHint = "ENTER skip";

    public const float FadeSeconds = 0.45f;
    private const float CharactersPerSecond = 38f;
    internal const float GroundLine = 2.2f;
    private static readonly Color CaptionInk = Color.Hex("#fff4dc");
    private static readonly Color CaptionBack = Color.Hex("#120d1acc");
    private static readonly Color Bars = Color.Hex("#07060b");
    private bool finished;

    public CutscenePlayer(Storyboard board, ICutsceneArtist artist)
    {
        Board = board;
        Artist = artist;
    }

    public Storyboard Board { get; }
    public ICutsceneArtist Artist { get; }

    /// <summary>Game seconds since the cutscene started.</summary>
    public float Elapsed { get; private set; }

    public bool Finished => finished;

    protected override void OnActivate()
    {
        Elapsed = 0;
        finished = false;
    }

    protected override void Step()
    {
        if (finished)
        {
            return;
        }
        if (Elapsed == 0 && IsRetriedOpening())
        {
            // The player has just seen it: as if SKIP were pressed at its first frame.
            Finish();
            return;
        }
        // The skip command or the confirm button skips (the pad's A and Start among them), but not
        // while the game is paused: then they belong to the pause panel. Taking the press keeps the
        // pad's Start from pausing too: the cutscene canvas steps before the stage that would read it.
        if (Time.Scale > 0 && (Runtime.Controls[GameCommands.Skip].ConsumePress() | Runtime.Controls.Confirm.ConsumePress()))
        {
            Finish();
            return;
        }
        Elapsed += Time.FrameTime;
        if (Elapsed >= Board.Duration)
        {
            Finish();
        }
    }

    /// <summary>Paints the current frame of the cutscene into the canvas's full-screen image.</summary>
    public void Paint(IPainter painter, Rect area, Color tint)
    {
        var (shot, local, _) = Board.ShotAt(Elapsed);
        painter.FillRect(area, Bars);
        const float barHeight = 64f;
        var picture = new Rect(area.X, area.Y + barHeight, area.Width, area.Height - 2 * barHeight);
        var progress = shot.Duration > 0 ? local / shot.Duration : 1f;
        var cameraX = 8f + (progress - 0.5f) * shot.CameraDrift;
        var view = new WorldView(new Vector2(cameraX, GroundLine + 2.4f), picture.Height / 9.6f);
        Artist.DrawSetting(painter, shot.Setting, cameraX, local, view);
        foreach (var actor in shot.Actors)
        {
            var feet = Vector2.Lerp(actor.From, actor.To, Ease(progress));
            Artist.DrawActor(painter, actor, feet + new Vector2(0, GroundLine), local, view);
        }
        painter.FillRect(new Rect(area.X, area.Y, area.Width, barHeight), Bars);
        painter.FillRect(new Rect(area.X, area.Bottom - barHeight, area.Width, barHeight), Bars);
        if (shot.Headline is { } headline)
        {
            var pop = Math.Clamp(local / 0.6f, 0, 1);
            var size = 92f * (0.85f + 0.15f * pop);
            var center = new Vector2(area.Center.X, area.Center.Y - 40);
            painter.Text(headline, center + new Vector2(4, 5), size, Color.Black.WithAlpha(0.6f * pop), TextAlign.Center);
            painter.Text(headline, center, size, Color.Hex("#ffcc4d").WithAlpha(pop), TextAlign.Center);
        }
        DrawCaption(painter, area, shot.Caption, local);
        var fade = Math.Min(Math.Clamp(local / FadeSeconds, 0, 1), Math.Clamp((shot.Duration - local) / FadeSeconds, 0, 1));
        if (fade < 1)
        {
            painter.FillRect(area, Color.Black.WithAlpha(1 - fade));
        }
        painter.Text(SkipHint(), new Vector2(area.X + 24, area.Bottom - 44), 22, CaptionInk.WithAlpha(0.55f * tint.A));
    }

    // Names the skip key as bound, or the pad's button after pad play; rebuilt only when those change.
    private string SkipHint()
    {
        if (!IsAttached || GameObject.Scene is null)
        {
            return skipHint;
        }
        hints ??= new ControlHints(Runtime);
        if (hints.Stamp != skipHintStamp)
        {
            skipHintStamp = hints.Stamp;
            skipHint = $"{hints.Of(GameCommands.Skip).ToUpperInvariant()} skip";
        }
        return skipHint;
    }

    private static void DrawCaption(IPainter painter, Rect area, string caption, float local)
    {
        if (caption.Length == 0)
        {
            return;
        }
        var shown = Math.Clamp((int)((local - 0.3f) * CharactersPerSecond), 0, caption.Length);
        if (shown == 0)
        {
            return;
        }
        var box = new Rect(area.X + 120, area.Bottom - 150, area.Width - 240, 92);
        painter.FillRoundedRect(box, 14, CaptionBack);
        painter.StrokeRoundedRect(box, 14, 2, Color.Hex("#ffcc4d55"));
        var text = caption.AsSpan(0, shown);
        const float size = 27f;
        var maxWidth = box.Width - 48;
        // Two lines at most: break at the last space that fits.
        if (painter.MeasureText(caption, size) <= maxWidth)
        {
            painter.Text(text, new Vector2(box.Center.X, box.Y + 30), size, CaptionInk, TextAlign.Center);
            return;
        }
        var split = caption.LastIndexOf(' ', Math.Min(caption.Length - 1, caption.Length / 2 + 8));
        if (split <= 0)
        {
            split = caption.Length / 2;
        }
        var first = text[..Math.Min(text.Length, split)];
        painter.Text(first, new Vector2(box.Center.X, box.Y + 14), size, CaptionInk, TextAlign.Center);
        if (text.Length > split + 1)
        {
            painter.Text(text[(split + 1)..], new Vector2(box.Center.X, box.Y + 48), size, CaptionInk, TextAlign.Center);
        }
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    /// <summary>This is the stage's opening cutscene, and the stage was loaded again from itself (a restart or a try again).</summary>
    private bool IsRetriedOpening()
    {
        if (!Runtime.Options.SkipSeenCutscenes || BaseStageController.Instance is not { IsAttached: true } stage
            || !ReferenceEquals(stage.AnimationCanvas, GameObject.Node))
        {
            return false;
        }
        var loads = Runtime.LoadHistory;
        return loads.Count >= 2 && loads[^1].Scene == loads[^2].Scene && loads[^1].Scene == Scene.Name;
    }

    private void Finish()
    {
        finished = true;
        BaseStageController.Instance?.StopCinematics();
    }
}
