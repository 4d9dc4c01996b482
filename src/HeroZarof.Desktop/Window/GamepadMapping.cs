using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The first connected gamepad as keys. In play each button and the stick give their own Pad keys,
/// and the player's pad bindings make commands of them; in menus A and Start press the focused
/// button (Enter) and the d-pad and stick move the focus (arrows), while the other buttons stay
/// Pad keys (Back still reaches the menu command, LB still skips). A button keeps the key it got
/// when pressed until it is released, so one press never turns into two. Pads plugged in or out
/// while the game runs are noticed: <see cref="Changed"/> tells the host what to show.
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

    private static readonly Func<int, bool> IsAvailable = pad => Raylib.IsGamepadAvailable(pad);
    private static readonly Func<int, string> NameOf = Raylib.GetGamepadName_;
    private readonly Key[] assigned = new Key[Buttons.Length];
    private readonly PadPresence presence = new();
    private bool stickLeft, stickRight, stickUp, stickDown;

    /// <summary>The pad that plays (the first connected one), or -1.</summary>
    public int Pad { get; private set; } = -1;

    /// <summary>True when a button went down or the stick was pushed in the last poll.</summary>
    public bool Active { get; private set; }

    /// <summary>A pad came or went in the last poll: the text for the on-screen notice, else null.</summary>
    public string? Changed => presence.Changed;

    /// <summary>The key a button gives.</summary>
    public static Key KeyFor(GamepadButton button, PadMode mode)
    {
        var pad = PadKey(button);
        if (mode != PadMode.Menu)
        {
            return pad;
        }
        return pad switch
        {
            Key.PadA or Key.PadStart => Key.Enter,
            Key.PadUp => Key.Up,
            Key.PadDown => Key.Down,
            Key.PadLeft => Key.Left,
            Key.PadRight => Key.Right,
            _ => pad,
        };
    }

    public static Key PadKey(GamepadButton button) => button switch
    {
        GamepadButton.RightFaceDown => Key.PadA,
        GamepadButton.RightFaceRight => Key.PadB,
        GamepadButton.RightFaceLeft => Key.PadX,
        GamepadButton.RightFaceUp => Key.PadY,
        GamepadButton.LeftTrigger1 => Key.PadLB,
        GamepadButton.RightTrigger1 => Key.PadRB,
        GamepadButton.MiddleRight => Key.PadStart,
        GamepadButton.MiddleLeft => Key.PadBack,
        GamepadButton.LeftFaceUp => Key.PadUp,
        GamepadButton.LeftFaceDown => Key.PadDown,
        GamepadButton.LeftFaceLeft => Key.PadLeft,
        GamepadButton.LeftFaceRight => Key.PadRight,
        _ => Key.None,
    };

    /// <summary>Marks in <paramref name="held"/> the keys the playing pad holds now.</summary>
    public void Poll(bool[] held, PadMode mode)
    {
        FindPads();
        Active = false;
        for (var b = 0; b < Buttons.Length; b++)
        {
            var down = Pad >= 0 && Raylib.IsGamepadButtonDown(Pad, Buttons[b]);
            if (!down)
            {
                assigned[b] = Key.None;
                continue;
            }
            if (assigned[b] == Key.None)
            {
                Active = true;
                assigned[b] = KeyFor(Buttons[b], mode);
            }
            if (assigned[b] != Key.None)
            {
                held[(int)assigned[b]] = true;
            }
        }
        if (Pad < 0)
        {
            stickLeft = stickRight = stickUp = stickDown = false;
            return;
        }
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        var wasPushed = stickLeft || stickRight || stickUp || stickDown;
        stickLeft = Hysteresis(stickLeft, -x);
        stickRight = Hysteresis(stickRight, x);
        stickUp = Hysteresis(stickUp, -y);
        stickDown = Hysteresis(stickDown, y);
        var menu = mode == PadMode.Menu;
        held[(int)(menu ? Key.Left : Key.PadLeft)] |= stickLeft;
        held[(int)(menu ? Key.Right : Key.PadRight)] |= stickRight;
        held[(int)(menu ? Key.Up : Key.PadUp)] |= stickUp;
        held[(int)(menu ? Key.Down : Key.PadDown)] |= stickDown;
        Active |= !wasPushed && (stickLeft || stickRight || stickUp || stickDown);
    }

    private void FindPads()
    {
        presence.Update(IsAvailable, NameOf);
        if (presence.Pad != Pad)
        {
            // Another pad plays now: whatever the old one held is let go.
            Pad = presence.Pad;
            Array.Clear(assigned);
        }
    }

    private static bool Hysteresis(bool wasOn, float amount) => wasOn ? amount > StickOff : amount > StickOn;
}
