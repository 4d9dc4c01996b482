/*
 * Tests how the stage's commands (punch, kick, jump, super move, move, play) answer to keys and to
 * the touch flags that JoystickControl holds. The flags are static, so they outlive a scene. A
 * test raises them through the joystick's handlers or directly, runs frames with Step, then asks
 * the stage a command, which returns whether it fires and lowers the flag it used.
 */
using HeroZarof.Engine;
using HeroZarof.Game.Input;

namespace HeroZarof.Game.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class CommandInputTests
{
    [Fact]
    public void UnusedTouchesExpireAfterAboutTwoFrames()
    {
        var game = TestGame.Started("stage3");
        // In the air the dispatch asks only for steering, so these touches go unused.
        game.Stage.HeroCtrl.IsGrounded = false;
        var joystick = game.Scene.FindComponent<JoystickControl>()!;
        joystick.JumpButtonTouchDown();
        joystick.PunchButtonTouchDown();
        joystick.SpecialButtonTouchDown();
        joystick.PauseButtonTouchDown();
        // Lowered by hand before a frame runs, so the pause and menu touches cannot act while the
        // other touches age.
        JoystickControl.PauseButtonTouch = false;
        joystick.MenuButtonTouchDown();
        JoystickControl.MenuButtonTouch = false;
        joystick.FbButtonTouchDown();
        // The flags are still up after two frames and down after the third. The Fb flag does not
        // age: it is still up 30 frames later.
        game.Step(2);
        Assert.True(JoystickControl.JumpButtonTouch && JoystickControl.PunchButtonTouch && JoystickControl.SpecialButtonTouch);
        game.Step();
        Assert.False(JoystickControl.JumpButtonTouch || JoystickControl.PunchButtonTouch || JoystickControl.SpecialButtonTouch);
        game.Step(30);
        Assert.True(JoystickControl.FbButtonTouch);
    }

    [Fact]
    public void TheFirstFrameOfANewJoystickClearsLeftoverFlags()
    {
        var game = TestGame.Started("stage3");
        // Raised only after the stage has started, so the clearing checked below cannot come from
        // that start.
        JoystickControl.FbButtonTouch = true;
        JoystickControl.PlayerTurnAxisTouch = 1;
        game.Stage.EndStage();
        game.Step();
        Assert.False(JoystickControl.FbButtonTouch);
        Assert.Equal(0, JoystickControl.PlayerTurnAxisTouch);
    }

    [Fact]
    public void ArrowButtonsFollowTheLastPressOrRelease()
    {
        var game = TestGame.Started("stage3");
        var joystick = game.Scene.FindComponent<JoystickControl>()!;
        // Right is never released. Left takes over because it was pressed last, and letting go of
        // it gives 0, not a return to right.
        joystick.RightArrowDown();
        joystick.LeftArrowDown();
        Assert.True(game.Stage.MoveLeft());
        joystick.LeftArrowUp();
        Assert.Equal(0, JoystickControl.PlayerTurnAxisTouch);
        Assert.False(game.Stage.MoveRight());
    }

    [Fact]
    public void GameCommandsAreRefusedWhilePausedAndKeepTheirFlags()
    {
        var game = TestGame.Started("stage3");
        game.Press(Key.P);
        JoystickControl.PunchButtonTouch = true;
        JoystickControl.JumpButtonTouch = true;
        JoystickControl.PlayerTurnAxisTouch = 1;
        // SuperMove also checks the power bar, so the bar is filled to leave the pause as the
        // reason for the refusal.
        game.Stage.HeroCtrl.CurrentPowerBar = 100;
        JoystickControl.SpecialButtonTouch = true;
        Assert.False(game.Stage.Punch());
        Assert.False(game.Stage.Jump());
        Assert.False(game.Stage.SuperMove());
        Assert.False(game.Stage.MoveRight());
        Assert.True(JoystickControl.PunchButtonTouch && JoystickControl.JumpButtonTouch && JoystickControl.SpecialButtonTouch);
        // The panel commands still answer while paused.
        JoystickControl.PlayButtonTouch = true;
        Assert.True(game.Stage.Play());
        Assert.False(JoystickControl.PlayButtonTouch);
    }

    [Fact]
    public void KeyAndTouchTogetherAnswerOnceAndConsumeTheFlag()
    {
        var game = TestGame.Started("stage3");
        JoystickControl.JumpButtonTouch = true;
        game.Frame.KeysPressed.Add(Key.Space);
        game.Frame.KeysPressed.Add(Key.K);
        game.Step();
        Assert.True(game.Stage.Jump());
        Assert.False(JoystickControl.JumpButtonTouch);
        Assert.True(game.Stage.Kick());
        // Asking does not use up a key press: Kick answers true twice in this frame and turns
        // false only after the next step.
        Assert.True(game.Stage.Kick());
        game.Step();
        Assert.False(game.Stage.Jump());
        Assert.False(game.Stage.Kick());
    }

    [Fact]
    public void SuperMoveNeedsThePowerBarBeforeItLooksAtKeyOrFlag()
    {
        var game = TestGame.Started("stage3");
        var hero = game.Stage.HeroCtrl;
        hero.RequiredPowerBar = 50;
        // One short of the 50 required. The refusal must leave the flag up, so that raising the
        // bar to 50 lets the same press through without another step.
        hero.CurrentPowerBar = 49;
        JoystickControl.SpecialButtonTouch = true;
        game.Frame.KeysPressed.Add(Key.S);
        game.Step();
        Assert.False(game.Stage.SuperMove());
        Assert.True(JoystickControl.SpecialButtonTouch);
        hero.CurrentPowerBar = 50;
        Assert.True(game.Stage.SuperMove());
        Assert.False(JoystickControl.SpecialButtonTouch);
    }
}
