using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Content.Scenes;

/// <summary>The front end's buttons, labels and panels, shared by the menu and the share screen.</summary>
public static class MenuSceneWidgets
{
    public static readonly Color ButtonColor = Color.Hex("#1e6f8e");
    public static readonly Color Gold = Color.Hex("#ffcf4a");
    public static readonly Color Ink = Color.Hex("#120b1f");
    public static readonly Color Paper = Color.Hex("#fff4dc");

    /// <summary>A button that calls <paramref name="press"/>; the toolkit adds hover, press and the focus ring.</summary>
    public static GameObject Button(string name, string text, Rect rect, Action press, float fontSize = 34f)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new UiRect(rect));
        obj.AddComponent(new Button { OnPress = press });
        obj.AddComponent(new Image { Color = ButtonColor, CornerRadius = 14, Paint = PaintButton });
        obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = Paper, Shadow = Ink.WithAlpha(0.6f) });
        return obj;
    }

    /// <summary>The same button with the red press highlight (the menu's buttons and the share button).</summary>
    public static GameObject HighlightedButton(string name, string text, Rect rect, Action press, float fontSize = 34f)
    {
        var obj = Button(name, text, rect, press, fontSize);
        ButtonController.AddTo(obj);
        return obj;
    }

    public static GameObject Text(string name, string text, Rect rect, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new UiRect(rect));
        obj.AddComponent(new Label { Text = text, FontSize = size, Color = color, Align = align, Shadow = Ink.WithAlpha(0.7f) });
        return obj;
    }

    /// <summary>An element drawn wholly by <paramref name="paint"/>.</summary>
    public static GameObject Painted(string name, Rect rect, Action<IPainter, Rect> paint, bool blocksPointer = false)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new UiRect(rect) { BlocksPointer = blocksPointer });
        obj.AddComponent(new Image { Paint = (p, r, _) => paint(p, r) });
        return obj;
    }

    public static void PaintButton(IPainter p, Rect r, Color c)
    {
        var body = c;
        p.FillRoundedRect(new Rect(r.X, r.Y + 5, r.Width, r.Height), 14, body.Darken(0.55f));
        p.FillRoundedRect(r, 14, body);
        p.FillRoundedRect(new Rect(r.X + 6, r.Y + 5, r.Width - 12, r.Height * 0.38f), 10, Color.White.WithAlpha(0.16f * c.A));
        p.StrokeRoundedRect(r, 14, 2.5f, Ink.WithAlpha(0.8f * c.A));
    }

    /// <summary>Text with a dark outline and a drop shadow, for titles over busy art.</summary>
    public static void OutlinedText(IPainter p, string text, System.Numerics.Vector2 at, float size, Color fill, Color outline, float width)
    {
        p.Text(text, at + new System.Numerics.Vector2(width * 1.6f, width * 2.2f), size, Ink.WithAlpha(0.55f), TextAlign.Center);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            p.Text(text, at + new System.Numerics.Vector2(MathF.Cos(a) * width, MathF.Sin(a) * width), size, outline, TextAlign.Center);
        }
        p.Text(text, at, size, fill, TextAlign.Center);
    }
}
