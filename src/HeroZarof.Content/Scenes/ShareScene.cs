using System.Numerics;
using HeroZarof.Content.Sounds;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using static HeroZarof.Content.Scenes.MenuSceneWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>
/// The reward after the last stage. Canvas children, by index: 0 the victory art, 1 the name line
/// and 2 the badge (only on the picture), 3 to 6 the controls (prompt, name field, share button,
/// hint), 7 where the picture was saved.
/// </summary>
public static class ShareScene
{
    public const int NameLimit = 16;

    /// <summary>What the shared subject and text begin with: the name label's text before the name goes in.</summary>
    public const string SharedLineStart = "A friend of Kite Street ";

    public static void Build(Scene scene)
    {
        scene.Background = Color.Hex("#0c0a24");
        var shareObject = new GameObject("Share");
        var share = shareObject.AddComponent(new Share());
        var jingle = shareObject.AddComponent(new AudioSource { IsMusic = true, Clip = SoundBank.Shared.VictoryJingle, Volume = 0.9f });
        shareObject.AddComponent(new VictoryJingle());
        // Under the wait for a name, once the jingle has rung out: a quiet night, never silence.
        var afterglow = new GameObject("Share Music");
        afterglow.AddComponent(new AudioSource { IsMusic = true, Clip = SoundBank.Shared.ShareAfterglow, Loop = true, Volume = 0.4f });
        afterglow.AddComponent(new AfterJingle { Jingle = jingle });

        var canvas = new GameObject("Share Canvas");
        share.canvas = canvas.AddComponent(new Canvas());
        // Until the name goes in, the label holds the start of the shared line, which the boast
        // completes: "A friend of Kite Street and Hero Zarof have saved Lomira".
        var name = Text("Name Line", SharedLineStart, new Rect(40, 560, 1200, 64), 30, Gold);
        name.AddComponent(new Image { Paint = PaintNameStrip });
        var input = new GameObject("Name Field");
        input.AddComponent(new UiRect(new Rect(440, 560, 400, 64)));
        input.AddComponent(new Image { Color = Color.Hex("#fff4dc"), CornerRadius = 12, Paint = PaintField });
        share.input = input.AddComponent(new TextField { MaxLength = NameLimit, Placeholder = "Your name", FontSize = 34, TextColor = Ink });
        input.AddComponent(new FocusOnShow { AtStart = true });
        share.pName = name.GetComponent<Label>()!;
        var saved = Text("Saved To", "", new Rect(40, 500, 1200, 40), 22, Paper);
        share.SavedTo = saved.GetComponent<Label>();
        // Under the field: how to share.
        var hint = Text("Share Hint", "Type your name, then Tab to Share and press Enter", new Rect(240, 640, 800, 36), 22, Paper.WithAlpha(0.8f));

        (GameObject, bool)[] children =
        {
            (Painted("Victory Art", new Rect(0, 0, 1280, 720), ShareSceneArt.PaintVictory), true),
            (name, false),
            (Painted("Badge", new Rect(515, 640, 250, 62), ShareSceneArt.PaintBadge), false),
            (Text("Prompt", "Tell the city your name, hero", new Rect(240, 500, 800, 48), 32, Paper), true),
            (input, true),
            (HighlightedButton("Share Button", "Share", new Rect(860, 560, 200, 64), share.OnShareButtonClick, 34), true),
            (hint, true),
            (saved, false),
        };
        foreach (var (child, shown) in children)
        {
            canvas.AddChild(child);
            child.SetActive(shown);
        }
        scene.Add(canvas);
        scene.Add(shareObject);
        scene.Add(afterglow);
    }

    private static void PaintNameStrip(IPainter p, Rect r, Color c)
    {
        p.FillRoundedRect(new Rect(r.X + 90, r.Y + 6, r.Width - 180, r.Height - 12), 18, Ink.WithAlpha(0.72f));
        p.StrokeRoundedRect(new Rect(r.X + 90, r.Y + 6, r.Width - 180, r.Height - 12), 18, 2, Gold.WithAlpha(0.6f));
    }

    private static void PaintField(IPainter p, Rect r, Color c)
    {
        p.FillRoundedRect(new Rect(r.X, r.Y + 4, r.Width, r.Height), 12, Ink.WithAlpha(0.6f));
        p.FillRoundedRect(r, 12, c);
        p.StrokeRoundedRect(r, 12, 3, Gold);
    }
}
