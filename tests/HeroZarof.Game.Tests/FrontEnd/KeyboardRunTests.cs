/*
 * Walks through the menu and the share screen with key presses and typed text, checking after each
 * press which button has the focus. Focus is compared by the button's GameObject name, so renaming
 * a button breaks these tests. Where a press leads to another scene, further steps are run before
 * the new scene is checked.
 */
using HeroZarof.Engine;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.FrontEnd;

/// <summary>The front end driven by keys alone, as a keyboard or pad player would.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class KeyboardRunTests
{
    [Fact]
    public void Enter_enter_enter_down_down_enter_starts_a_new_game_on_hard_in_stage0()
    {
        var s = FrontEndSession.Open("menu");
        // The first Enter only leaves the title and puts the focus on Play; the second one presses
        // it.
        s.Press(Key.Enter);
        Assert.Equal("Play", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Enter);
        Assert.True(MenuController.PlayButtonTouch);
        Assert.Equal("New Game", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Enter);
        Assert.Equal("Easy", s.Scene.Ui.FocusedButton!.GameObject.Name);
        // Easy has the focus, so two steps down pass Medium and land on Hard, which is stored as
        // 2.
        s.Press(Key.Down);
        s.Press(Key.Down);
        Assert.Equal("Hard", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Enter);
        s.Step();

        Assert.Equal("stage0", s.Scene.Name);
        Assert.Equal(StageDifficulty.Hard, StageInfo.Difficulty);
        Assert.Equal(2, s.Prefs.GetInt(Constants.STAGEDIFFICULTY));
    }

    [Fact]
    public void Settings_by_keys_turns_the_sound_off_and_escape_comes_back()
    {
        var s = FrontEndSession.Open("menu");
        s.Press(Key.Enter);
        s.Press(Key.Down);
        Assert.Equal("Settings", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Enter);
        Assert.Equal("Sound On", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Enter);
        s.Step();
        Assert.Equal(SoundOption.Off, SoundState.CurrentSoundOption);
        // The sound button just pressed is replaced by its counterpart, and the focus must move to
        // that one instead of being lost.
        Assert.Equal("Sound Off", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Escape);
        s.Step();
        Assert.True(s.MenuShown(MenuChild.MainButtons));
        Assert.False(s.MenuShown(MenuChild.Panel));
    }

    [Fact]
    public void On_the_share_screen_a_typed_name_and_two_enters_share_and_come_back_to_the_menu()
    {
        var s = FrontEndSession.Open("share");
        s.Step();
        s.Frame.Text.Append("Rahim");
        s.Step();
        s.Press(Key.Enter);
        Assert.Equal("Share Button", s.Scene.Ui.FocusedButton!.GameObject.Name);
        s.Press(Key.Enter);
        // Read before the long wait, because Share is looked up in the current scene and that
        // becomes the menu. The expected text has two spaces after the name.
        Assert.Equal("Rahim  and Hero Zarof have saved Lomira", s.Share.pName.Text);
        s.Step(240);

        Assert.Equal("menu", s.Scene.Name);
        Assert.Equal(new[] { "HeroZarof.png" }, s.Device.Captures);
    }
}
