using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Window;

/// <summary>The small notice at the top of the screen when a gamepad is plugged in or out.</summary>
public static class PadNotice
{
    private static readonly Color Back = Color.Hex("#120b1f");
    private static readonly Color Edge = Color.Hex("#ffcf4a");
    private static readonly Color Ink = Color.Hex("#fff4dc");

    public static void Draw(IPainter p, string text, float secondsLeft)
    {
        // Fades out over its last half second.
        var a = Math.Clamp(secondsLeft / 0.5f, 0f, 1f);
        var box = new Rect(IPainter.VirtualWidth / 2f - 260, 18, 520, 46);
        p.FillRoundedRect(box, 14, Back.WithAlpha(0.85f * a));
        p.StrokeRoundedRect(box, 14, 2, Edge.WithAlpha(0.9f * a));
        p.Text(text, new Vector2(box.Center.X, box.Y + 11), 22, Ink.WithAlpha(a), TextAlign.Center);
    }
}
