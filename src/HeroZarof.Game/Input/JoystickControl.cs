using System.Collections;
using HeroZarof.Engine;

namespace HeroZarof.Game.Input;

/// <summary>
/// The on-screen buttons: their press and release set static flags that the stage's command
/// queries read and consume. Jump, punch and super touches expire after about two frames so that
/// a touch nobody took does not fire later (after a landing or a hit).
/// </summary>
public sealed class JoystickControl : Behaviour
{
    public static int PlayerTurnAxisTouch;
    public static bool JumpButtonTouch;
    public static bool PunchButtonTouch;
    public static bool SpecialButtonTouch;
    public static bool PauseButtonTouch;
    public static bool PlayButtonTouch;
    public static bool RestartButtonTouch;
    public static bool MenuButtonTouch;
    /// <summary>Set by its button and cleared at the first frame like the others; no query reads it, so the button does nothing more.</summary>
    public static bool FbButtonTouch;
    public static bool SkipButtonTouch;

    /// <summary>The only reset: a flag left over from the previous scene lives until now.</summary>
    protected override void FirstFrame() => ResetFlags();

    internal static void ResetFlags()
    {
        PlayerTurnAxisTouch = 0;
        JumpButtonTouch = false;
        PunchButtonTouch = false;
        SpecialButtonTouch = false;
        PauseButtonTouch = false;
        PlayButtonTouch = false;
        RestartButtonTouch = false;
        MenuButtonTouch = false;
        FbButtonTouch = false;
        SkipButtonTouch = false;
    }

    public void LeftArrowDown() => PlayerTurnAxisTouch = -1;

    public void LeftArrowUp() => PlayerTurnAxisTouch = 0;

    public void RightArrowDown() => PlayerTurnAxisTouch = 1;

    public void RightArrowUp() => PlayerTurnAxisTouch = 0;

    public void JumpButtonTouchDown()
    {
        JumpButtonTouch = true;
        StartRoutine(StopJumpCommand());
    }

    public void PunchButtonTouchDown()
    {
        PunchButtonTouch = true;
        StartRoutine(StopPunchCommand());
    }

    public void SpecialButtonTouchDown()
    {
        SpecialButtonTouch = true;
        StartRoutine(StopSuperCommand());
    }

    public void PauseButtonTouchDown() => PauseButtonTouch = true;

    public void PlayButtonTouchDown() => PlayButtonTouch = true;

    public void RestartButtonTouchDown() => RestartButtonTouch = true;

    public void MenuButtonTouchDown() => MenuButtonTouch = true;

    public void FbButtonTouchDown() => FbButtonTouch = true;

    public void SkipButtonTouchDown() => SkipButtonTouch = true;

    // Each wait is fixed at two frames of the frame time seen when the touch came, in game time.
    private static IEnumerator StopJumpCommand()
    {
        yield return Wait.ForSeconds(2 * Time.FrameTime);
        JumpButtonTouch = false;
    }

    private static IEnumerator StopPunchCommand()
    {
        yield return Wait.ForSeconds(2 * Time.FrameTime);
        PunchButtonTouch = false;
    }

    private static IEnumerator StopSuperCommand()
    {
        yield return Wait.ForSeconds(2 * Time.FrameTime);
        SpecialButtonTouch = false;
    }
}
