namespace HeroZarof.Engine;

/// <summary>
/// A command as one button: the keys and pad buttons bound to it (two of each), and what they did in
/// this frame. A press is read once: <see cref="ConsumePress"/> takes it, and takes the keys that made
/// it from every other button that shares them, so one press never makes two commands (the UI's
/// confirm takes the pad's A before the jump sees it). A press may be kept for <see cref="BufferFrames"/>
/// frames when nothing took it at once. Nothing here allocates after construction.
/// </summary>
public sealed class VirtualButton
{
    public const int Slots = 2;

    private readonly Key[] keys = new Key[Slots];
    private readonly Key[] pads = new Key[Slots];
    private InputState? input;
    private long bufferedFrame = -1;
    private Key bufferedKey;

    public VirtualButton(BindableCommand command)
    {
        Command = command;
        ResetToDefaults(null);
    }

    public BindableCommand Command { get; }

    public string Id => Command.Id;

    public string Label => Command.Label;

    /// <summary>Frames a press waits to be taken after the frame it came (0: only in that frame).</summary>
    public int BufferFrames { get; set; }

    /// <summary>Some key or button of it is down in this frame.</summary>
    public bool Held { get; private set; }

    /// <summary>It went up in this frame: a key or button let go, and none is down.</summary>
    public bool Released { get; private set; }

    /// <summary>Frames it has been held without a break, this one counted (0 when up).</summary>
    public int HeldFrames { get; private set; }

    /// <summary>
    /// Held on and on, it repeats every <paramref name="every"/> frames after the press (the press
    /// itself is <see cref="Pressed"/>, not a repeat): true in those frames.
    /// </summary>
    public bool Repeats(int every) => every > 0 && Held && HeldFrames > every && (HeldFrames - 1) % every == 0;

    /// <summary>A press in this frame that nothing has taken, or a buffered one still waiting.</summary>
    public bool Pressed => FreshPress() != Key.None || Buffered;

    public Key Get(BindingDevice device, int slot) => Table(device)[slot];

    /// <summary>The first key or button bound on that device (none if it has none).</summary>
    public Key Primary(BindingDevice device)
    {
        var table = Table(device);
        return table[0] != Key.None ? table[0] : table[1];
    }

    /// <summary>True when this key or button is one of its own, on either device.</summary>
    public bool IsBound(Key key) => key != Key.None && (Array.IndexOf(keys, key) >= 0 || Array.IndexOf(pads, key) >= 0);

    /// <summary>Answers <see cref="Pressed"/> and, when it is, takes the press so that nothing else reads it.</summary>
    public bool ConsumePress()
    {
        var fresh = FreshPress();
        if (fresh != Key.None)
        {
            // Every key of this button pressed now is taken, so a second node does not give a second press.
            for (var s = 0; s < Slots; s++)
            {
                Claim(keys[s]);
                Claim(pads[s]);
            }
            bufferedFrame = -1;
            return true;
        }
        if (Buffered)
        {
            bufferedFrame = -1;
            return true;
        }
        return false;
    }

    /// <summary>Reads the frame's keys; the runtime calls it once per frame, right after the input is applied.</summary>
    public void Update(InputState state)
    {
        if (input is { } before && bufferedFrame == before.Frame - 1 && before.ClaimFrame(bufferedKey) == bufferedFrame)
        {
            // Another button took last frame's press: it is not this one's to keep.
            bufferedFrame = -1;
        }
        input = state;
        var held = false;
        var released = false;
        for (var s = 0; s < Slots; s++)
        {
            held |= Down(keys[s]) || Down(pads[s]);
            released |= Up(keys[s]) || Up(pads[s]);
        }
        Released = released && !held;
        Held = held;
        HeldFrames = held ? HeldFrames + 1 : 0;
        var fresh = FreshPress();
        if (fresh != Key.None && BufferFrames > 0)
        {
            bufferedFrame = state.Frame;
            bufferedKey = fresh;
        }
    }

    internal Key[] Table(BindingDevice device) => device == BindingDevice.Pad ? pads : keys;

    internal void ResetToDefaults(BindingDevice? device)
    {
        if (device is null or BindingDevice.Keyboard)
        {
            Fill(keys, Command.DefaultKeys);
        }
        if (device is null or BindingDevice.Pad)
        {
            Fill(pads, Command.DefaultPad);
        }
    }

    // Buffered presses are only those of earlier frames: this frame's is the fresh one.
    private bool Buffered => BufferFrames > 0 && bufferedFrame >= 0 && input is { } s
        && s.Frame > bufferedFrame && s.Frame - bufferedFrame <= BufferFrames;

    private Key FreshPress()
    {
        if (input is not { } s)
        {
            return Key.None;
        }
        for (var i = 0; i < Slots; i++)
        {
            if (keys[i] != Key.None && s.IsPressed(keys[i]) && s.ClaimFrame(keys[i]) != s.Frame)
            {
                return keys[i];
            }
            if (pads[i] != Key.None && s.IsPressed(pads[i]) && s.ClaimFrame(pads[i]) != s.Frame)
            {
                return pads[i];
            }
        }
        return Key.None;
    }

    private void Claim(Key key)
    {
        if (key != Key.None && input is { } s && s.IsPressed(key))
        {
            s.Claim(key);
        }
    }

    private bool Down(Key key) => key != Key.None && input!.IsHeld(key);

    private bool Up(Key key) => key != Key.None && input!.IsReleased(key);

    private static void Fill(Key[] table, Key[] defaults)
    {
        table[0] = defaults.Length > 0 ? defaults[0] : Key.None;
        table[1] = defaults.Length > 1 ? defaults[1] : Key.None;
    }
}
