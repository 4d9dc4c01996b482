using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// Gamepad buttons as keys. In play, A jumps (Space), X punches (A), Y kicks (K), B or RB supers (S),
/// Start pauses (P); in menus, on a pause or game-over panel, A and Start press the focused button (Enter).
/// LB is always Enter (skips a cutscene), Back is always M. A button keeps the key it got when pressed
/// until it is released, so one press never turns into two commands.
/// </summary>
public sealed class GamepadMapping
{
    private const float StickOn = 0.5f;
    private const float StickOff = 0.3f;
    private static readonly GamepadButton[] Buttons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp, GamepadButton.RightFaceRight,
        GamepadButton.RightTrigger1, GamepadButton.LeftTrigger1, GamepadButton.MiddleRight, GamepadButton.MiddleLeft,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
    ];

    private readonly Key[] assigned = new Key[Buttons.Length];
    private bool stickLeft, stickRight, stickUp, stickDown;

    /// <summary>The key a button gives, in play or in a menu.</summary>
    public static Key KeyFor(GamepadButton button, bool inMenu) => button switch
    {
        GamepadButton.RightFaceDown => inMenu ? Key.Enter : Key.Space,
        GamepadButton.RightFaceLeft => inMenu ? Key.None : Key.A,
        GamepadButton.RightFaceUp => inMenu ? Key.None : Key.K,
        GamepadButton.RightFaceRight or GamepadButton.RightTrigger1 => inMenu ? Key.None : Key.S,
        GamepadButton.MiddleRight => inMenu ? Key.Enter : Key.P,
        GamepadButton.LeftTrigger1 => Key.Enter,
        GamepadButton.MiddleLeft => Key.M,
        GamepadButton.LeftFaceUp => Key.Up,
        GamepadButton.LeftFaceDown => Key.Down,
        GamepadButton.LeftFaceLeft => Key.Left,
        GamepadButton.LeftFaceRight => Key.Right,
        _ => Key.None,
    };

    /// <summary>Marks in <paramref name="held"/> the keys the first connected pad holds now.</summary>
    public void Poll(bool[] held, bool inMenu)
    {
        var pad = -1;
        for (var i = 0; i < 4; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                pad = i;
                break;
            }
        }
        for (var b = 0; b < Buttons.Length; b++)
        {
            var down = pad >= 0 && Raylib.IsGamepadButtonDown(pad, Buttons[b]);
            if (!down)
            {
                assigned[b] = Key.None;
                continue;
            }
            if (assigned[b] == Key.None)
            {
                assigned[b] = KeyFor(Buttons[b], inMenu);
            }
            if (assigned[b] != Key.None)
            {
                held[(int)assigned[b]] = true;
            }
        }
        if (pad < 0)
        {
            stickLeft = stickRight = stickUp = stickDown = false;
            return;
        }
        var x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        stickLeft = Hysteresis(stickLeft, -x);
        stickRight = Hysteresis(stickRight, x);
        stickUp = Hysteresis(stickUp, -y);
        stickDown = Hysteresis(stickDown, y);
        held[(int)Key.Left] |= stickLeft;
        held[(int)Key.Right] |= stickRight;
        held[(int)Key.Up] |= stickUp;
        held[(int)Key.Down] |= stickDown;
    }

    private static bool Hysteresis(bool wasOn, float amount) => wasOn ? amount > StickOff : amount > StickOn;
}
