namespace HeroZarof.Engine.UI;

/// <summary>
/// A focused text field's editing: typed characters the font can draw go in up to its length, and
/// Backspace takes the last one out (a held Backspace repeats after a delay, as keyboards do).
/// </summary>
public sealed partial class UiSystem
{
    private static readonly Func<char, bool> DefaultCharacterFilter = IsPrintableLatin1;

    private int backspaceFrames;

    /// <summary>
    /// Which characters a text field accepts: printable Latin-1 unless the host installs its font's test
    /// (for instance the painter's <see cref="IPainter.CanDraw"/>). App-wide; reset by <see cref="ResetToAppStart"/>.
    /// </summary>
    public static Func<char, bool> CanDrawCharacter { get; set; } = DefaultCharacterFilter;

    public static bool IsPrintableLatin1(char c) => c is (>= ' ' and <= '~') or (>= '\u00A0' and <= '\u00FF');

    public static void ResetToAppStart() => CanDrawCharacter = DefaultCharacterFilter;

    private void EditText(TextField field, InputState input)
    {
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            var text = field.Text;
            for (var i = 0; i < typed.Length; i++)
            {
                var c = typed[i];
                if (!char.IsControl(c) && CanDrawCharacter(c) && text.Length < field.MaxLength)
                {
                    text += c;
                }
            }
            if (!ReferenceEquals(text, field.Text))
            {
                field.Text = text;
                field.LastEditFrame = Time.FrameCount;
            }
        }

        var delete = false;
        if (input.IsPressed(Key.Backspace))
        {
            backspaceFrames = 0;
            delete = true;
        }
        else if (input.IsHeld(Key.Backspace))
        {
            backspaceFrames++;
            delete = backspaceFrames >= RepeatDelayFrames && (backspaceFrames - RepeatDelayFrames) % RepeatEveryFrames == 0;
        }
        if (input.IsHeld(Key.Backspace) || input.IsReleased(Key.Backspace))
        {
            usedKeys[(int)Key.Backspace] = true;
        }
        if (delete && field.Text.Length > 0)
        {
            var t = field.Text;
            var cut = t.Length >= 2 && char.IsSurrogatePair(t[^2], t[^1]) ? 2 : 1;
            field.Text = t[..^cut];
            field.LastEditFrame = Time.FrameCount;
        }
    }
}
