using System.Numerics;
using System.Text;

namespace HeroZarof.Engine;

/// <summary>The keyboard, text and pointers as the game sees them in the current frame.</summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] released = new bool[Enum.GetValues<Key>().Length];
    private readonly long[] claimed = new long[Enum.GetValues<Key>().Length];
    private readonly List<Key> releaseNextFrame = new();
    private readonly StringBuilder text = new();
    private readonly List<PointerEvent> pointerEvents = new();
    private readonly Dictionary<int, Vector2> pointersDown = new();

    /// <summary>The key went down in this frame.</summary>
    public bool IsPressed(Key key) => pressed[(int)key];

    /// <summary>The key is down in this frame.</summary>
    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>The key went up in this frame.</summary>
    public bool IsReleased(Key key) => released[(int)key];

    /// <summary>Characters typed in this frame.</summary>
    public StringBuilder TypedText => text;

    /// <summary>The pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;

    /// <summary>Where the mouse (pointer 0) last was.</summary>
    public Vector2 MousePosition { get; private set; } = new(-1, -1);

    public bool IsFocused { get; private set; } = true;

    /// <summary>
    /// Where the player's last key or button came from, so that hints name the pad's buttons or the
    /// keys: the keyboard when a frame has both. It changes only what is shown, never what the game does.
    /// </summary>
    public BindingDevice LastDevice { get; set; }

    /// <summary>
    /// Whether the player is on the mouse or a touch screen rather than the keys or a pad: true until
    /// the first key, false from any key (pad buttons are keys), true again from any pointer's move
    /// or press. What it changes is shown only (the touch controls step aside), never what the game does.
    /// </summary>
    public bool PointerInUse { get; private set; } = true;

    /// <summary>Frames applied so far: the number of the frame now read (1 for the first).</summary>
    public long Frame { get; private set; }

    /// <summary>The frame whose press of this key a <see cref="VirtualButton"/> took (0 when none ever did).</summary>
    public long ClaimFrame(Key key) => claimed[(int)key];

    /// <summary>Takes this frame's press of the key from every virtual button (a binding page that took the key for itself).</summary>
    public void Claim(Key key) => claimed[(int)key] = Frame;

    /// <summary>Set when the focus changed in this frame.</summary>
    public bool FocusChanged { get; private set; }

    internal void Apply(InputFrame frame)
    {
        Frame++;
        NoteDevice(frame);
        Array.Clear(pressed);
        Array.Clear(released);
        foreach (var k in releaseNextFrame)
        {
            if (held[(int)k])
            {
                held[(int)k] = false;
                released[(int)k] = true;
            }
        }
        releaseNextFrame.Clear();
        foreach (var k in frame.KeysUp)
        {
            if (held[(int)k])
            {
                held[(int)k] = false;
                released[(int)k] = true;
            }
        }
        foreach (var k in frame.KeysDown)
        {
            if (!held[(int)k])
            {
                held[(int)k] = true;
                pressed[(int)k] = true;
            }
        }
        foreach (var k in frame.KeysPressed)
        {
            if (!held[(int)k])
            {
                held[(int)k] = true;
                pressed[(int)k] = true;
                releaseNextFrame.Add(k);
            }
        }
        if (frame.KeysDown.Count > 0 || frame.KeysPressed.Count > 0)
        {
            PointerInUse = false;
        }
        text.Clear();
        text.Append(frame.Text);
        pointerEvents.Clear();
        foreach (var e in frame.Pointer)
        {
            pointerEvents.Add(e);
            if (e.Kind is PointerEventKind.Down or PointerEventKind.Move)
            {
                PointerInUse = true;
            }
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    pointersDown[e.Id] = e.Position;
                    break;
                case PointerEventKind.Up:
                    pointersDown.Remove(e.Id);
                    break;
                case PointerEventKind.Move when pointersDown.ContainsKey(e.Id):
                    pointersDown[e.Id] = e.Position;
                    break;
            }
            if (e.Id == 0)
            {
                MousePosition = e.Position;
            }
        }
        FocusChanged = frame.Focus is not null && frame.Focus != IsFocused;
        if (frame.Focus is bool f)
        {
            IsFocused = f;
        }
    }

    public bool IsPointerDown(int id) => pointersDown.ContainsKey(id);

    private void NoteDevice(InputFrame frame)
    {
        var keyboard = false;
        var pad = false;
        Note(frame.KeysDown, ref keyboard, ref pad);
        Note(frame.KeysPressed, ref keyboard, ref pad);
        if (keyboard)
        {
            LastDevice = BindingDevice.Keyboard;
        }
        else if (pad)
        {
            LastDevice = BindingDevice.Pad;
        }
    }

    private static void Note(List<Key> keys, ref bool keyboard, ref bool pad)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (KeyNames.IsPad(keys[i]))
            {
                pad = true;
            }
            else
            {
                keyboard = true;
            }
        }
    }
}
