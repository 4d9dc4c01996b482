/*
 * Drives the options pages of the menu scene through a FrontEndSession, by direct calls to the
 * touch handlers of OptionsMenu and by key and pad presses. Results are read in up to three
 * places: the labels on the page, the options held by the runtime, and a fresh load of the options
 * file. The field initialiser picks a new temporary directory, the constructor opens the session
 * on it, and Dispose removes it, so no binding or volume carries over into the next test. The
 * handlers act on a page that is already open, which is why tests go through OpenOptionsPage or
 * OpenKeysPage, or make the same moves by hand.
 */
using HeroZarof.Engine;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;

namespace HeroZarof.Game.Tests.FrontEnd;

/// <summary>
/// The collection keeps these tests from running beside others that share its name. They need that
/// because a stage keeps its state in statics such as BaseStageController.Instance and
/// StageInfo.Status.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class OptionsPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory gets a directory of
    /// its own too.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hz-options-page-" + Guid.NewGuid().ToString("N"));
    private readonly FrontEndSession s;

    public OptionsPageTests()
    {
        // The directory does not exist yet at this point, so Load has to answer with the defaults
        // that the tests count from, such as volumes of 100.
        s = FrontEndSession.Open("menu", options: OptionsFile.Load(dir, GameCommands.All));
    }

    public void Dispose()
    {
        // A test that stores nothing can leave no directory behind, and Directory.Delete throws on
        // a missing one.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    private OptionsMenu Options => s.Scene.FindComponent<OptionsMenu>()!;

    /// <summary>
    /// Loads the file again on each use, so a match proves the change reached the disk and not just
    /// the running options. Keep the result in a local when several values are to come from one
    /// read.
    /// </summary>
    private GameOptions Stored => OptionsFile.Load(dir, GameCommands.All);

    /// <summary>
    /// Gives the command's position in GameCommands.All, or -1 for an unknown id. Each command has
    /// two slots side by side in KeySlots and PadSlots, so slot n of a command is at Command(id) *
    /// 2 + n: a command at position 3 owns entries 6 and 7.
    /// </summary>
    private static int Command(string id) => GameCommands.All.Select(c => c.Id).ToList().IndexOf(id);

    /// <summary>
    /// Settings has to be open first, since the Options button is shown there. The closing step
    /// lets the page appear before a test reads it.
    /// </summary>
    private void OpenOptionsPage()
    {
        s.Tap(m => m.SettingTouchDown());
        Options.OptionsTouchDown();
        s.Step();
    }

    private void OpenKeysPage()
    {
        OpenOptionsPage();
        Options.KeysTouchDown();
        s.Step();
    }

    [Fact]
    public void TheOptionsOpenFromSettingsAndEachBackGoesOnePageUp()
    {
        s.Tap(m => m.SettingTouchDown());
        Assert.Equal(new[] { OptionsMenu.OptionsButton }, s.ShownOptionsChildren());
        Options.OptionsTouchDown();
        s.Step();
        // Compared with the settings list further down, children 5, 6 and 8 are hidden while the
        // options page is open, and they return when it closes.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 9 }, s.ShownMenuChildren());
        Assert.Equal(new[] { OptionsMenu.OptionsPageChild }, s.ShownOptionsChildren());
        Options.PadTouchDown();
        s.Step();
        Assert.Equal(new[] { OptionsMenu.PadPage }, s.ShownOptionsChildren());

        // Three presses of Esc walk back pad page, options page, settings, title. A press that
        // closed two pages at once would fail at the next check.
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(new[] { OptionsMenu.OptionsPageChild }, s.ShownOptionsChildren());
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 8, 9 }, s.ShownMenuChildren());
        Assert.Equal(new[] { OptionsMenu.OptionsButton }, s.ShownOptionsChildren());
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(new[] { 0, 1, 2, 3, 16 }, s.ShownMenuChildren());
        Assert.Empty(s.ShownOptionsChildren());
    }

    /// <summary>
    /// One long run in which each part builds on the bindings left by the part before: jump starts
    /// with Space, gains W, loses Space, and gets its defaults back at the end. Moving a part
    /// changes what the later ones should expect.
    /// </summary>
    [Fact]
    public void AKeyPressedForASlotIsBoundSavedAndShownAndAConflictIsRefusedWithItsReason()
    {
        OpenKeysPage();
        Options.SlotTouchDown(Command("jump"), 1);
        s.Step();
        Assert.Equal("...", Options.KeySlots[Command("jump") * 2 + 1].Text);
        // While a slot waits, the interface stops acting on keys itself, so the next press can
        // become a binding instead of moving the focus.
        Assert.True(s.Scene.Ui.KeysPaused);
        s.Press(Key.W);
        Assert.Equal("W", Options.KeySlots[Command("jump") * 2 + 1].Text);
        Assert.Equal(Key.W, Stored.Controls.Get(Command("jump"), BindingDevice.Keyboard, 1));
        Assert.False(s.Scene.Ui.KeysPaused);

        // Space still sits in jump's first slot, so punch is refused it and keeps its A.
        Options.SlotTouchDown(Command("punch"), 0);
        s.Step();
        s.Press(Key.Space);
        Assert.Equal("Space is already Jump. Change that one first.", Options.KeysMessage.Text);
        Assert.Equal(Key.A, s.Runtime.Options.Controls.Get(Command("punch"), BindingDevice.Keyboard, 0));

        // Esc while a slot waits cancels the wait only; the page stays.
        Options.SlotTouchDown(Command("kick"), 0);
        s.Step();
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(new[] { OptionsMenu.KeysPage }, s.ShownOptionsChildren());
        Assert.Equal("K", Options.KeySlots[Command("kick") * 2].Text);

        // Backspace clears a slot, but never a command's last key.
        Options.SlotTouchDown(Command("jump"), 0);
        s.Step();
        s.Press(Key.Backspace);
        // With Space gone, W is jump's last key. Clearing it is refused, which leaves "-" and "W".
        Options.SlotTouchDown(Command("jump"), 1);
        s.Step();
        s.Press(Key.Backspace);
        Assert.Equal("Jump needs at least one key.", Options.KeysMessage.Text);
        Assert.Equal(new[] { "-", "W" }, new[] { Options.KeySlots[Command("jump") * 2].Text, Options.KeySlots[Command("jump") * 2 + 1].Text });
        Assert.Equal(new[] { OptionsMenu.KeysPage }, s.ShownOptionsChildren());

        // Reset asks first: back keeps the keys, a second press resets.
        Options.ResetTouchDown();
        s.Step();
        Assert.Equal(OptionsMenu.ResetConfirmCaption, Options.KeysResetLabel!.Text);
        Assert.StartsWith("Put back every default key?", Options.KeysMessage.Text);
        Assert.Equal("W", Options.KeySlots[Command("jump") * 2 + 1].Text);
        // Here Esc withdraws the question and leaves the page open: the caption goes back and W
        // stays bound.
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(new[] { OptionsMenu.KeysPage }, s.ShownOptionsChildren());
        Assert.Equal(OptionsMenu.ResetCaption, Options.KeysResetLabel.Text);
        Assert.Equal(Key.W, s.Runtime.Options.Controls.Get(Command("jump"), BindingDevice.Keyboard, 1));

        // No step lies between the two calls, so the confirmation depends on the presses and not
        // on a frame passing.
        Options.ResetTouchDown();
        Options.ResetTouchDown();
        s.Step();
        Assert.Equal("Space", Options.KeySlots[Command("jump") * 2].Text);
        // By default jump has Space in its first slot and nothing in its second, so W must be gone
        // from the file as well.
        Assert.Equal(Key.None, Stored.Controls.Get(Command("jump"), BindingDevice.Keyboard, 1));
        Assert.Equal(OptionsMenu.ResetCaption, Options.KeysResetLabel.Text);
    }

    /// <summary>
    /// Binds both keys on the page, then loads a stage in the same session to show that the game
    /// obeys them without a restart. Jump replaces a first slot and punch fills a second one, so
    /// both positions are tried.
    /// </summary>
    [Theory]
    [InlineData(Key.Kp5, Key.Semicolon, "Num 5", ";")]
    [InlineData(Key.KpAdd, Key.Comma, "Num +", ",")]
    [InlineData(Key.F5, Key.RightAlt, "F5", "Right Alt")]
    public void ANumpadOrPunctuationKeyBoundOnThePageJumpsAndPunchesInPlay(Key jump, Key punch, string jumpName, string punchName)
    {
        OpenKeysPage();
        Options.SlotTouchDown(Command("jump"), 0);
        s.Step();
        s.Press(jump);
        Options.SlotTouchDown(Command("punch"), 1);
        s.Step();
        s.Press(punch);
        s.Step();
        Assert.Equal(new[] { jumpName, punchName }, new[] { Options.KeySlots[Command("jump") * 2].Text, Options.KeySlots[Command("punch") * 2 + 1].Text });
        Assert.Equal((jump, punch), (Stored.Controls.Get(Command("jump"), BindingDevice.Keyboard, 0), Stored.Controls.Get(Command("punch"), BindingDevice.Keyboard, 1)));

        s.Runtime.LoadScene("stage0");
        s.Step();
        var stage = StageFramework.BaseStageController.Instance!;
        stage.DoSkip();
        // The limit of 600 steps ends the wait if the stage does not start; the checks below then
        // fail instead of the test hanging.
        for (var i = 0; i < 600 && StageFramework.StageInfo.Status != StageFramework.StageStatus.Started; i++)
        {
            s.Step();
        }
        int State() => stage.HeroAnimator.GetInteger("state");
        s.Press(punch);
        Assert.Equal((int)StageFramework.HeroAnimeState.Punch, State());
        // Gives the punch time to run out, so that it cannot hide what the next key does.
        s.Step(40);
        // Space was replaced in jump's first slot and must do nothing now. It is tried before the
        // new key, because afterwards the hero would be jumping anyway.
        s.Press(Key.Space);
        Assert.NotEqual((int)StageFramework.HeroAnimeState.Jump, State());
        s.Press(jump);
        Assert.Equal((int)StageFramework.HeroAnimeState.Jump, State());
    }

    /// <summary>
    /// The two refusals differ in cause: F11 is reserved, while F12 is held by another command.
    /// Kick's second slot is empty by default, so Key.None shows that nothing was written.
    /// </summary>
    [Theory]
    [InlineData(Key.F11, "F11 is kept for fullscreen.")]
    [InlineData(Key.F12, "F12 is already Screenshot. Change that one first.")]
    public void TheWindowsOwnFKeyAndTheScreenshotsAreRefusedWithTheirReason(Key key, string reason)
    {
        OpenKeysPage();
        Options.SlotTouchDown(Command("kick"), 1);
        s.Step();
        s.Press(key);
        Assert.Equal(reason, Options.KeysMessage.Text);
        Assert.Equal(Key.None, s.Runtime.Options.Controls.Get(Command("kick"), BindingDevice.Keyboard, 1));
    }

    [Theory]
    [InlineData(Key.Left, Key.Right)]
    [InlineData(Key.PadLeft, Key.PadRight)]
    public void LeftAndRightStepTheFocusedVolumeAndUpAndDownMoveBetweenThem(Key left, Key right)
    {
        OpenOptionsPage();
        s.Press(Key.Down);
        Assert.Equal("Music Bar", s.Scene.Ui.FocusedButton?.GameObject.Name);
        // From 100 the presses give 90, 80 and 90 again. The focus must stay on the bar, since
        // left and right change its value here.
        s.Press(left);
        s.Press(left);
        s.Press(right);
        s.Step();
        Assert.Equal("Music Bar", s.Scene.Ui.FocusedButton?.GameObject.Name);
        Assert.Equal(90, s.Runtime.Options.MusicVolume);
        Assert.Equal("90%", Options.MusicLabel.Text);
        s.Press(Key.Down);
        s.Press(left);
        s.Step();
        Assert.Equal("Effects Bar", s.Scene.Ui.FocusedButton?.GameObject.Name);
        Assert.Equal((90, 90), (Stored.MusicVolume, Stored.EffectsVolume));
    }

    [Fact]
    public void APadSlotTakesOnlyAPadButtonAndGivesUpAfterFiveSeconds()
    {
        OpenOptionsPage();
        Options.PadTouchDown();
        s.Step();
        Options.SlotTouchDown(Command("restart"), 0);
        s.Step();
        Assert.True(s.Runtime.CurrentScene!.Ui.KeysPaused);
        // A keyboard key neither fills a pad slot nor ends its wait, so the dots remain.
        s.Press(Key.R);
        Assert.Equal("...", Options.PadSlots[Command("restart") * 2].Text);
        s.Press(Key.PadRB);
        Assert.Equal("RB is already Super move. Change that one first.", Options.PadMessage.Text);
        Options.SlotTouchDown(Command("restart"), 0);
        s.Step();
        s.Press(Key.PadUp);
        Assert.Equal("D-pad up", Options.PadSlots[Command("restart") * 2].Text);
        Assert.False(s.Runtime.CurrentScene!.Ui.KeysPaused);

        Options.SlotTouchDown(Command("restart"), 1);
        // Nothing is pressed, so the wait has to end by itself. The two extra frames put the check
        // past the limit, and the slot goes back to "-" with the keys released.
        s.Step(OptionsMenu.PadListenFrames + 2);
        Assert.False(s.Runtime.CurrentScene!.Ui.KeysPaused);
        Assert.Equal("-", Options.PadSlots[Command("restart") * 2 + 1].Text);
    }

    [Fact]
    public void VolumesStepByTenStayInRangeAndAnEffectsChangeSoundsAtTheNewLevel()
    {
        OpenOptionsPage();
        Options.EffectsDown();
        s.Step();
        Assert.Equal(90, s.Runtime.Options.EffectsVolume);
        // The options hold whole percents and the audio a fraction, so 90 becomes 0.9.
        Assert.Equal(0.9f, s.Runtime.Audio.EffectsVolume);
        Assert.Contains(s.Scene.Audio.PlayLog, p => p.OneShot);
        Assert.Equal("90%", Options.EffectsLabel.Text);
        // Ten of the twelve steps bring 100 down to 0 and the last two must stay there, so one
        // step up gives 10. Without the lower bound it would end at -10.
        for (var i = 0; i < 12; i++)
        {
            Options.MusicDown();
        }
        Options.MusicUp();
        s.Step();
        Assert.Equal(10, s.Runtime.Options.MusicVolume);
        Assert.Equal(0.1f, s.Runtime.Audio.MusicVolume, 4);
        Assert.Equal((10, 90), (Stored.MusicVolume, Stored.EffectsVolume));
    }

    /// <summary>
    /// Fullscreen ends On where the other four end Off, so handlers that merely switched things off
    /// would not pass.
    /// </summary>
    [Fact]
    public void TheSwitchesFlipTheirOptionAndTheirText()
    {
        OpenOptionsPage();
        Assert.Equal("Screen shake: On", Options.ShakeLabel.Text);
        Options.ShakeTouchDown();
        Options.FlashTouchDown();
        Options.FullscreenTouchDown();
        Options.VSyncTouchDown();
        Options.SmoothEdgesTouchDown();
        s.Step();
        Assert.Equal(new[] { "Screen shake: Off", "Hit flash: Off", "Fullscreen: On", "VSync: Off", "Smooth edges: Off" },
            new[] { Options.ShakeLabel.Text, Options.FlashLabel.Text, Options.FullscreenLabel.Text, Options.VsyncLabel.Text, Options.SmoothEdgesLabel.Text });
        var stored = Stored;
        Assert.Equal((false, false, true, false, false), (stored.ScreenShake, stored.HitFlash, stored.Fullscreen, stored.VSync, stored.SmoothEdges));
    }

    /// <summary>The seventh switch sits under the sixth and above Back, in the keys' and the pad's order as on the page.</summary>
    [Theory]
    [InlineData(Key.Down, Key.Enter)]
    [InlineData(Key.PadDown, Key.PadA)]
    public void TheLastSwitchIsReachedAndPressedByKeysAndPad(Key down, Key press)
    {
        OpenOptionsPage();
        for (var tabs = 0; s.Scene.Ui.FocusedButton?.GameObject.Name != "Hold To Repeat"; tabs++)
        {
            // Fails with a message after 30 tabs if the switch cannot be reached, where the bare
            // loop would run forever.
            Assert.True(tabs < 30, "Tab never reached Hold To Repeat");
            s.Press(Key.Tab);
        }
        s.Press(down);
        Assert.Equal("Smooth Edges", s.Scene.Ui.FocusedButton?.GameObject.Name);
        s.Press(press);
        s.Step();
        Assert.Equal("Smooth edges: Off", Options.SmoothEdgesLabel.Text);
        Assert.False(Stored.SmoothEdges);
        s.Press(down);
        Assert.Equal("Back", s.Scene.Ui.FocusedButton?.GameObject.Name);
    }

    /// <summary>
    /// The 30 steps let the page finish opening before the count starts. Only stepping is measured
    /// here; nothing is drawn.
    /// </summary>
    [Fact]
    public void AShownBindingPageAllocatesNothingPerFrame()
    {
        OpenKeysPage();
        s.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(120);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheKeyboardAloneReachesTheKeysPageAndBindsAKey()
    {
        s.Tap(m => m.SettingTouchDown());
        s.Press(Key.Down);
        while (s.Scene.Ui.FocusedButton?.GameObject.Name != "Options")
        {
            // Back marks the end of the search: reaching it means Options was missed, and the test
            // stops there instead of circling.
            Assert.NotEqual("Back", s.Scene.Ui.FocusedButton?.GameObject.Name);
            s.Press(Key.Down);
        }
        s.Press(Key.Enter);
        s.Step();
        Assert.Equal(new[] { OptionsMenu.OptionsPageChild }, s.ShownOptionsChildren());
        Assert.Equal("Music Bar", s.Scene.Ui.FocusedButton?.GameObject.Name);
        // The first press goes to the effects bar and the second to the button below it.
        s.Press(Key.Down);
        s.Press(Key.Down);
        Assert.Equal("Keyboard Controls", s.Scene.Ui.FocusedButton?.GameObject.Name);
        s.Press(Key.Enter);
        s.Step();
        // The name counts slots from 1, so "left 1" is slot 0 of the command "left".
        Assert.Equal("left 1", s.Scene.Ui.FocusedButton?.GameObject.Name);

        // Enter chooses the slot and is not taken as its new key; the arrows then are keys, not moves.
        s.Press(Key.Enter);
        s.Press(Key.Up);
        Assert.Equal(Key.Up, s.Runtime.Options.Controls.Get(Command("left"), BindingDevice.Keyboard, 0));
        Assert.Equal("left 1", s.Scene.Ui.FocusedButton?.GameObject.Name);
        // No slot is waiting any more, so Esc goes up a page instead of cancelling.
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(new[] { OptionsMenu.OptionsPageChild }, s.ShownOptionsChildren());
    }
}
