/*
 * Paints the line held by BossShow and keeps no clock of its own: BossShow's Step sets the text
 * and ages it, and Draw derives size and opacity from that age alone. The age stands still while
 * the stage title is up, so the pop-in plays from its start once the title is gone.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>What the boss shouts, in a speech bubble over his head that pops in and fades out.</summary>
public sealed class BossShout : Drawable
{
    private const float TextSize = 26f;
    private const float Pad = 14f;

    private static readonly Color Bubble = Color.Hex("#fff4dc");
    private static readonly Color Ink = Color.Hex("#120b1f");
    private static readonly Color Angry = Color.Hex("#c0141f");

    /// <summary>
    /// Must be set before the first Draw, which reads it unchecked; BossTemplate assigns it on
    /// creation.
    /// </summary>
    public BossShow Show = null!;

    public BossShout() => Layer = DrawLayer.Effects;

    public override WorldBox? Bounds
    {
        get
        {
            var p = Node.Position;
            return WorldBox.FromEdges(p.X - 6f, p.Y, p.X + 6f, p.Y + 6f);
        }
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        if (Show.Line is not { } line || !Show.Shown)
        {
            return;
        }
        var age = Show.LineAge;
        var pop = Math.Clamp(age / 0.12f, 0f, 1f);
        // Opaque until the last 0.3 seconds: a 1.9-second line is at half strength at 1.75.
        var alpha = Math.Clamp((Show.LineSeconds - age) / 0.3f, 0f, 1f);
        // Grows from 0.7 to 1 without overshooting; halfway, at 0.06 seconds, the sine lifts 0.85
        // to 0.91.
        var scale = 0.7f + 0.3f * pop + 0.06f * MathF.Sin(pop * MathF.PI);
        var head = view.ToScreen(Node.Position + new Vector2(0, 3.3f));
        var size = TextSize * scale;
        var width = painter.MeasureText(line, size) + 2 * Pad * scale;
        var height = size + 2 * Pad * scale * 0.8f;
        // Kept on screen: the boss shouts from the edges of the street too.
        var x = Math.Clamp(head.X - width / 2f, 12f, IPainter.VirtualWidth - 12f - width);
        var box = new Rect(x, head.Y - height - 18f * scale, width, height);
        // Only the tail's base is held inside the box; its tip stays at head.X, so it leans
        // towards him when the box is pushed sideways.
        var tailX = Math.Clamp(head.X, box.X + 20f, box.Right - 20f);

        painter.FillRoundedRect(new Rect(box.X + 4, box.Y + 5, box.Width, box.Height), 14f * scale, Ink.WithAlpha(0.35f * alpha));
        painter.FillTriangle(new Vector2(tailX - 12f * scale, box.Bottom - 2), new Vector2(tailX + 12f * scale, box.Bottom - 2), new Vector2(head.X, head.Y - 2f), Ink.WithAlpha(alpha));
        painter.FillRoundedRect(box.Inflate(3), 16f * scale, Ink.WithAlpha(alpha));
        painter.FillRoundedRect(box, 14f * scale, Bubble.WithAlpha(alpha));
        // Painted after the box to cover the ink edge where the tail joins it.
        painter.FillTriangle(new Vector2(tailX - 8f * scale, box.Bottom - 3), new Vector2(tailX + 8f * scale, box.Bottom - 3), new Vector2(head.X, head.Y - 8f), Bubble.WithAlpha(alpha));
        var colour = Show.Rage > 0 && Show.Boss.Hp > 0 ? Angry : Ink;
        painter.Text(line, new Vector2(box.X + box.Width / 2f, box.Y + Pad * scale * 0.8f), size, colour.WithAlpha(alpha), TextAlign.Center);
    }
}
