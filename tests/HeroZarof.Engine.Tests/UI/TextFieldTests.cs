/*
 * Drives a text field through scripted frames and checks which characters it keeps, how a held
 * backspace repeats, and which keys it takes for itself while focused. Each test builds a fresh
 * screen with ShareScreen, a field and a button, feeds it input through UiHarness and reads the
 * field back with Field. The field takes typed text only after a click or Tab has given it focus.
 */
using HeroZarof.Engine.UI;

namespace HeroZarof.Engine.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class TextFieldTests
{
    private static readonly Rect FieldRect = new(440, 300, 400, 64);
    private static readonly Rect ShareRect = new(540, 420, 200, 80);

    private static UiHarness ShareScreen(List<string> log, int maxLength = 16) => new(s =>
    {
        var root = UiHarness.AddCanvas(s).GameObject;
        var name = root.AddChild(new GameObject("name"));
        name.AddComponent(new UiRect(FieldRect));
        name.AddComponent(new Image { Color = Color.Hex("#1d2433"), CornerRadius = 10 });
        name.AddComponent(new TextField { MaxLength = maxLength, Placeholder = "Your name" });
        UiHarness.AddButton(root, "share", ShareRect, log);
    });

    private static TextField Field(UiHarness h) => h.Scene.Find("name")!.GetComponent<TextField>()!;

    /// <summary>
    /// With a limit of 3, "Rahim" stops at "Rah". The last row loses the euro sign, the Chinese
    /// character, the emoji and the tab, which leaves "ABCDE".
    /// </summary>
    [Theory]
    [InlineData(16, "Rahim", "Rahim")]
    [InlineData(3, "Rahim", "Rah")]
    [InlineData(16, "Zoë Ñ ½", "Zoë Ñ ½")]
    [InlineData(16, "A\u20ACB\u4E2DC\U0001F600D\tE", "ABCDE")]
    public void TypingAppendsDrawableCharactersUpToTheLimit(int maxLength, string typed, string expected)
    {
        var h = ShareScreen(new List<string>(), maxLength);
        h.Click(FieldRect.Center);
        Assert.Same(Field(h), h.Ui.FocusedTextField);
        h.Type(typed);
        Assert.Equal(expected, Field(h).Text);
    }

    [Fact]
    public void NoTypingWithoutTextFocus()
    {
        var h = ShareScreen(new List<string>());
        h.Type("abc");
        // Clicking the button takes the focus away again, so "def" is lost just like "abc", typed
        // before the field was clicked.
        h.Click(FieldRect.Center).Click(ShareRect.Center).Type("def");
        Assert.Equal("", Field(h).Text);
    }

    [Fact]
    public void HostFilterRefusesWhatItsFontCannotDraw()
    {
        var h = ShareScreen(new List<string>());
        // Set after ShareScreen, because building the harness resets UiSystem. The filter is
        // static and outlives the test, so the finally block resets it even when the assert fails.
        UiSystem.CanDrawCharacter = c => c is >= 'a' and <= 'z';
        try
        {
            h.Click(FieldRect.Center).Type("ab-C d");
            Assert.Equal("abd", Field(h).Text);
        }
        finally
        {
            UiSystem.ResetToAppStart();
        }
    }

    // Press deletes one; held, it repeats after 24 frames, then every 3.
    [Theory]
    [InlineData(1, 9)]
    [InlineData(24, 9)]
    [InlineData(25, 8)]
    [InlineData(28, 7)]
    [InlineData(31, 6)]
    public void BackspaceDeletesAndRepeatsWhileHeld(int framesHeld, int lengthLeft)
    {
        var h = ShareScreen(new List<string>());
        h.Click(FieldRect.Center).Type("abcdefghij");
        // The press frame is the first held frame, so the loop adds framesHeld - 1 more. With 25,
        // the press deletes one and the 25th frame another: 8 left.
        h.Step(f => f.KeysDown.Add(Key.Backspace));
        for (var i = 1; i < framesHeld; i++)
        {
            h.Step();
        }
        h.Step(f => f.KeysUp.Add(Key.Backspace));
        Assert.Equal("abcdefghij"[..lengthLeft], Field(h).Text);
    }

    [Fact]
    public void EnterMovesOnAndSpaceIsTypedNotPressed()
    {
        var log = new List<string>();
        var h = ShareScreen(log);
        h.Tap(Key.Tab);
        Assert.Same(Field(h), h.Ui.FocusedTextField);
        // Space arrives both as a key press and as text. The field keeps the text, and the button
        // must not fire.
        h.Step(f =>
        {
            f.KeysPressed.Add(Key.Space);
            f.Text.Append("Ra him");
        });
        Assert.Equal("Ra him", Field(h).Text);
        Assert.Empty(log);

        h.Tap(Key.Enter);
        Assert.Equal("share", h.Ui.FocusedButton?.GameObject.Name);
        Assert.Empty(log);
        h.Tap(Key.Enter);
        Assert.Equal(new[] { "share press", "share release" }, log);
    }
}
