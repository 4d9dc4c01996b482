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
        GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2, GamepadButton.LeftThumb, GamepadButton.RightThumb,
    ];

    private static readonly Func<int, bool> IsAvailable = pad => Raylib.IsGamepadAvailable(pad);
    private static readonly Func<int, string> NameOf = Raylib.GetGamepadName_;
    private readonly PadPresence presence = new();
    private bool stickLeft, stickRight, stickUp, stickDown, leftTrigger, rightTrigger;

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
        GamepadButton.LeftTrigger2 => Key.PadLT,
        GamepadButton.RightTrigger2 => Key.PadRT,
        GamepadButton.LeftThumb => Key.PadL3,
        GamepadButton.RightThumb => Key.PadR3,
        _ => Key.None,
    };

    /// <summary>The button names the pad's own name calls for: a PlayStation pad's, else the Xbox names.</summary>
    public static PadStyle StyleOf(string? padName)
    {
        var name = padName ?? "";
        foreach (var mark in PlayStationMarks)
        {
            if (name.Contains(mark, StringComparison.OrdinalIgnoreCase))
            {
                return PadStyle.PlayStation;
            }
        }
        return PadStyle.Xbox;
    }

    private static readonly string[] PlayStationMarks = ["PlayStation", "PS3", "PS4", "PS5", "DualShock", "DualSense", "Sony"];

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
            stickLeft = stickRight = stickUp = stickDown = leftTrigger = rightTrigger = false;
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
        // Triggers are axes on most pads (-1 at rest, 1 pulled): past half way they count as pressed.
        leftTrigger = Hysteresis(leftTrigger, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger));
        rightTrigger = Hysteresis(rightTrigger, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger));
        held[(int)Key.PadLT] |= leftTrigger;
        held[(int)Key.PadRT] |= rightTrigger;
    }

    private void FindPads()
    {
        presence.Update(IsAvailable, NameOf);
        if (presence.Pad != Pad)
        {
            // Another pad plays now: whatever the old one held is let go, and its buttons go by its names.
            Pad = presence.Pad;
            KeyNames.PadStyle = Pad >= 0 ? StyleOf(NameOf(Pad)) : PadStyle.Xbox;
        }
    }

    private static bool Hysteresis(bool wasOn, float amount) => wasOn ? amount > StickOff : amount > StickOn;
}
