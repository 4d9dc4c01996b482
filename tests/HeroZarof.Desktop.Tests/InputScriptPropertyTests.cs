using System.Globalization;
using System.Numerics;
using CsCheck;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

/// <summary>
/// The input script is outside text: whatever it holds, reading it ends in a clean parse or in one
/// <see cref="ScriptFormatException"/> that names the first line it could not read.
/// </summary>
public sealed class InputScriptPropertyTests
{
    private const string File = "fuzz.txt";

    private static readonly string[] Words =
    [
        "down", "up", "press", "text", "click", "pointerdown", "pointerup", "pointermove",
        "touchdown", "touchup", "touchmove", "focus", "screenshot", "end",
    ];

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static readonly string[] OddTokens =
        ["return", "esc", "#", "#x", "0", "1", "-1", "+3", "1e3", "0x10", "NaN", "Infinity", "99999999999999999999", "shot.png", "../x.png", "a/b.png", "x.PNG", "SPACE"];

    private static readonly Gen<string> Noise = Gen.Char.Array[1, 6].Select(c => new string(c));

    // Near-misses find more than noise does: what follows a word is drawn from what some word takes.
    private static readonly Gen<string> Argument = Gen.Frequency(
        (3, Gen.OneOf(Keys.Select(KeyNames.Name).ToArray())),
        (3, Gen.Int[-1, 3].Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (2, Gen.Int[-5, 5000].Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (1, Gen.Float.Select(f => f.ToString("R", CultureInfo.InvariantCulture))),
        (2, Gen.OneOf(OddTokens)),
        (1, Noise));

    private static readonly Gen<string> Separator = Gen.OneOf(" ", " ", " ", " ", "  ", "\t", "\r", "\u00a0", "\u2028", "\0", "");

    private static readonly Gen<string> Line = Gen.Frequency(
        (6, Gen.Select(Gen.Frequency((9, Gen.OneOf(Words)), (1, Argument)), Argument.Array[0, 4], Separator.Array[6],
            (word, args, seps) => seps[0] + word + string.Concat(args.Select((a, i) => seps[i + 1] + a)) + seps[5])),
        (1, Gen.Select(Gen.Frequency((1, Argument), (1, Noise)).Array[0, 5], Separator.Array[6],
            (tokens, seps) => seps[0] + string.Concat(tokens.Select((t, i) => t + seps[i + 1])))));

    /// <summary>Lines, most of them led by a frame number that goes up, joined by \n or \r\n.</summary>
    private static readonly Gen<string> Script =
        Gen.Select(Line.Array[0, 12], Gen.Int[0, 5].Array[12], Gen.Bool, (lines, lead, crlf) =>
            string.Join(crlf ? "\r\n" : "\n", lines.Select((line, i) => lead[i] == 0 ? line : $"{i + 1} {line}")));

    [Fact]
    public void AnyTextParsesCleanlyOrGivesOneErrorNamingItsFirstBadLine()
    {
        Script.Sample(HoldsFor, iter: 20_000);
    }

    /// <summary>
    /// Texts the generator reaches only rarely, kept so that no run misses them: each holds the rule
    /// above and reads as the table says (0 = reads cleanly). "0 end", a recording of a run of no
    /// frames, is the one event a script may put on frame 0.
    /// </summary>
    [Theory]
    [InlineData(" 0  end ", 0)]
    [InlineData("00\tend\r\n1 press a", 0)]
    [InlineData("0 press a", 1)]
    [InlineData("0 end now", 1)]
    [InlineData("1 down a\n0 end", 2)]
    public void RareTextsHoldTheSameRule(string text, int badLine)
    {
        HoldsFor(text);
        if (badLine == 0)
        {
            Assert.NotEmpty(InputScriptParser.Parse(text, File).Events);
        }
        else
        {
            Assert.Equal(badLine, Assert.Throws<ScriptFormatException>(() => InputScriptParser.Parse(text, File)).Line);
        }
    }

    private static void HoldsFor(string text)
    {
        var lines = text.Split('\n');
        try
        {
            var script = InputScriptParser.Parse(text, File);
            var meaningful = lines.Select(l => l.TrimEnd('\r').TrimStart()).Count(b => b.Length > 0 && b[0] != '#');
            Assert.Equal(meaningful, script.Events.Count);
            Assert.All(script.Events, AssertUsable);
            Assert.Equal(script.Events.Select(e => e.Frame).Order(), script.Events.Select(e => e.Frame));
        }
        catch (ScriptFormatException e)
        {
            Assert.InRange(e.Line, 1, lines.Length);
            Assert.StartsWith($"{File}:{e.Line}: ", e.Message);
            Assert.Equal(File, e.File);
            Assert.True(e.Problem.Length > 0);
            Assert.DoesNotContain(e.Message, c => c is '\n' or '\r' or '\u0085' or '\u2028' or '\u2029');
            // Everything above the line it names reads cleanly on its own.
            InputScriptParser.Parse(string.Join('\n', lines[..(e.Line - 1)]), File);
        }
    }

    /// <summary>What the game may rely on in every event a script hands it.</summary>
    private static void AssertUsable(ScriptEvent e)
    {
        // Frame 0 only for "0 end": the replay stops before its first frame.
        Assert.True(e.Frame >= 1 || e.Kind == ScriptEventKind.End);
        Assert.True(float.IsFinite(e.Position.X) && float.IsFinite(e.Position.Y));
        switch (e.Kind)
        {
            case ScriptEventKind.Down or ScriptEventKind.Up or ScriptEventKind.Press:
                Assert.NotEqual(Key.None, e.Key);
                break;
            case ScriptEventKind.Text:
                Assert.False(string.IsNullOrEmpty(e.Text));
                break;
            case ScriptEventKind.Click:
                Assert.InRange(e.Position.X, 0, 1279.999f);
                Assert.InRange(e.Position.Y, 0, 719.999f);
                break;
            case ScriptEventKind.TouchDown or ScriptEventKind.TouchUp or ScriptEventKind.TouchMove:
                Assert.True(e.PointerId >= 1);
                break;
            case ScriptEventKind.Screenshot:
                Assert.EndsWith(".png", e.Text, StringComparison.OrdinalIgnoreCase);
                Assert.Equal(e.Text, Path.GetFileName(e.Text));
                break;
        }
    }

    private static readonly Gen<Vector2> Position =
        Gen.Select(Gen.Float.Where(float.IsFinite), Gen.Float.Where(float.IsFinite), (x, y) => new Vector2(x, y));

    // A click is on the picture; the pointer events may be anywhere a recorded mouse went.
    private static readonly Gen<Vector2> InPicture =
        Gen.Select(Gen.Float[0, 1279.5f], Gen.Float[0, 719.5f], (x, y) => new Vector2(x, y));

    private static readonly Gen<ScriptEvent> Event = Gen.OneOf(
        Gen.Select(Gen.OneOf(ScriptEventKind.Down, ScriptEventKind.Up, ScriptEventKind.Press), Gen.OneOf(Keys), (kind, key) => new ScriptEvent(0, kind, Key: key)),
        Gen.Char.Array[1, 12].Select(c => new string(c)).Where(t => !t.Contains('\n') && !t.EndsWith('\r')).Select(t => new ScriptEvent(0, ScriptEventKind.Text, Text: t)),
        Gen.Select(InPicture, at => new ScriptEvent(0, ScriptEventKind.Click, Position: at)),
        Gen.Select(Gen.OneOf(ScriptEventKind.PointerDown, ScriptEventKind.PointerUp, ScriptEventKind.PointerMove), Position, (kind, at) => new ScriptEvent(0, kind, Position: at)),
        Gen.Select(Gen.OneOf(ScriptEventKind.TouchDown, ScriptEventKind.TouchUp, ScriptEventKind.TouchMove), Gen.Int[1, int.MaxValue], Position, (kind, id, at) => new ScriptEvent(0, kind, PointerId: id, Position: at)),
        Gen.Bool.Select(f => new ScriptEvent(0, ScriptEventKind.Focus, Focused: f)),
        Gen.Select(Gen.Char["abcXYZ019_-."].Array[1, 10], Gen.OneOf(".png", ".PNG"), (c, ext) => new ScriptEvent(0, ScriptEventKind.Screenshot, Text: new string(c) + ext)),
        Gen.Const(new ScriptEvent(0, ScriptEventKind.End)));

    /// <summary>Events on frames that never go down, each with whether its line carries a trailing comment.</summary>
    private static readonly Gen<(ScriptEvent Event, bool Comment, bool Shout)[]> Events =
        Gen.Select(Event, Gen.Long[0, 3], Gen.Bool, Gen.Bool).Array[0, 20].Select(items =>
        {
            long frame = 1;
            return items.Select(item =>
            {
                frame += item.Item2;
                return (item.Item1 with { Frame = frame }, item.Item3, item.Item4);
            }).ToArray();
        });

    [Fact]
    public void WellFormedScriptsReadBackAsTheEventsTheySay()
    {
        Events.Sample(events =>
        {
            var text = new System.Text.StringBuilder("# generated\n\n");
            foreach (var (e, comment, shout) in events)
            {
                text.Append(Format(e, shout));
                if (comment && e.Kind != ScriptEventKind.Text)
                {
                    text.Append("   # note");
                }
                text.Append('\n');
            }
            Assert.Equal(events.Select(e => e.Event), InputScriptParser.Parse(text.ToString(), File).Events);
        }, iter: 5_000);
    }

    /// <summary>One event the way a person would write it; key names may be in capitals.</summary>
    private static string Format(ScriptEvent e, bool shout)
    {
        string N(float v) => v.ToString("R", CultureInfo.InvariantCulture);
        var key = shout ? KeyNames.Name(e.Key).ToUpperInvariant() : KeyNames.Name(e.Key);
        var body = e.Kind switch
        {
            ScriptEventKind.Down => $"down {key}",
            ScriptEventKind.Up => $"up {key}",
            ScriptEventKind.Press => $"press {key}",
            ScriptEventKind.Text => $"text {e.Text}",
            ScriptEventKind.Click => $"click {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.PointerDown => $"pointerdown {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.PointerUp => $"pointerup {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.PointerMove => $"pointermove {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.TouchDown => $"touchdown {e.PointerId} {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.TouchUp => $"touchup {e.PointerId} {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.TouchMove => $"touchmove {e.PointerId} {N(e.Position.X)} {N(e.Position.Y)}",
            ScriptEventKind.Focus => $"focus {(e.Focused ? 1 : 0)}",
            ScriptEventKind.Screenshot => $"screenshot {e.Text}",
            _ => "end",
        };
        return $"{e.Frame.ToString(CultureInfo.InvariantCulture)} {body}";
    }
}
