using System.Numerics;
using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// Polls raylib once per displayed frame and gathers what happened into the input of the next game
/// frame. Keyboard and gamepad are merged into one held state per key, so a key held on both goes
/// up only when both let go. The pad's buttons and stick come as its own Pad keys, as a script's do. The mouse is pointer 0, touches are pointers 1 and up.
/// </summary>
public sealed class WindowInput
{
    private static readonly Key[] GameKeys = Enum.GetValues<Key>().Where(k => k is not Key.None and not Key.F11).ToArray();
    private readonly bool[] sentHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] wanted = new bool[Enum.GetValues<Key>().Length];
    private readonly int[] tapped = new int[Enum.GetValues<Key>().Length];

    /// <summary>Presses of a key that came in one poll beyond the one its frame takes: one each following frame.</summary>
    private readonly int[] backlog = new int[Enum.GetValues<Key>().Length];

    /// <summary>raylib queues at most 16 presses a poll; a backlog longer than that is a key held down by something odd.</summary>
    private const int MaxBacklog = 16;
    private static readonly Dictionary<KeyboardKey, Key> FromRaylib = GameKeys
        .Where(k => KeyboardMap.ToRaylib(k) != KeyboardKey.Null)
        .GroupBy(KeyboardMap.ToRaylib)
        .ToDictionary(g => g.Key, g => g.First());
    private readonly GamepadMapping gamepad = new();
    private readonly Dictionary<int, int> touchPointers = new();
    private readonly Dictionary<int, Vector2> touchPositions = new();
    private readonly HashSet<int> touchesSeen = new();
    private readonly List<int> touchesGone = new();
    private Vector2 lastMouse = new(float.NaN, float.NaN);
    private bool focused = true;
    private int nextTouchPointer = 1;

    /// <summary>The input gathered since the last game frame took it.</summary>
    public InputFrame Pending { get; } = new();

    /// <summary>A pad came or went in the last poll: the notice to show, else null.</summary>
    public string? PadChanged => gamepad.Changed;

    public void Poll(Letterbox box)
    {
        PollKeys();
        PollText();
        PollMouse(box);
        PollTouches(box);
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            Pending.Focus = nowFocused;
        }
    }

    /// <summary>
    /// A frame the host runs to catch up after a slow one: it carries the presses of the last poll that
    /// did not fit in the frame that took <see cref="Pending"/>, one per key, so taps come in as they
    /// were made, not a frame per poll.
    /// </summary>
    public void FillCatchUp(InputFrame frame)
    {
        foreach (var k in GameKeys)
        {
            if (backlog[(int)k] > 0 && !sentHeld[(int)k])
            {
                frame.KeysPressed.Add(k);
                backlog[(int)k]--;
            }
        }
    }

    /// <summary>The game frame has taken <see cref="Pending"/>; start gathering the next one.</summary>
    public void Consumed() => Pending.Clear();

    private void PollKeys()
    {
        // The key-down state is only what holds at the poll: a tap that went down and up since the
        // last one (shorter than a frame, or on a slow frame) is seen only in raylib's queue of presses.
        Array.Clear(tapped);
        for (var raw = Raylib.GetKeyPressed(); raw != 0; raw = Raylib.GetKeyPressed())
        {
            if (FromRaylib.TryGetValue((KeyboardKey)raw, out var k))
            {
                tapped[(int)k]++;
            }
        }
        Array.Clear(wanted);
        foreach (var k in GameKeys)
        {
            var raylibKey = KeyboardMap.ToRaylib(k);
            if (raylibKey != KeyboardKey.Null && Raylib.IsKeyDown(raylibKey))
            {
                wanted[(int)k] = true;
            }
        }
        gamepad.Poll(wanted);
        foreach (var k in GameKeys)
        {
            var want = wanted[(int)k];
            var presses = tapped[(int)k];
            if (want && !sentHeld[(int)k])
            {
                Pending.KeysDown.Add(k);
                presses--;
            }
            else if (!want && sentHeld[(int)k])
            {
                // Down and up before the game saw either: it still gets one frame of the key.
                if (Pending.KeysDown.Remove(k))
                {
                    Pending.KeysPressed.Add(k);
                }
                else
                {
                    Pending.KeysUp.Add(k);
                }
            }
            else if (want && presses > 0 && !Pending.KeysDown.Contains(k))
            {
                // Held at both polls but let go and pressed again between them: that second press counts.
                Pending.KeysUp.Add(k);
                Pending.KeysDown.Add(k);
                presses--;
            }
            sentHeld[(int)k] = want;
            // Any other press since the last poll went down and up unseen: one frame of the key each,
            // as a script's press, from this frame on (after its release, when it was held).
            backlog[(int)k] = Math.Min(backlog[(int)k] + Math.Max(presses, 0), MaxBacklog);
            if (backlog[(int)k] > 0 && !want && !Pending.KeysPressed.Contains(k) && !Pending.KeysDown.Contains(k))
            {
                Pending.KeysPressed.Add(k);
                backlog[(int)k]--;
            }
        }
    }

    private void PollText()
    {
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000 && !char.IsControl((char)c) && !char.IsSurrogate((char)c))
            {
                Pending.Text.Append((char)c);
            }
        }
    }

    private void PollMouse(Letterbox box)
    {
        // A mouse gone from the window points at nothing: the hover it left must not stick.
        var p = Raylib.IsCursorOnScreen() ? box.ToVirtual(Raylib.GetMousePosition()) : new Vector2(-1, -1);
        if (p != lastMouse)
        {
            lastMouse = p;
            Pending.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, p));
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Pending.Pointer.Add(new PointerEvent(PointerEventKind.Down, 0, p));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Pending.Pointer.Add(new PointerEvent(PointerEventKind.Up, 0, p));
        }
    }

    private void PollTouches(Letterbox box)
    {
        var rawMouse = Raylib.GetMousePosition();
        touchesSeen.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var raw = Raylib.GetTouchPosition(i);
            // The desktop backend mirrors the pressed mouse as touch point 0: that one is the mouse already.
            if (raw == rawMouse)
            {
                continue;
            }
            var id = Raylib.GetTouchPointId(i);
            touchesSeen.Add(id);
            var p = box.ToVirtual(raw);
            if (!touchPointers.TryGetValue(id, out var pointer))
            {
                pointer = nextTouchPointer++;
                touchPointers[id] = pointer;
                Pending.Pointer.Add(new PointerEvent(PointerEventKind.Down, pointer, p));
            }
            else if (touchPositions[id] != p)
            {
                Pending.Pointer.Add(new PointerEvent(PointerEventKind.Move, pointer, p));
            }
            touchPositions[id] = p;
        }
        touchesGone.Clear();
        foreach (var id in touchPointers.Keys)
        {
            if (!touchesSeen.Contains(id))
            {
                touchesGone.Add(id);
            }
        }
        foreach (var id in touchesGone)
        {
            Pending.Pointer.Add(new PointerEvent(PointerEventKind.Up, touchPointers[id], touchPositions[id]));
            touchPointers.Remove(id);
            touchPositions.Remove(id);
        }
        if (touchPointers.Count == 0)
        {
            nextTouchPointer = 1;
        }
    }
}
