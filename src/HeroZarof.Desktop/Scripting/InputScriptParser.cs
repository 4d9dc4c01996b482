/*
 * Turns script text into the ScriptEvent list that InputScript plays into frames. ParseFile reads
 * and decodes a file and hands the text to Parse, which splits it into lines, has ParseLine build
 * one event from each line that is neither blank nor a comment, and checks the frame order.
 * ParseLine cuts off the frame number and event word with NextToken, then leaves the arguments to
 * KeyArg, Point and Coordinate. No state is kept between calls, and the first bad line ends the
 * parse with a ScriptFormatException, so a caller gets a whole script or none.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Scripting;

/// <summary>
/// Reads input scripts: one "FRAME EVENT ..." per line, frames ascending, "#" starting a comment
/// (a "text" event takes the rest of its line literally, "#" included).
/// </summary>
public static class InputScriptParser
{
    /// <summary>Far beyond any recording (an hour of play records a few megabytes), and safe to hold in memory.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    public static InputScript ParseFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadRegular(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFormatException(path, 0, e switch
            {
                FileNotFoundException or DirectoryNotFoundException => "no such input file",
                UnreadableFileException => e.Message,
                _ => $"cannot be read ({e.Message})",
            });
        }
        // Checked on the raw bytes, before decoding. UTF-16 text is refused here too, since its
        // ASCII characters each carry a zero byte.
        if (Array.IndexOf(bytes, (byte)0) >= 0)
        {
            // A script is text; quoting the first line of an image or a program helps nobody.
            throw new ScriptFormatException(path, 0, "is not an input script (it holds binary data)");
        }
        // Invalid bytes become U+FFFD instead of throwing, so a damaged line is reported by number
        // like any other bad line. GetString keeps a byte order mark, which is not white space and
        // would otherwise stick to the first frame number or "#".
        return Parse(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false).GetString(bytes).TrimStart('\uFEFF'), path);
    }

    public static InputScript Parse(string text, string fileName)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        long lastFrame = 0;
        for (var n = 0; n < lines.Length; n++)
        {
            var lineNumber = n + 1;
            // Splitting on '\n' leaves the '\r' of Windows line ends, which would become part of
            // typed text. Other trailing spaces stay, because a text event may end in them.
            var line = lines[n].TrimEnd('\r');
            var body = line.TrimStart();
            if (body.Length == 0 || body[0] == '#')
            {
                continue;
            }
            var e = ParseLine(body, fileName, lineNumber);
            // Equal frames are fine and keep their file order. InputScript.Fill walks the list
            // once, forwards: with frame 5 listed before frame 3, it would wait at 5 and later
            // skip 3 without a word.
            if (e.Frame < lastFrame)
            {
                throw new ScriptFormatException(fileName, lineNumber, $"frame {e.Frame} comes after frame {lastFrame}; frames must go up");
            }
            lastFrame = e.Frame;
            events.Add(e);
        }
        // The header reader gets the raw lines, including the "#" lines the loop skipped.
        return new InputScript(events, RecordingHeader.Read(lines, fileName));
    }

    /// <summary>
    /// Expects a body with no leading white space, as NextToken would otherwise return an empty
    /// token. For example, "12 touchdown 2 100 50" gives frame 12, word "touchdown" and args "2 100
    /// 50", which become touch id 2 at (100, 50).
    /// </summary>
    private static ScriptEvent ParseLine(string body, string file, int line)
    {
        var (frameText, rest) = NextToken(body);
        // NumberStyles.None takes digits only, so a sign, a decimal point or a number too large
        // for a long is refused.
        var (word, args) = NextToken(rest);
        // "0 end" is the recording of a run of no frames: it stops the replay before the first one.
        if (!long.TryParse(frameText, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || (frame < 1 && word != "end"))
        {
            throw new ScriptFormatException(file, line, $"{TextExcerpt.Quote(frameText)} is not a frame number (1 or more)");
        }
        if (word.Length == 0)
        {
            throw new ScriptFormatException(file, line, "an event is missing after the frame number");
        }
        if (word == "text")
        {
            // One separator after the word; the rest is what was typed, spaces included.
            var typed = args;
            if (typed.Length == 0)
            {
                throw new ScriptFormatException(file, line, "text needs the characters typed");
            }
            return new ScriptEvent(frame, ScriptEventKind.Text, Text: typed);
        }

        // Text events have already returned, so "#" can start a trailing comment here: "5 down A #
        // jump" leaves the single token "A".
        var hash = args.IndexOf('#');
        var tokens = (hash >= 0 ? args[..hash] : args).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (word)
        {
            case "down":
                return new ScriptEvent(frame, ScriptEventKind.Down, Key: KeyArg(tokens, file, line, word));
            case "up":
                return new ScriptEvent(frame, ScriptEventKind.Up, Key: KeyArg(tokens, file, line, word));
            case "press":
                return new ScriptEvent(frame, ScriptEventKind.Press, Key: KeyArg(tokens, file, line, word));
            case "click":
                // Point runs first and guarantees two tokens, which InPicture quotes in its
                // message.
                return new ScriptEvent(frame, ScriptEventKind.Click, Position: InPicture(Point(tokens, 0, file, line, word, "click X Y"), tokens, file, line));
            case "pointerdown":
                return new ScriptEvent(frame, ScriptEventKind.PointerDown, Position: Point(tokens, 0, file, line, word, "pointerdown X Y"));
            case "pointerup":
                return new ScriptEvent(frame, ScriptEventKind.PointerUp, Position: Point(tokens, 0, file, line, word, "pointerup X Y"));
            case "pointermove":
                return new ScriptEvent(frame, ScriptEventKind.PointerMove, Position: Point(tokens, 0, file, line, word, "pointermove X Y"));
            case "touchdown":
            case "touchup":
            case "touchmove":
                var kind = word switch { "touchdown" => ScriptEventKind.TouchDown, "touchup" => ScriptEventKind.TouchUp, _ => ScriptEventKind.TouchMove };
                var form = word + " ID X Y";
                // Checked ahead of Point so that the message also mentions the id; Point then
                // reads the coordinates from index 1.
                if (tokens.Length != 3)
                {
                    throw new ScriptFormatException(file, line, $"{word} needs a touch id and two coordinates: {form}");
                }
                if (!int.TryParse(tokens[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id < 1)
                {
                    throw new ScriptFormatException(file, line, $"{TextExcerpt.Quote(tokens[0])} is not a touch id (1 or more; 0 is the mouse)");
                }
                return new ScriptEvent(frame, kind, PointerId: id, Position: Point(tokens, 1, file, line, word, form));
            case "focus":
                if (tokens.Length != 1 || (tokens[0] != "0" && tokens[0] != "1"))
                {
                    throw new ScriptFormatException(file, line, "focus needs 1 (focused) or 0 (focus lost)");
                }
                return new ScriptEvent(frame, ScriptEventKind.Focus, Focused: tokens[0] == "1");
            case "screenshot":
                // The invalid characters include the directory separator, so the name cannot lead
                // into another directory. Being one token, it cannot hold spaces either.
                if (tokens.Length != 1 || tokens[0].IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || !tokens[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    throw new ScriptFormatException(file, line, "screenshot needs one file name ending in .png (it is written in the data directory)");
                }
                return new ScriptEvent(frame, ScriptEventKind.Screenshot, Text: tokens[0]);
            case "end":
                if (tokens.Length != 0)
                {
                    throw new ScriptFormatException(file, line, "end takes nothing after it");
                }
                // Lines after an end are still parsed and checked. With several ends, InputScript
                // keeps the lowest frame.
                return new ScriptEvent(frame, ScriptEventKind.End);
            default:
                throw new ScriptFormatException(file, line, $"unknown event {TextExcerpt.Quote(word)} (down, up, press, text, click, pointerdown, pointerup, pointermove, touchdown, touchup, touchmove, focus, screenshot, end)");
        }
    }

    private static Key KeyArg(string[] tokens, string file, int line, string word)
    {
        if (tokens.Length != 1)
        {
            throw new ScriptFormatException(file, line, $"{word} needs exactly one key name");
        }
        // Key.None is refused even if the name parses, since it would press nothing.
        if (!KeyNames.TryParse(tokens[0], out var key) || key == Key.None)
        {
            throw new ScriptFormatException(file, line, $"unknown key {TextExcerpt.Quote(tokens[0])}");
        }
        return key;
    }

    private static Vector2 Point(string[] tokens, int start, string file, int line, string word, string form)
    {
        // An exact count, so surplus arguments are an error rather than ignored.
        if (tokens.Length != start + 2)
        {
            throw new ScriptFormatException(file, line, $"{word} needs two coordinates: {form}");
        }
        return new Vector2(Coordinate(tokens[start], file, line), Coordinate(tokens[start + 1], file, line));
    }

    /// <summary>
    /// A click is a person's press on the picture: one outside it is a mistake in the script. (The
    /// pointer events stay free: a recorded mouse may have gone off the picture, onto the bars.)
    /// </summary>
    private static Vector2 InPicture(Vector2 p, string[] tokens, string file, int line)
    {
        // The upper bounds are exclusive: x equal to VirtualWidth is already outside. NaN would
        // pass all four comparisons, but Coordinate has ruled it out.
        if (p.X < 0 || p.X >= IPainter.VirtualWidth || p.Y < 0 || p.Y >= IPainter.VirtualHeight)
        {
            throw new ScriptFormatException(file, line,
                $"click {TextExcerpt.Quote(tokens[0])} {TextExcerpt.Quote(tokens[1])} is outside the {IPainter.VirtualWidth}x{IPainter.VirtualHeight} picture (x 0 to {IPainter.VirtualWidth - 1}, y 0 to {IPainter.VirtualHeight - 1})");
        }
        return p;
    }

    private static float Coordinate(string token, string file, int line)
    {
        // The invariant culture matches what InputRecorder writes, whatever the machine's locale.
        // The finite check is needed because TryParse accepts "NaN" and turns an overflow such as
        // "1e50" into infinity.
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
        {
            throw new ScriptFormatException(file, line, $"{TextExcerpt.Quote(token)} is not a coordinate");
        }
        return v;
    }

    /// <summary>
    /// Splits at the first white space; with none, the whole string is the token and the remainder
    /// is empty. "text  hi" gives "text" and " hi", while "down  A" gives "down" and "A".
    /// </summary>
    private static (string Token, string Remainder) NextToken(string s)
    {
        var i = 0;
        while (i < s.Length && !char.IsWhiteSpace(s[i]))
        {
            i++;
        }
        var token = s[..i];
        // Skip exactly one separator so that "text" keeps leading spaces of what was typed.
        var rest = i < s.Length ? s[(i + 1)..] : "";
        if (token != "text" && token.Length > 0)
        {
            rest = rest.TrimStart();
        }
        return (token, rest);
    }
}
