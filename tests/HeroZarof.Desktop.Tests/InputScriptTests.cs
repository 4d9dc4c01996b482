/*
 * Covers the input script format from three sides: reading events, reporting mistakes, and writing
 * recordings that can be read back. Parse turns text into a script, and Fill then puts the events
 * of one numbered frame into an InputFrame, which is what the tests inspect. Mistakes in the text
 * surface as a ScriptFormatException with file and line, while a script file that cannot be found
 * is checked through GameHost, by exit code and error text.
 */
using System.Numerics;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

public sealed class InputScriptTests
{
    [Fact]
    public void ParsesEveryEventAndPlaysThemIntoTheirFrames()
    {
        var script = InputScriptParser.Parse("""
            # a comment line

            1 down right   # walk
            1 press space
            2 up right
            3 text  Rahim #1
            4 click 640 360.5
            6 pointermove 1 2
            6 pointerdown 3 4
            6 pointerup 5 6
            7 touchdown 2 10 20
            7 touchmove 2 11 21
            8 touchup 2 12 22
            9 focus 0
            9 press return
            12 end
            """, "s.txt");
        Assert.Equal(12, script.EndFrame);
        var frames = new List<InputFrame>();
        // Script frames count from 1 and the list from 0, so frames[3] below holds frame 4.
        for (var f = 1; f <= 9; f++)
        {
            var frame = new InputFrame();
            script.Fill(f, frame);
            frames.Add(frame);
        }
        Assert.Equal([Key.Right], frames[0].KeysDown);
        Assert.Equal([Key.Space], frames[0].KeysPressed);
        Assert.Equal([Key.Right], frames[1].KeysUp);
        // Text runs to the end of its line: only the one space after the word is dropped, and #
        // does not start a comment here as it does after "down right".
        Assert.Equal(" Rahim #1", frames[2].Text.ToString());
        Assert.Equal([new PointerEvent(PointerEventKind.Down, 0, new Vector2(640, 360.5f))], frames[3].Pointer);
        // The script has no line for frame 5. A click is pressed on its own frame and released on
        // the next, so this release comes from the click on frame 4.
        Assert.Equal([new PointerEvent(PointerEventKind.Up, 0, new Vector2(640, 360.5f))], frames[4].Pointer);
        Assert.Equal([PointerEventKind.Move, PointerEventKind.Down, PointerEventKind.Up], frames[5].Pointer.Select(p => p.Kind));
        // Touches keep the id from the script, while the mouse events above have id 0. That is why
        // a touch id of 0 is refused in the error cases below.
        Assert.Equal([new PointerEvent(PointerEventKind.Down, 2, new Vector2(10, 20)), new PointerEvent(PointerEventKind.Move, 2, new Vector2(11, 21))], frames[6].Pointer);
        Assert.Equal(PointerEventKind.Up, frames[7].Pointer.Single().Kind);
        Assert.False(frames[8].Focus);
        Assert.Equal([Key.Enter], frames[8].KeysPressed);
    }

    [Theory]
    [InlineData("1 press space\nx press a", 2, "\"x\" is not a frame number")]
    [InlineData("0 press a", 1, "\"0\" is not a frame number")]
    [InlineData("# c\n\n5 press a\n3 press b", 4, "frame 3 comes after frame 5")]
    [InlineData("1 press", 1, "press needs exactly one key name")]
    [InlineData("1 down shift", 1, "unknown key \"shift\"")]
    [InlineData("1 jump", 1, "unknown event \"jump\"")]
    [InlineData("7", 1, "an event is missing")]
    [InlineData("1 text", 1, "text needs the characters typed")]
    [InlineData("1 click 10", 1, "click needs two coordinates")]
    [InlineData("1 click 10 abc", 1, "\"abc\" is not a coordinate")]
    [InlineData("1 click 10 NaN", 1, "\"NaN\" is not a coordinate")]
    [InlineData("2 press a\n10 click 99999 -5", 2, "click \"99999\" \"-5\" is outside the 1280x720 picture")]
    [InlineData("1 click 1280 10", 1, "is outside the 1280x720 picture")]
    [InlineData("1 click 10 720", 1, "is outside the 1280x720 picture")]
    [InlineData("1 click -0.5 10", 1, "is outside the 1280x720 picture")]
    [InlineData("1 touchdown 0 1 2", 1, "\"0\" is not a touch id")]
    [InlineData("1 touchup 1 2", 1, "touchup needs a touch id and two coordinates")]
    [InlineData("1 focus yes", 1, "focus needs 1")]
    [InlineData("1 end now", 1, "end takes nothing")]
    [InlineData("1 screenshot ../x.png", 1, "screenshot needs one file name ending in .png")]
    [InlineData("1 screenshot shot.bmp", 1, "screenshot needs one file name ending in .png")]
    public void NamesTheFileLineAndProblem(string text, int line, string problem)
    {
        // The cases are written with \n but parsed with \r\n, so a stray carriage return must not
        // end up in a quoted token or shift the line count.
        var e = Assert.Throws<ScriptFormatException>(() => InputScriptParser.Parse(text.Replace("\n", "\r\n"), "play.txt"));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"play.txt:{line}: ", e.Message);
        // Only part of the message is compared, which lets a case give just the words that set its
        // problem apart.
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void AMissingScriptIsAUsageErrorNamingTheFile()
    {
        var error = new StringWriter();
        var code = GameHost.Run(["--headless", "--input", "no-such-script.txt"], TextWriter.Null, error);
        Assert.Equal(GameHost.ExitUsage, code);
        Assert.Equal("HeroZarof: input script no-such-script.txt: no such input file", error.ToString().TrimEnd());
    }

    /// <summary>
    /// Names with control or direction-changing characters are shown quoted and escaped, unlike the
    /// plain name in the test above. A raw newline would split the error in two, and U+202E would
    /// make the terminal display the name in a different order.
    /// </summary>
    [Theory]
    [InlineData("gone\u001b[2J.txt", "\"gone\\e[2J.txt\"")]
    [InlineData("gone\u202etxt.exe", "\"gone\\u{202E}txt.exe\"")]
    [InlineData("gone\nfake line.txt", "\"gone\\nfake line.txt\"")]
    public void AScriptsPathInAnErrorIsEscaped(string name, string shown)
    {
        var error = new StringWriter();
        Assert.Equal(GameHost.ExitUsage, GameHost.Run(["--headless", "--input", name], TextWriter.Null, error));
        Assert.Equal($"HeroZarof: input script {shown}: no such input file", error.ToString().TrimEnd('\n'));
    }

    [Fact]
    public void TheRecorderWritesWhatTheParserReadsBack()
    {
        var recorder = new InputRecorder();
        var frame = new InputFrame();
        frame.KeysDown.Add(Key.Left);
        frame.KeysPressed.Add(Key.D7);
        // The outer spaces and the # would be lost if the text were trimmed or read as a comment.
        frame.Text.Append(" a # b ");
        frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, new Vector2(0.1f, 719.9f)));
        // One third has no short decimal form, so the recorder must write enough digits for the
        // parser to get back exactly the same float.
        frame.Pointer.Add(new PointerEvent(PointerEventKind.Down, 3, new Vector2(1f / 3, 2)));
        frame.Focus = true;
        recorder.Add(4, frame);
        var script = InputScriptParser.Parse(recorder.Finish(9), "rec.txt");
        // The number given to Finish becomes the script's end frame, although the only recorded
        // input is on frame 4.
        Assert.Equal(9, script.EndFrame);
        var replayed = new InputFrame();
        script.Fill(4, replayed);
        Assert.Equal(frame.KeysDown, replayed.KeysDown);
        Assert.Equal(frame.KeysPressed, replayed.KeysPressed);
        Assert.Equal(frame.Text.ToString(), replayed.Text.ToString());
        Assert.Equal(frame.Pointer, replayed.Pointer);
        Assert.Equal(frame.Focus, replayed.Focus);
    }
}
