using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The first connected gamepad as keys: each button and the stick give their own Pad keys, which
/// the game's virtual buttons read as they read the keyboard's (the pad's A is the jump and, on a
/// panel, the confirm), for a real pad and a scripted one alike. Pads plugged in or out while the
/// game runs are noticed: <see cref="Changed"/> tells the host what to show.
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
    private readonly PadPresence presence = new();
    private bool stickLeft, stickRight, stickUp, stickDown;

    /// <summary>The pad that plays (the first connected one), or -1.</summary>
    public int Pad { get; private set; } = -1;

    /// <summary>A pad came or went in the last poll: the text for the on-screen notice, else null.</summary>
    public string? Changed => presence.Changed;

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

    /// <summary>Marks in <paramref name="held"/> the Pad keys the playing pad holds now.</summary>
    public void Poll(bool[] held)
    {
        FindPads();
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (Pad >= 0 && Raylib.IsGamepadButtonDown(Pad, Buttons[b]))
            {
                held[(int)PadKey(Buttons[b])] = true;
            }
        }
        if (Pad < 0)
        {
            stickLeft = stickRight = stickUp = stickDown = false;
            return;
        }
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        stickLeft = Hysteresis(stickLeft, -x);
        stickRight = Hysteresis(stickRight, x);
        stickUp = Hysteresis(stickUp, -y);
        stickDown = Hysteresis(stickDown, y);
        held[(int)Key.PadLeft] |= stickLeft;
        held[(int)Key.PadRight] |= stickRight;
        held[(int)Key.PadUp] |= stickUp;
        held[(int)Key.PadDown] |= stickDown;
    }

    private void FindPads()
    {
        presence.Update(IsAvailable, NameOf);
        if (presence.Pad != Pad)
        {
            // Another pad plays now: whatever the old one held is let go.
            Pad = presence.Pad;
        }
    }

    private static bool Hysteresis(bool wasOn, float amount) => wasOn ? amount > StickOff : amount > StickOn;
}
