/*
 * Checks the lookups that tie each key to its raylib code, its script name and its label on
 * screen, and the way a pad's own name chooses between two sets of button names. Most cases go
 * straight to KeyNames, KeyboardMap, GamepadMapping or KeyboardLayout; one goes through a parsed
 * script and an input frame. Some tests set KeyNames.PadStyle or KeyNames.LayoutName, which are
 * static, so the class joins the static state collection and resets them after each case. The last
 * test needs a real display, since it reads that display's keymap.
 */
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Window;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

/// <summary>Every key a keyboard has reaches the game, by a script name and a name on screen; pads are named as their family names them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class KeyboardAndPadNamesTests : IDisposable
{
    /// <summary>
    /// xUnit builds and disposes an instance for each case, so a pad style or layout name set by
    /// one is gone before the next.
    /// </summary>
    public void Dispose() => KeyNames.ResetToAppStart();

    [Fact]
    public void EveryKeyboardKeyHasARaylibKeyOfItsOwnAndEveryPadKeyNone()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var keyboard = keys.Where(k => !KeyNames.IsPad(k)).Select(KeyboardMap.ToRaylib).ToArray();
        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, keyboard);
        // Distinct drops repeats, so equal counts mean that no two keys share a raylib code.
        Assert.Equal(keyboard.Length, keyboard.Distinct().Count());
        Assert.All(keys.Where(KeyNames.IsPad), k => Assert.Equal(Raylib_cs.KeyboardKey.Null, KeyboardMap.ToRaylib(k)));
    }

    [Theory]
    [InlineData("kp5", Key.Kp5, "Num 5")]
    [InlineData("kpadd", Key.KpAdd, "Num +")]
    [InlineData("semicolon", Key.Semicolon, ";")]
    [InlineData("comma", Key.Comma, ",")]
    [InlineData("leftalt", Key.LeftAlt, "Left Alt")]
    [InlineData("f7", Key.F7, "F7")]
    [InlineData("pageup", Key.PageUp, "Page Up")]
    [InlineData("padlt", Key.PadLT, "LT")]
    [InlineData("padr3", Key.PadR3, "RS")]
    public void AScriptNamesTheNewKeysAndTheScreenShowsTheirNames(string name, Key key, string label)
    {
        // For "kp5" the script is "1 press kp5": filling frame 1 must give Kp5 and nothing else,
        // and Name must turn Kp5 back into "kp5", so a script that was recorded can be read again.
        var script = InputScriptParser.Parse($"1 press {name}\n2 end\n", "keys.txt");
        var frame = new InputFrame();
        script.Fill(1, frame);
        Assert.Equal([key], frame.KeysPressed);
        Assert.Equal(name, KeyNames.Name(key));
        Assert.Equal(label, KeyNames.Label(key));
    }

    [Theory]
    [InlineData("Sony Interactive Entertainment Wireless Controller PS4", PadStyle.PlayStation)]
    [InlineData("PS5 Controller", PadStyle.PlayStation)]
    [InlineData("DualSense Wireless Controller", PadStyle.PlayStation)]
    [InlineData("Xbox Wireless Controller", PadStyle.Xbox)]
    [InlineData("8BitDo Pro 2", PadStyle.Xbox)]
    [InlineData(null, PadStyle.Xbox)]
    public void ThePadsOwnNameSaysWhichButtonNamesItGoesBy(string? padName, PadStyle style)
    {
        Assert.Equal(style, GamepadMapping.StyleOf(padName));
    }

    [Theory]
    [InlineData(Key.PadA, "A", "Cross")]
    [InlineData(Key.PadB, "B", "Circle")]
    [InlineData(Key.PadY, "Y", "Triangle")]
    [InlineData(Key.PadRB, "RB", "R1")]
    [InlineData(Key.PadLT, "LT", "L2")]
    [InlineData(Key.PadL3, "LS", "L3")]
    [InlineData(Key.PadStart, "Start", "Options")]
    [InlineData(Key.PadUp, "D-pad up", "D-pad up")]
    public void APadButtonIsNamedAsItsFamilyNamesIt(Key key, string xbox, string playStation)
    {
        KeyNames.PadStyle = PadStyle.Xbox;
        Assert.Equal(xbox, KeyNames.Label(key));
        KeyNames.PadStyle = PadStyle.PlayStation;
        Assert.Equal(playStation, KeyNames.Label(key));
    }

    /// <summary>
    /// For Latin-1 the keysym is the character's own code (0xE9 is é); other characters are
    /// 0x1000000 plus their code point, so 0x10004D9 gives U+04D9. 0xFF0D lies in neither range and
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(0x71L, 'q')]
    [InlineData(0xE9L, 'é')]
    [InlineData(0x10004D9L, 'ә')]
    [InlineData(0xFF0DL, null)]
    public void AKeysymGivesItsCharacterAndTheLayoutsNameIsThatCharacterInCapitals(long keysym, char? expected)
    {
        Assert.Equal(expected, KeyboardLayout.KeysymChar(keysym));
        if (expected is char c)
        {
            Assert.Equal(char.ToUpperInvariant(c).ToString(), KeyboardLayout.NameOf(c));
        }
    }

    [Fact]
    public void TheLayoutsNameReplacesThePhysicalOneOnScreenButNotInScriptsOrTheOptionsFile()
    {
        // The layout answers "Q" for the A key only. K gets null, and its label falls back to the
        // physical name.
        KeyNames.LayoutName = key => key == Key.A ? "Q" : null;
        Assert.Equal("Q", KeyNames.Label(Key.A));
        Assert.Equal("A", KeyNames.PhysicalLabel(Key.A));
        Assert.Equal("K", KeyNames.Label(Key.K));
        Assert.Equal("a", KeyNames.Name(Key.A));
    }

    [Fact]
    public void TheDisplaysKeymapNamesTheLettersAndPunctuationOfItsLayout()
    {
        WindowDisplay.RequireOrSkip();
        // A virtual display just started may not have loaded its keymap yet; the game reads it once its window is up.
        var names = KeyboardLayout.Read();
        // Up to 50 tries 100 ms apart, about five seconds; a keymap still missing then fails the
        // comparison below.
        for (var i = 0; i < 50 && names[(int)Key.A] is null; i++)
        {
            Thread.Sleep(100);
            names = KeyboardLayout.Read();
        }
        // The virtual display's keymap is the US one: its names are the physical names.
        Assert.Equal(["A", "Z", "1", ";", ",", "/"], new[] { Key.A, Key.Z, Key.D1, Key.Semicolon, Key.Comma, Key.Slash }.Select(k => names[(int)k]));
        // Function and number pad keys get no layout name, which leaves Label to use the fixed
        // one.
        Assert.Null(names[(int)Key.F5]);
        Assert.Null(names[(int)Key.Kp5]);
    }
}
