using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Content.Scenes;

/// <summary>The stage canvas's pieces: round touch controls, HUD bars, hints, panel buttons and headings.</summary>
internal static class StageWidgets
{
    public static readonly Rect LeftArrowRect = new(36, 566, 118, 118);
    public static readonly Rect RightArrowRect = new(172, 566, 118, 118);
    public static readonly Rect PunchRect = new(1126, 560, 124, 124);
    public static readonly Rect JumpRect = new(990, 590, 106, 106);
    /// <summary>
    /// In the row of touch controls at the bottom edge, left of jump (the right thumb's buttons), below
    /// the fighters' feet and above the key hints: never over the lane the fighters walk.
    /// </summary>
    public static readonly Rect SuperRect = new(878, 598, 88, 88);
    public static readonly Rect PauseRect = new(1188, 22, 70, 70);
    public static readonly Rect HpRect = new(84, 30, 360, 26);
    public static readonly Rect PowerRect = new(84, 72, 280, 16);
    public static readonly Rect SkipRect = new(1040, 662, 220, 50);

    public static readonly Color ControlInk = Color.Hex("#f4ead2");
    public static readonly Color Accent = Color.Hex("#ffc83a");
    public static readonly Color Quiet = Color.Hex("#c8cde0");
    public static readonly Color PanelBlue = Color.Hex("#1e6f8e");
    public static readonly Color HeadingGold = Color.Hex("#ffcf4a");
    public static readonly Color HeadingRed = Color.Hex("#ff5a4a");
    public static readonly Color Ink = Color.Hex("#120b1f");
    public static readonly Color Paper = Color.Hex("#fff4dc");

    /// <summary>The frame the pause panel sits in: its heading, the resume line and four rows of buttons.</summary>
    public static readonly Rect PanelFrame = new(330, 130, 620, 540);

    /// <summary>
    /// The game-over panel's frame: it holds only its heading, its line and the middle two rows (try
    /// again, menu), so it starts lower, with the heading brought down to meet the buttons.
    /// </summary>
    public static readonly Rect GameOverFrame = new(330, 218, 620, 372);

    /// <summary>How far the game-over heading sits below the pause panel's: one row.</summary>
    public const float GameOverDrop = 88f;

    /// <summary>The rows of the pause and game-over panels, top to bottom (resume, restart, menu, options).</summary>
    public static Rect PanelRow(int row) => new(470, 310 + row * 88, 340, 74);

    /// <summary>A round play control pressed by touch or mouse; never in focus navigation (arrows and Space belong to the hero).</summary>
    public static GameObject Control(string name, Rect rect, Glyph glyph, Action press, Color? tone = null)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        var colour = tone ?? ControlInk;
        o.AddComponent(new Image { Color = colour, Paint = (p, r, c) => PaintControl(p, r, c, glyph) });
        if (glyph.Paint is null)
        {
            o.AddComponent(new Label { Text = glyph.Caption, FontSize = rect.Height * 0.22f, Color = Ink, Shadow = Color.Transparent });
        }
        o.AddComponent(new Button { OnPress = press, Focusable = false });
        return o;
    }

    /// <summary>A control that acts while held: press and release both report.</summary>
    public static GameObject HeldControl(string name, Rect rect, Glyph glyph, Action press, Action release)
    {
        var o = Control(name, rect, glyph, press);
        o.GetComponent<Button>()!.OnRelease = release;
        return o;
    }

    /// <summary>A round touch control; the colour's alpha fades all of it (see <see cref="TouchControlFade"/>).</summary>
    private static void PaintControl(IPainter p, Rect r, Color c, Glyph glyph)
    {
        if (c.A <= 0.004f)
        {
            return;
        }
        var centre = r.Center;
        var radius = MathF.Min(r.Width, r.Height) / 2f;
        p.FillCircle(centre + new Vector2(0, 4), radius, Ink.WithAlpha(0.35f * c.A));
        p.FillCircle(centre, radius, Ink.WithAlpha(0.55f * c.A));
        p.FillCircle(centre, radius - 5, c.WithAlpha(0.22f * c.A));
        p.StrokeCircle(centre, radius - 3, 3, c.WithAlpha(0.85f * c.A));
        if (glyph.Paint is { } paint)
        {
            var inner = MathF.Round(radius * 1.1f);
            paint(p, Rect.Centered(centre, inner, inner), c);
        }
    }

    /// <summary>A bar the hero fills by scaling the object's x; the combat HUD painter is set when the hero is handed its bars.</summary>
    public static GameObject HudBar(string name, Rect rect)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        o.AddComponent(new Image { Color = Color.White });
        return o;
    }

    /// <summary>
    /// A line of help over the play: on a soft dark plate as wide as its text (which the bound keys
    /// may change), so that it reads over wires, poles and signboards alike.
    /// </summary>
    public static GameObject Hint(string name, string text, Rect? rect = null, float size = 16)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect ?? new Rect(300, 688, 680, 24)));
        var label = o.AddComponent(new Label { Text = text, FontSize = size, Color = Paper.WithAlpha(0.92f), Shadow = Ink.WithAlpha(0.8f) });
        o.AddComponent(new Image { Paint = (p, r, _) => TextPlate(p, r, label.Text, label.FontSize) });
        return o;
    }

    /// <summary>A soft dark plate behind a centred line of text in <paramref name="r"/>.</summary>
    public static void TextPlate(IPainter p, Rect r, string text, float size)
    {
        if (text.Length == 0)
        {
            return;
        }
        var width = p.MeasureText(text, size) + size * 1.6f;
        var height = size * 1.7f;
        var plate = Rect.Centered(r.Center, width, height);
        p.FillRoundedRect(plate.Inflate(3), height / 2 + 3, Ink.WithAlpha(0.28f));
        p.FillRoundedRect(plate, height / 2, Ink.WithAlpha(0.5f));
    }

    /// <summary>Makes a hint line name the keys as bound, or the pad's buttons after pad play.</summary>
    public static GameObject BoundHint(GameObject hint, (BindableCommand? Command, string Verb)[] parts)
    {
        hint.AddComponent(new HeroZarof.Game.Input.CommandHintLine { parts = parts });
        return hint;
    }

    public static GameObject Heading(string name, string text, Color? colour = null, float drop = 0)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(new Rect(240, 150 + drop, 800, 110)));
        var fill = colour ?? HeadingGold;
        o.AddComponent(new Image { Paint = (p, r, _) => Outlined(p, text, new Vector2(r.Center.X, r.Y + 20), 88, fill) });
        return o;
    }

    /// <summary>
    /// Covers the stage while a panel shows; it also takes the pointer so the play below is not touched.
    /// Its frame fits the panel: the game-over one while <paramref name="gameOver"/> is shown, else the pause one.
    /// </summary>
    public static GameObject Dim(GameObject gameOver)
    {
        var o = new GameObject("Dim");
        o.AddComponent(new UiRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight)) { BlocksPointer = true });
        o.AddComponent(new Image
        {
            Paint = (p, r, _) =>
            {
                p.FillRect(r, Ink.WithAlpha(0.62f));
                // Wide enough for the widest heading, "GAME OVER", and its line beneath.
                var frame = gameOver.ActiveSelf ? GameOverFrame : PanelFrame;
                p.FillRoundedRect(frame, 26, Ink.WithAlpha(0.55f));
                p.StrokeRoundedRect(frame, 26, 3, HeadingGold.WithAlpha(0.45f));
            },
        });
        return o;
    }

    public static GameObject WideButton(string name, string caption, Action<IPainter, Rect, Color>? glyph, Rect rect, Action press)
    {
        var o = new GameObject(name);
        o.AddComponent(new UiRect(rect));
        o.AddComponent(new Button { OnPress = press });
        o.AddComponent(new Image
        {
            Color = PanelBlue,
            Paint = (p, r, c) =>
            {
                p.FillRoundedRect(new Rect(r.X, r.Y + 5, r.Width, r.Height), 16, c.Darken(0.55f));
                p.FillRoundedRect(r, 16, c);
                p.FillRoundedRect(new Rect(r.X + 6, r.Y + 5, r.Width - 12, r.Height * 0.38f), 12, Color.White.WithAlpha(0.16f));
                p.StrokeRoundedRect(r, 16, 2.5f, Ink.WithAlpha(0.8f));
                var shift = 0f;
                if (glyph is not null)
                {
                    glyph(p, new Rect(r.X + 18, r.Y + (r.Height - 44) / 2, 44, 44), Paper);
                    shift = 26f;
                }
                var at = new Vector2(r.Center.X + shift, r.Center.Y - 17);
                p.Text(caption, at + new Vector2(2, 3), 34, Ink.WithAlpha(0.6f), TextAlign.Center);
                p.Text(caption, at, 34, Paper, TextAlign.Center);
            },
        });
        return o;
    }

    public static void Outlined(IPainter p, string text, Vector2 at, float size, Color fill, float width = 4f)
    {
        // The outline fades with the fill, or a fading title leaves a dark smudge behind.
        p.Text(text, at + new Vector2(width * 1.25f, width * 1.75f), size, Ink.WithAlpha(0.55f * fill.A), TextAlign.Center);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            p.Text(text, at + new Vector2(MathF.Cos(a) * width, MathF.Sin(a) * width), size, Ink.WithAlpha(fill.A), TextAlign.Center);
        }
        p.Text(text, at, size, fill, TextAlign.Center);
    }
}
