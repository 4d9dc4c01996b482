using System.Globalization;
using System.Text;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Scripting;

/// <summary>
/// Writes the frames a run was given in the script format, so that playing the file back with
/// --input rebuilds the same frames. The last line is "FRAME end", which stops the replay there.
/// </summary>
public sealed class InputRecorder
{
    private readonly StringBuilder text = new();

    /// <summary>A recording that starts with <paramref name="header"/> (what replays it besides the input), or the bare title.</summary>
    public InputRecorder(RecordingHeader? header = null) =>
        text.Append(header?.Format() ?? RecordingHeader.Title + "\n");

    public void Add(long frameNumber, InputFrame frame)
    {
        if (frame.IsEmpty)
        {
            return;
        }
        var f = frameNumber.ToString(CultureInfo.InvariantCulture);
        foreach (var k in frame.KeysUp)
        {
            text.Append(f).Append(" up ").Append(KeyNames.Name(k)).Append('\n');
        }
        foreach (var k in frame.KeysDown)
        {
            text.Append(f).Append(" down ").Append(KeyNames.Name(k)).Append('\n');
        }
        foreach (var k in frame.KeysPressed)
        {
            text.Append(f).Append(" press ").Append(KeyNames.Name(k)).Append('\n');
        }
        if (frame.Text.Length > 0)
        {
            text.Append(f).Append(" text ");
            foreach (var chunk in frame.Text.GetChunks())
            {
                foreach (var c in chunk.Span)
                {
                    // A line break would end the line; typed text never holds one, so drop it rather than corrupt the file.
                    if (c is not '\n' and not '\r')
                    {
                        text.Append(c);
                    }
                }
            }
            text.Append('\n');
        }
        foreach (var p in frame.Pointer)
        {
            text.Append(f).Append(' ');
            if (p.Id == 0)
            {
                text.Append(p.Kind switch { PointerEventKind.Down => "pointerdown", PointerEventKind.Up => "pointerup", _ => "pointermove" });
            }
            else
            {
                text.Append(p.Kind switch { PointerEventKind.Down => "touchdown", PointerEventKind.Up => "touchup", _ => "touchmove" })
                    .Append(' ').Append(p.Id.ToString(CultureInfo.InvariantCulture));
            }
            text.Append(' ').Append(p.Position.X.ToString(CultureInfo.InvariantCulture))
                .Append(' ').Append(p.Position.Y.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        if (frame.Focus is bool focused)
        {
            text.Append(f).Append(" focus ").Append(focused ? '1' : '0').Append('\n');
        }
    }

    /// <summary>A scripted screenshot, taken after its frame: replayed, it is taken again and the report lists it again.</summary>
    public void AddScreenshot(long frameNumber, string fileName) =>
        text.Append(frameNumber.ToString(CultureInfo.InvariantCulture)).Append(" screenshot ").Append(fileName).Append('\n');

    /// <summary>The recording of a run that stopped after <paramref name="framesRun"/> frames (0 included).</summary>
    public string Finish(long framesRun) =>
        new StringBuilder(text.ToString()).Append(framesRun.ToString(CultureInfo.InvariantCulture)).Append(" end\n").ToString();
}
