/*
 * Tests which canvas children the menu shows for each panel, and what its buttons store, load or
 * quit. The buttons raise static flags on MenuController, and the next frame turns them into a
 * panel or an action. Some flags, such as PlayButtonTouch, stay up while their panel is open, and
 * going back lowers them. Tap raises a flag and runs one frame; calling the setters directly puts
 * several flags into the same frame. Saved progress and options come from a PreferenceStore, which
 * a test can fill before the menu opens.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.FrontEnd;

[Collection(StaticStateCollection.Name)]
public sealed class MenuPanelTests
{
    /// <summary>
    /// The arrays list canvas child indices in ascending order, as ShownMenuChildren returns them.
    /// They are compared as whole sequences, so a child shown too many fails a test just like a
    /// missing one.
    /// </summary>
    private static readonly int[] MainScreen = { 0, 1, 2, 3, 16 };
    private static readonly int[] PlayPanel = { 0, 1, 2, 3, 4, 9, 14, 15 };
    private static readonly int[] DifficultyPanel = { 0, 1, 2, 3, 4, 9, 10, 11, 12, 13 };
    /// <summary>
    /// The two settings lists differ in one child: 6 shows while the sound is on, 7 while it is
    /// off.
    /// </summary>
    private static readonly int[] SettingsSoundOn = { 0, 1, 2, 3, 4, 5, 6, 8, 9 };
    private static readonly int[] SettingsSoundOff = { 0, 1, 2, 3, 4, 5, 7, 8, 9 };
    private static readonly int[] QuitConfirmation = { 0, 1, 2, 3, 4, 17, 18, 19 };

    [Fact]
    public void The_canvas_has_its_22_children_first_and_a_first_visit_starts_on_the_main_screen_with_sound_on()
    {
        var s = FrontEndSession.Open("menu");

        Assert.Equal(22, Content.Scenes.MenuScene.ChildCount);
        Assert.Equal("Instructions", s.Menu.canvas.GetChild((int)MenuChild.Instructions).GameObject.Name);
        Assert.Equal("Stages", s.Menu.canvas.GetChild((int)MenuChild.Stages).GameObject.Name);
        Assert.Equal(MainScreen, s.ShownMenuChildren());
        // The options children come after the first 22 and are counted apart, so they never appear
        // in the lists above.
        Assert.Empty(s.ShownOptionsChildren());
        Assert.Equal(SoundOption.On, SoundState.CurrentSoundOption);
        Assert.Equal("menu", s.Scene.Name);
    }

    [Fact]
    public void The_first_frame_clears_flags_left_over_from_an_earlier_visit_and_reads_the_sound_option()
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt(Constants.SOUNDOPTION, 1);
        // Built without Open, which would load the menu and run its first frame before the
        // leftover flags could be raised.
        var s = new FrontEndSession(preferences: prefs);
        MenuController.QuitButtonTouch = true;
        MenuController.HardButtonTouch = true;
        s.Runtime.LoadScene("Menu");
        s.Step();

        Assert.False(MenuController.QuitButtonTouch);
        Assert.False(MenuController.HardButtonTouch);
        Assert.Equal(SoundOption.Off, SoundState.CurrentSoundOption);
        Assert.Equal(MainScreen, s.ShownMenuChildren());
    }

    [Theory]
    [InlineData(true, true, true, "play")]
    [InlineData(true, false, true, "play")]
    [InlineData(false, true, true, "settings")]
    [InlineData(false, false, true, "quit")]
    public void Play_wins_over_settings_and_settings_over_quit(bool play, bool setting, bool quit, string expected)
    {
        var s = FrontEndSession.Open("menu");
        MenuController.PlayButtonTouch = play;
        MenuController.SettingButtonTouch = setting;
        MenuController.QuitButtonTouch = quit;
        // The flags go up together before this one step, so the frame itself has to choose between
        // them.
        s.Step();

        var want = expected switch { "play" => PlayPanel, "settings" => SettingsSoundOn, _ => QuitConfirmation };
        Assert.Equal(want, s.ShownMenuChildren());
    }

    [Fact]
    public void New_game_and_resume_in_one_frame_take_the_new_game()
    {
        var prefs = new PreferenceStore(null);
        // A save that could be resumed, medium on stage 2, so that resume loses to the new game
        // and not to a missing save.
        prefs.SetInt(Constants.STAGEDIFFICULTY, 1);
        prefs.SetInt(Constants.CURRENTSTAGE, 2);
        var s = FrontEndSession.Open("menu", preferences: prefs);
        s.Tap(m => m.PlayTouchDown());
        // Called directly, without Tap, because a frame between the two presses would handle the
        // first one alone.
        s.Menu.NewGameTouchDown();
        s.Menu.ResumeTouchDown();
        s.Step();

        Assert.Equal(DifficultyPanel, s.ShownMenuChildren());
        Assert.Null(s.Runtime.PendingScene);
    }

    [Fact]
    public void Back_from_the_difficulty_panel_returns_to_the_play_panel_and_a_second_back_to_the_main_screen()
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.PlayTouchDown());
        s.Tap(m => m.NewGameTouchDown());
        Assert.Equal(DifficultyPanel, s.ShownMenuChildren());

        // Back undoes one level at a time: the new game flag goes down while the play flag stays
        // up and keeps its panel open.
        s.Tap(m => m.MenuTouchDown());
        Assert.Equal(PlayPanel, s.ShownMenuChildren());
        Assert.False(MenuController.NewGameButtonTouch);
        // A further frame without a press shows that the back press was used up and does not close
        // the play panel too.
        s.Step();
        Assert.Equal(PlayPanel, s.ShownMenuChildren());

        s.Tap(m => m.MenuTouchDown());
        Assert.Equal(MainScreen, s.ShownMenuChildren());
        Assert.False(MenuController.PlayButtonTouch);
    }

    [Fact]
    public void The_sound_buttons_store_1_and_0_and_swap_children_6_and_7()
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.SettingTouchDown());
        Assert.Equal(SettingsSoundOn, s.ShownMenuChildren());

        // VolumeTouchDown is what turns the sound off and stores 1; MuteTouchDown turns it on
        // again and stores 0.
        s.Tap(m => m.VolumeTouchDown());
        Assert.Equal(1, s.Prefs.GetInt(Constants.SOUNDOPTION));
        Assert.Equal(SoundOption.Off, SoundState.CurrentSoundOption);
        Assert.Equal(SettingsSoundOff, s.ShownMenuChildren());

        s.Tap(m => m.MuteTouchDown());
        // HasKey shows that the 0 read next was really stored.
        Assert.True(s.Prefs.HasKey(Constants.SOUNDOPTION));
        Assert.Equal(0, s.Prefs.GetInt(Constants.SOUNDOPTION));
        Assert.Equal(SoundOption.On, SoundState.CurrentSoundOption);
        Assert.Equal(SettingsSoundOn, s.ShownMenuChildren());
        Assert.False(MenuController.VolumeButtonTouch);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_the_settings_shows_exactly_the_main_screen_whichever_sound_button_was_up(bool soundOff)
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.SettingTouchDown());
        if (soundOff)
        {
            s.Tap(m => m.VolumeTouchDown());
            Assert.Equal(SettingsSoundOff, s.ShownMenuChildren());
        }

        s.Tap(m => m.MenuTouchDown());
        Assert.Equal(MainScreen, s.ShownMenuChildren());
        // More frames must not bring a settings child back.
        s.Step(3);
        Assert.Equal(MainScreen, s.ShownMenuChildren());
    }

    [Fact]
    public void Back_from_the_instructions_shows_5_to_9_for_one_frame_then_only_the_matching_sound_button()
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.SettingTouchDown());
        s.Tap(m => m.InsTouchDown());
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 9, 20, 21 }, s.ShownMenuChildren());

        // Going back takes two frames. The first shows children 5 to 9 together, with both sound
        // buttons, and leaves the settings flag up; the next frame reads that flag and hides child
        // 7, as the sound is on.
        s.Tap(m => m.MenuTouchDown());
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, s.ShownMenuChildren());
        Assert.True(MenuController.SettingButtonTouch);

        s.Step();
        Assert.Equal(SettingsSoundOn, s.ShownMenuChildren());

        s.Tap(m => m.MenuTouchDown());
        Assert.Equal(MainScreen, s.ShownMenuChildren());
    }

    [Fact]
    public void Hard_clears_the_progress_stores_2_and_loads_stage0()
    {
        // Progress from an earlier game on easy, which Hard must erase while it keeps the sound
        // option.
        var prefs = new PreferenceStore(null);
        prefs.SetInt(Constants.CURRENTSTAGE, 3);
        prefs.SetInt(Constants.PLAYERPOWERBAR, 60);
        prefs.SetInt(Constants.STAGEDIFFICULTY, 0);
        prefs.SetInt(Constants.SOUNDOPTION, 0);
        var s = FrontEndSession.Open("menu", preferences: prefs);
        s.Tap(m => m.PlayTouchDown());
        s.Tap(m => m.NewGameTouchDown());
        s.Tap(m => m.HardTouchDown());

        Assert.False(prefs.HasKey(Constants.CURRENTSTAGE));
        Assert.False(prefs.HasKey(Constants.PLAYERPOWERBAR));
        Assert.Equal(2, prefs.GetInt(Constants.STAGEDIFFICULTY));
        Assert.True(prefs.HasKey(Constants.SOUNDOPTION));
        Assert.Equal(StageDifficulty.Hard, StageInfo.Difficulty);
        // The load is only pending at the end of the frame that handled the press; the next step
        // switches the scene.
        Assert.Equal("stage0", s.Runtime.PendingScene);

        s.Step();
        Assert.Equal("stage0", s.Scene.Name);
        // The key erased above is back, now holding 0, once stage0 has run its first frame.
        Assert.Equal(0, prefs.GetInt(Constants.CURRENTSTAGE));
        Assert.True(prefs.HasKey(Constants.CURRENTSTAGE));
    }

    [Fact]
    public void Easy_wins_over_medium_and_medium_over_hard()
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.PlayTouchDown());
        s.Tap(m => m.NewGameTouchDown());
        // Both flags are up for the one step that follows, and medium, stored as 1, is taken.
        s.Menu.HardTouchDown();
        s.Menu.MediumTouchDown();
        s.Step();

        Assert.Equal(StageDifficulty.Medium, StageInfo.Difficulty);
        Assert.Equal(1, s.Prefs.GetInt(Constants.STAGEDIFFICULTY));
    }

    [Fact]
    public void Resume_with_difficulty_1_and_stage_3_loads_stage3_on_medium()
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt(Constants.STAGEDIFFICULTY, 1);
        prefs.SetInt(Constants.CURRENTSTAGE, 3);
        var s = FrontEndSession.Open("menu", preferences: prefs);
        s.Tap(m => m.PlayTouchDown());
        // Difficulty 1 and stage 3 are both present and in range, so the button can be pressed.
        Assert.True(ResumeButton(s).Interactable);
        s.Tap(m => m.ResumeTouchDown());

        Assert.Equal(StageDifficulty.Medium, StageInfo.Difficulty);
        Assert.Equal("stage3", s.Runtime.PendingScene);
        s.Step();
        Assert.Equal("stage3", s.Scene.Name);
    }

    /// <summary>
    /// The first three rows lack one or both keys. The others hold a value out of range: difficulty
    /// 5 or -1, stage 9 or -3. One bad value is enough, even beside a good one such as difficulty
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(1, null)]
    [InlineData(null, 2)]
    [InlineData(5, 1)]
    [InlineData(-1, 0)]
    [InlineData(1, 9)]
    [InlineData(2, -3)]
    public void A_save_that_cannot_be_resumed_greys_out_resume_and_leaves_back_working(int? difficulty, int? stage)
    {
        var prefs = new PreferenceStore(null);
        if (difficulty is int d)
        {
            prefs.SetInt(Constants.STAGEDIFFICULTY, d);
        }
        if (stage is int n)
        {
            prefs.SetInt(Constants.CURRENTSTAGE, n);
        }
        var s = FrontEndSession.Open("menu", preferences: prefs);
        s.Tap(m => m.PlayTouchDown());
        Assert.False(ResumeButton(s).Interactable);
        Assert.False(ResumeButton(s).Focusable);

        // A press that reaches the flag anyway loads nothing and is dropped.
        s.Tap(m => m.ResumeTouchDown());
        Assert.Null(s.Runtime.PendingScene);
        // A saved difficulty of 1 or 2 must not be applied when its stage cannot be resumed.
        Assert.Equal(StageDifficulty.Easy, StageInfo.Difficulty);
        Assert.False(MenuController.ResumeButtonTouch);
        Assert.Empty(s.Runtime.Errors.Errors);

        s.Tap(m => m.MenuTouchDown());
        Assert.Equal(MainScreen, s.ShownMenuChildren());
        // The refused save is left as it was: the same difficulty is still stored, or there is
        // still no key where the row gave null.
        Assert.Equal(difficulty, prefs.HasKey(Constants.STAGEDIFFICULTY) ? prefs.GetInt(Constants.STAGEDIFFICULTY) : null);
    }

    [Fact]
    public void Yes_quits_and_no_restores_the_main_screen()
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.QuitButtonTouchDown());
        Assert.Equal(QuitConfirmation, s.ShownMenuChildren());
        s.Tap(m => m.NoButtonTouchDown());
        Assert.Equal(MainScreen, s.ShownMenuChildren());
        Assert.Equal(0, s.Device.Quits);

        s.Tap(m => m.QuitButtonTouchDown());
        s.Tap(m => m.YesButtonTouchDown());
        // Asks for at least one quit, not exactly one.
        Assert.True(s.Device.Quits > 0);
    }

    [Fact]
    public void The_play_panel_brings_back_a_time_scale_left_at_0_by_a_paused_stage()
    {
        var s = FrontEndSession.Open("menu");
        // Time.Scale is static, so a paused stage can leave it at 0 for the menu. An ordinary menu
        // frame does not change it; opening the play panel sets it to 1.
        Time.Scale = 0f;
        s.Step();
        Assert.Equal(0f, Time.Scale);
        s.Tap(m => m.PlayTouchDown());
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_theme_loops_while_sound_is_on_and_stops_when_it_is_turned_off()
    {
        var s = FrontEndSession.Open("menu");
        var music = s.Menu.GameObject.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.NotNull(music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);

        s.Tap(m => m.SettingTouchDown());
        s.Tap(m => m.VolumeTouchDown());
        // One more frame after the press, so the music has had time to follow the new sound option
        // before it is checked.
        s.Step();
        Assert.False(music.IsPlaying);

        s.Tap(m => m.MuteTouchDown());
        s.Step();
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Escape_is_the_back_button_on_panels_and_no_on_the_quit_confirmation()
    {
        var s = FrontEndSession.Open("menu");
        s.Tap(m => m.SettingTouchDown());
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(MainScreen, s.ShownMenuChildren());

        s.Tap(m => m.QuitButtonTouchDown());
        // On the quit question Escape answers no: the main screen returns and the device gets no
        // request to quit.
        s.Press(Key.Escape);
        s.Step();
        Assert.Equal(MainScreen, s.ShownMenuChildren());
        Assert.Equal(0, s.Device.Quits);
    }

    /// <summary>
    /// Looks the button up in the current scene's menu, so it can be used only while the menu is
    /// loaded.
    /// </summary>
    private static Button ResumeButton(FrontEndSession s) => s.Menu.canvas.GetChild((int)MenuChild.Resume).GameObject.GetComponent<Button>()!;
}
