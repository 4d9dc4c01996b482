using HeroZarof.Desktop.Window;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// The pad's buttons as the game gets them, whoever pressed them: the real pad (the window host
/// sends each button as its own Pad key), an input script or a recording. In menus, panels and
/// cutscenes A and Start press the focused button (Enter) and the d-pad moves the focus (arrows),
/// the other buttons stay Pad keys; in play and while a binding page waits for a button every button
/// is its own Pad key. A button keeps the key it gave when it went down until it goes up, so one
/// press never turns into two, and a key held both as itself and through a button goes up only when
/// both let go. It also tells which device was used last, for the hints.
/// </summary>
public sealed class PadRouting
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    // Keys held as themselves (the keyboard's, a script's), and for each held Pad key the key it gives.
    private readonly bool[] ownHeld = new bool[KeyCount];
    private readonly Key[] given = new Key[KeyCount];
    private readonly List<Key> down = new(16);
    private readonly List<Key> up = new(16);
    private readonly List<Key> pressed = new(16);

    /// <summary>Where the last key or button came from: the keyboard, unless the pad was used since.</summary>
    public BindingDevice LastDevice { get; private set; }

    /// <summary>The key a Pad key gives in <paramref name="mode"/>; keys that are not the pad's are themselves.</summary>
    public static Key KeyFor(Key pad, PadMode mode)
    {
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

    /// <summary>Rewrites the frame's keys in place, the Pad keys as <paramref name="mode"/> wants them.</summary>
    public void Route(InputFrame frame, PadMode mode)
    {
        var keyboard = false;
        var pad = false;
        up.Clear();
        down.Clear();
        pressed.Clear();
        // Ups first, as the runtime applies them.
        foreach (var k in frame.KeysUp)
        {
            if (KeyNames.IsPad(k))
            {
                var was = given[(int)k];
                given[(int)k] = Key.None;
                if (was != Key.None && !IsHeld(was))
                {
                    up.Add(was);
                }
            }
            else
            {
                ownHeld[(int)k] = false;
                if (!IsHeld(k))
                {
                    up.Add(k);
                }
            }
        }
        foreach (var k in frame.KeysDown)
        {
            if (KeyNames.IsPad(k))
            {
                pad = true;
                if (given[(int)k] != Key.None)
                {
                    continue;
                }
                var gives = KeyFor(k, mode);
                var was = IsHeld(gives);
                given[(int)k] = gives;
                if (!was)
                {
                    down.Add(gives);
                }
            }
            else
            {
                keyboard = true;
                var was = IsHeld(k);
                ownHeld[(int)k] = true;
                if (!was)
                {
                    down.Add(k);
                }
            }
        }
        foreach (var k in frame.KeysPressed)
        {
            var isPad = KeyNames.IsPad(k);
            pad |= isPad;
            keyboard |= !isPad;
            pressed.Add(isPad ? KeyFor(k, mode) : k);
        }
        Replace(frame.KeysUp, up);
        Replace(frame.KeysDown, down);
        Replace(frame.KeysPressed, pressed);
        if (keyboard)
        {
            LastDevice = BindingDevice.Keyboard;
        }
        else if (pad)
        {
            LastDevice = BindingDevice.Pad;
        }
    }

    private bool IsHeld(Key key)
    {
        if (ownHeld[(int)key])
        {
            return true;
        }
        for (var p = (int)Key.PadA; p < KeyCount; p++)
        {
            if (given[p] == key)
            {
                return true;
            }
        }
        return false;
    }

    private static void Replace(List<Key> target, List<Key> with)
    {
        target.Clear();
        for (var i = 0; i < with.Count; i++)
        {
            target.Add(with[i]);
        }
    }
}
