/*
 * Draws one UI element from whichever components its object carries; an object without a UiRect
 * draws nothing. A button first adjusts the rect and colour to its state, and the image, text
 * field, label and focus ring then share that adjusted rect. Nothing is stored here: looks are
 * worked out anew from component state and the frame count on each call.
 */
using System.Numerics;

namespace HeroZarof.Engine.UI;

/// <summary>How one UI element draws: image, text field, label, then the button's focus ring on top.</summary>
internal static class UiDrawing
{
    private const float TextPadding = 16f;
    /// <summary>
    /// An edit at frame 100 shows the caret in frames 100 to 131, hides it in 132 to 163, then
    /// shows it again.
    /// </summary>
    private const int CaretBlinkFrames = 32;
    private static readonly Color FocusColor = new(1f, 0.84f, 0.29f);
    private static readonly Color FocusGlow = new(1f, 0.84f, 0.29f, 0.3f);

    public static void DrawElement(IPainter painter, GameObject obj)
    {
        if (obj.GetComponent<UiRect>() is not { } uiRect)
        {
            return;
        }
        var rect = uiRect.Rect;
        var image = obj.GetComponent<Image>();
        var button = obj.GetComponent<Button>();
        var colour = image?.Color ?? Color.Transparent;

        // Runs even without an image, because the label and ring follow the resized rect.
        if (button is not null)
        {
            (rect, colour) = ButtonLook(button, rect, colour);
        }
        if (image is not null)
        {
            // Custom paint runs even at zero alpha, unlike the default fill.
            if (image.Paint is { } paint)
            {
                paint(painter, rect, colour);
            }
            else if (colour.A > 0)
            {
                painter.FillRoundedRect(rect, image.CornerRadius, colour);
            }
        }
        if (obj.GetComponent<TextField>() is { } field)
        {
            DrawTextField(painter, field, rect, image?.CornerRadius ?? 0);
        }
        if (obj.GetComponent<Label>() is { } label)
        {
            DrawLabel(painter, label, rect, button is { Interactable: false });
        }
        if (button is { IsFocused: true })
        {
            // Radii grow by the same 4 and 8 as the rects, keeping both rings parallel to the
            // corners: a corner radius of 12 gives 16 and 20.
            var radius = (image?.CornerRadius ?? 0) + 4;
            painter.StrokeRoundedRect(rect.Inflate(8), radius + 4, 6, FocusGlow);
            painter.StrokeRoundedRect(rect.Inflate(4), radius, 3, FocusColor);
        }
    }

    /// <summary>Pressed buttons sink and darken; hovered or focused ones grow a little and brighten.</summary>
    private static (Rect, Color) ButtonLook(Button button, Rect rect, Color colour)
    {
        if (!button.Interactable)
        {
            var grey = (colour.R + colour.G + colour.B) / 3f;
            return (rect, Color.Lerp(colour, new Color(grey, grey, grey, colour.A), 0.6f).WithAlpha(colour.A * 0.55f));
        }
        // Tested before hover, so a press wins. Key activation never sets IsHeld; it sets
        // FlashUntilFrame six frames ahead to show this look briefly.
        if (button.IsHeld || Time.FrameCount < button.FlashUntilFrame)
        {
            return (Scale(rect, 0.95f), colour.Darken(0.18f));
        }
        if (button.IsHovered || button.IsFocused)
        {
            return (Scale(rect, 1.04f), colour.Lighten(0.16f));
        }
        return (rect, colour);
    }

    /// <summary>
    /// Keeps the centre and leaves UiRect itself unchanged: a width of 200 at 1.04 draws 208, 4
    /// more on each side.
    /// </summary>
    private static Rect Scale(Rect r, float by) => Rect.Centered(r.Center, r.Width * by, r.Height * by);

    private static void DrawLabel(IPainter painter, Label label, Rect rect, bool dimmed)
    {
        if (label.Text.Length == 0)
        {
            return;
        }
        var y = rect.Y + (rect.Height - label.FontSize) / 2;
        // This is only the anchor; the painter also receives the alignment and places the text
        // around it.
        var x = label.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.Right,
            _ => rect.Center.X,
        };
        var colour = dimmed ? label.Color.WithAlpha(label.Color.A * 0.5f) : label.Color;
        if (label.Shadow.A > 0)
        {
            painter.Text(label.Text, new Vector2(x + 2, y + 2), label.FontSize, label.Shadow, label.Align);
        }
        painter.Text(label.Text, new Vector2(x, y), label.FontSize, colour, label.Align);
    }

    private static void DrawTextField(IPainter painter, TextField field, Rect rect, float radius)
    {
        var x = rect.X + TextPadding;
        var y = rect.Y + (rect.Height - field.FontSize) / 2;
        if (field.Text.Length > 0)
        {
            painter.Text(field.Text, new Vector2(x, y), field.FontSize, field.TextColor);
        }
        else if (field.Placeholder.Length > 0)
        {
            painter.Text(field.Placeholder, new Vector2(x, y), field.FontSize, field.TextColor.WithAlpha(field.TextColor.A * 0.45f));
        }
        if (!field.IsFocused)
        {
            return;
        }
        painter.StrokeRoundedRect(rect.Inflate(3), radius + 3, 3, FocusColor);
        // The caret shows steadily right after an edit, then blinks; all from the frame count.
        if ((Time.FrameCount - field.LastEditFrame) / CaretBlinkFrames % 2 == 0)
        {
            // In an empty field the caret sits at the text start, over any placeholder.
            var caretX = x + (field.Text.Length > 0 ? painter.MeasureText(field.Text, field.FontSize) + 3 : 0);
            painter.FillRect(new Rect(caretX, y, 3, field.FontSize), field.TextColor);
        }
    }
}
