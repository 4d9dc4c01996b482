/*
 * Plays the share screen through a FrontEndSession whose recording device keeps the captures and
 * share requests it is given. A press on the share button builds the name line and swaps the
 * controls at once; a routine then runs over the following steps, captures the picture, hands over
 * the request, waits for the focus and returns to the menu. The step counts in the tests choose
 * how far that routine has come when they look, so a change to its waits can move what they see.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.Tests.FrontEnd;

[Collection(StaticStateCollection.Name)]
public sealed class ShareFlowTests
{
    /// <summary>
    /// Closes both the name line on the picture and the shared subject. The label's text before the
    /// press, "A friend of Kite Street ", is what it completes in the subject.
    /// </summary>
    private const string Boast = "and Hero Zarof have saved Lomira";

    /// <summary>
    /// The name is not trimmed: " Rahim " keeps its own trailing space, so three spaces stand
    /// before the boast. An empty name still leaves the two spaces.
    /// </summary>
    [Theory]
    [InlineData("Rahim", "Rahim  " + Boast)]
    [InlineData(" Rahim ", " Rahim   " + Boast)]
    [InlineData("Abu Taher", "Abu Taher  " + Boast)]
    [InlineData("", "  " + Boast)]
    public void The_name_line_is_the_name_as_typed_two_spaces_and_the_boast(string name, string expected)
    {
        var s = FrontEndSession.Open("share");
        s.Share.input.Text = name;
        s.Share.OnShareButtonClick();

        Assert.Equal(expected, s.Share.pName.Text);
    }

    [Fact]
    public void A_share_shows_1_and_2_for_the_picture_captures_it_and_hands_the_request_to_the_device()
    {
        var s = FrontEndSession.Open("share");
        Assert.True(s.Share.canvas.GameObject.Node.ChildCount >= 7);
        AssertControls(s, shown: true);
        s.Share.input.Text = "Rahim";

        s.Share.OnShareButtonClick();
        // Checked without a step: the controls must already be hidden when the press returns, or
        // they would be in the picture taken on the next frame.
        AssertControls(s, shown: false);
        Assert.True(s.Share.IsProcessing);
        s.Step();
        Assert.Equal(new[] { "HeroZarof.png" }, s.Device.Captures);
        // The capture comes first and the request only after a further wait, so none may exist
        // yet.
        Assert.Empty(s.Device.Shares);

        s.Step(31);
        var request = Assert.Single(s.Device.Shares);
        var path = s.Device.PersistentDataPath + "/HeroZarof.png";
        Assert.Equal(path, request.ImagePath);
        Assert.Equal("file://" + path, request.ImageUri);
        Assert.Equal("image/png", request.MimeType);
        // The subject comes from the label as it stood before the press: the scene starts the sentence the boast ends.
        Assert.Equal("A friend of Kite Street and Hero Zarof have saved Lomira", request.Subject);
        Assert.Equal(request.Subject, request.Text);
        Assert.Equal("Share your success", request.ChooserTitle);
        Assert.Contains(path, SavedTo(s).Text);
        Assert.True(SavedTo(s).GameObject.ActiveSelf);
    }

    /// <summary>
    /// After the first press the label reads "Rahim  " and the boast. The second press takes that
    /// as the start of the subject and adds the boast again, hence the doubled ending, while the
    /// running routine still makes one capture and one request.
    /// </summary>
    [Fact]
    public void A_second_press_remakes_the_subject_from_the_label_but_starts_no_second_routine()
    {
        var s = FrontEndSession.Open("share");
        s.Share.input.Text = "Rahim";
        s.Share.OnShareButtonClick();
        s.Step(5);
        s.Share.OnShareButtonClick();
        Assert.Equal("Rahim  " + Boast + Boast, s.Share.ShareSubject);
        s.Step(200);

        Assert.Single(s.Device.Captures);
        Assert.Single(s.Device.Shares);
        Assert.Equal("menu", s.Scene.Name);
    }

    [Fact]
    public void The_screen_waits_for_the_focus_then_restores_its_controls_and_returns_to_the_menu()
    {
        var s = FrontEndSession.Open("share");
        // The step after this change lets the screen notice the lost focus before the button is
        // pressed.
        s.Frame.Focus = false;
        s.Step();
        Assert.False(s.Share.IsFocus);
        // Kept in a local because the screen is examined again after the menu has replaced its
        // scene.
        var share = s.Share;
        share.input.Text = "Rahim";
        share.OnShareButtonClick();
        // Twice the 200 steps that are enough once the focus is back, so it is the focus and not
        // the time that holds the screen.
        s.Step(400);
        Assert.Equal("share", s.Scene.Name);
        Assert.True(share.IsProcessing);

        s.Frame.Focus = true;
        s.Step();
        s.Step(200);

        Assert.False(share.IsProcessing);
        Assert.True(share.canvas.GameObject.GetChild((int)ShareChild.Prompt).ActiveSelf);
        Assert.False(share.canvas.GameObject.GetChild((int)ShareChild.NameLine).ActiveSelf);
        Assert.Equal("menu", s.Scene.Name);
    }

    /// <summary>
    /// The device can fail by answering false or by throwing. The player sees the same message and
    /// the same return to the menu, but only the exception is recorded as an error.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_share_that_fails_says_where_the_picture_is_and_still_returns_to_the_menu(bool throws)
    {
        var device = new RecordingDevice { ShareAnswer = _ => throws ? throw new InvalidOperationException("no viewer") : false };
        var s = FrontEndSession.Open("share", device);
        var share = s.Share;
        if (throws)
        {
            // Announces the error to the session beforehand; the row that answers false has none
            // to announce.
            s.ExpectError("no viewer");
        }
        share.input.Text = "Rahim";
        share.OnShareButtonClick();
        s.Step(40);

        Assert.StartsWith("Nothing could open it", SavedTo(s).Text);
        Assert.Equal(throws ? 1 : 0, s.Runtime.Errors.Errors.Count);
        s.Step(200);
        Assert.False(share.IsProcessing);
        Assert.Equal("menu", s.Scene.Name);
    }

    [Fact]
    public void A_picture_that_was_not_written_is_not_shared_and_the_screen_names_no_place()
    {
        var s = FrontEndSession.Open("share", new RecordingDevice { ScreenshotsFail = true });
        s.Share.input.Text = "Rahim";
        s.Share.OnShareButtonClick();
        s.Step(40);

        Assert.Empty(s.Device.Shares);
        // No path is given, since there is no file to find.
        Assert.Equal("The picture could not be saved", SavedTo(s).Text);
        s.Step(300);
        Assert.Equal("menu", s.Scene.Name);
    }

    [Fact]
    public void Inside_the_editor_nothing_is_shared_but_the_screen_still_returns_to_the_menu()
    {
        var s = FrontEndSession.Open("share", new RecordingDevice { IsEditor = true });
        s.Share.input.Text = "Rahim";
        s.Share.OnShareButtonClick();
        s.Step(300);

        // The editor skips just the hand-over; the picture is still captured.
        Assert.Single(s.Device.Captures);
        Assert.Empty(s.Device.Shares);
        Assert.Equal("menu", s.Scene.Name);
    }

    /// <summary>By the keys, as a player would, with nothing or only spaces typed: the line is shared all the same.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Share_without_a_name_puts_two_spaces_and_the_boast_on_the_picture_and_shares_it(string typed)
    {
        var s = FrontEndSession.Open("share");
        if (typed.Length > 0)
        {
            // The text goes in without setting the focus, so the name field must have it on
            // arrival.
            s.Frame.Text.Append(typed);
            s.Step();
        }

        // Moves the focus from the field to the share button, so that Enter presses it.
        s.Press(Key.Tab);
        Assert.Null(s.Runtime.CurrentScene!.Ui.FocusedTextField);
        s.Press(Key.Enter);
        Assert.True(s.Share.IsProcessing);
        Assert.Equal(typed + "  " + Boast, s.Share.pName.Text);
        AssertControls(s, shown: false);
        s.Step(60);

        Assert.Equal(new[] { "HeroZarof.png" }, s.Device.Captures);
        Assert.Single(s.Device.Shares);
    }

    [Fact]
    public void The_name_field_takes_typed_letters_up_to_its_limit_and_backspace()
    {
        var s = FrontEndSession.Open("share");
        s.Runtime.CurrentScene!.Ui.SetFocus(s.Share.input);
        // The sixth character is dropped and the five letters before it are kept.
        s.Frame.Text.Append("Rahim\u4e2d");
        s.Step();
        Assert.Equal("Rahim", s.Share.input.Text);
        s.Press(Key.Backspace);
        Assert.Equal("Rahi", s.Share.input.Text);
        // Four letters and forty more pass the limit. The text is cut at MaxLength, not refused as
        // a whole.
        s.Frame.Text.Append(new string('x', 40));
        s.Step();
        Assert.Equal(s.Share.input.MaxLength, s.Share.input.Text.Length);
    }

    /// <summary>
    /// The stored option runs against intuition: 0 means sound on and 1 means off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_victory_jingle_plays_on_arrival_only_with_sound_on(int soundOption, bool plays)
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt(Game.StageFramework.Constants.SOUNDOPTION, soundOption);
        // The preference is written before the session opens, and the share scene is then loaded
        // from the menu, so the jingle decides on arrival.
        var s = FrontEndSession.Open("menu", preferences: prefs);
        s.Runtime.LoadScene("share");
        s.Step();

        var jingle = s.Share.GameObject.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Equal("victoryJingle", jingle.Clip!.Name);
        Assert.Equal(plays, jingle.IsPlaying);
    }

    private static Label SavedTo(FrontEndSession s) => s.Share.SavedTo!;

    /// <summary>
    /// Two groups change places: the name line and badge belong to the picture, the other four to
    /// the player. With shown true the four are visible and the two hidden; with false it is the
    /// reverse.
    /// </summary>
    private static void AssertControls(FrontEndSession s, bool shown)
    {
        Assert.Equal(!shown, s.ShareShown(ShareChild.NameLine));
        Assert.Equal(!shown, s.ShareShown(ShareChild.Badge));
        foreach (var control in new[] { ShareChild.Prompt, ShareChild.NameField, ShareChild.ShareButton, ShareChild.Hint })
        {
            Assert.Equal(shown, s.ShareShown(control));
        }
    }
}
