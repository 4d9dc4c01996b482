using System.Numerics;
using HeroZarof.Content.Scenes;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The stage's name, shown big when play begins and faded out a few seconds later. It holds the
/// middle of the screen while it is up: whatever else has something to say there (a part's
/// "CLEAR!", the boss's words) asks it to <see cref="Yield"/> and waits until it is gone.
/// </summary>
public sealed class StageTitle : Behaviour
{
    public const float HoldSeconds = 2.5f;
    public const float FadeSeconds = 1f;

    /// <summary>How quickly the title clears the way when something else must be said.</summary>
    public const float YieldSeconds = 0.25f;

    public string Title = "";
    public string Subtitle = "";
    private float shownFor;
    private float yieldAt = -1f;

    /// <summary>How visible the title is now, 0 to 1.</summary>
    public float Opacity { get; private set; }

    /// <summary>Whether the title holds the middle of the screen: from the start of play until it has faded.</summary>
    public bool IsUp => StageInfo.Status == StageStatus.Started && Opacity > 0;

    /// <summary>The stage canvas's title of the stage now running, if it has one.</summary>
    public static StageTitle? Of(BaseStageController? stage) => stage?.canvas?.GameObject.GetComponentInChildren<StageTitle>();

    /// <summary>Fades the title out now, quickly, for something else to take the screen; nothing once it has gone.</summary>
    public void Yield()
    {
        if (yieldAt < 0 && shownFor < HoldSeconds + FadeSeconds)
        {
            yieldAt = shownFor;
        }
    }

    public static GameObject Create(string title, string subtitle)
    {
        var o = new GameObject("Stage Title");
        o.AddComponent(new UiRect(new Rect(240, 190, 800, 200)));
        var behaviour = o.AddComponent(new StageTitle { Title = title, Subtitle = subtitle });
        o.AddComponent(new Image { Paint = behaviour.Paint });
        return o;
    }

    // The clock starts with play, in game time: a pause holds the title where it is.
    protected override void Step()
    {
        if (StageInfo.Status != StageStatus.Started)
        {
            Opacity = 0;
            return;
        }
        shownFor += Time.FrameTime;
        var left = yieldAt < 0 ? 1f : Math.Clamp(1f - (shownFor - yieldAt) / YieldSeconds, 0f, 1f);
        Opacity = Math.Clamp(1f - (shownFor - HoldSeconds) / FadeSeconds, 0f, 1f) * Math.Clamp(shownFor / 0.3f, 0f, 1f) * left;
    }

    private void Paint(IPainter painter, Rect rect, Color _)
    {
        if (Opacity <= 0)
        {
            return;
        }
        var a = Opacity;
        var rise = (1 - Math.Clamp(shownFor / 0.3f, 0f, 1f)) * 24f;
        var at = new Vector2(rect.Center.X, rect.Y + 20 + rise);
        // A soft dark backing that fades with the letters: what shows through a fading title is the
        // scenery dimmed behind it, never a bright lamp or sign that reads as standing in front of it.
        var width = Math.Max(painter.MeasureText(Title, 96), painter.MeasureText(Subtitle, 44)) + 72;
        var plate = Rect.Centered(at + new Vector2(0, 84), width, 178);
        for (var i = 2; i >= 0; i--)
        {
            painter.FillRoundedRect(plate.Inflate(i * 12), 44 + i * 12, StageWidgets.Ink.WithAlpha(0.2f * a));
        }
        StageWidgets.Outlined(painter, Title, at, 96, StageWidgets.HeadingGold.WithAlpha(a));
        // The second line sits right over the shop signs: a darker plate of its own under it, so no
        // letter of a sign shows between its words ("Kite Street" over "MOTI SWEETS"), and a
        // stronger outline.
        var line = at + new Vector2(0, 120);
        var lineWidth = painter.MeasureText(Subtitle, 44) + 56;
        var linePlate = Rect.Centered(line + new Vector2(0, 27), lineWidth, 66);
        painter.FillRoundedRect(linePlate, 33, StageWidgets.Ink.WithAlpha(0.55f * a));
        StageWidgets.Outlined(painter, Subtitle, line, 44, StageWidgets.Paper.WithAlpha(a), 4f);
    }
}
