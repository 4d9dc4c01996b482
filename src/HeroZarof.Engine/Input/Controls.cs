namespace HeroZarof.Engine;

/// <summary>
/// Every command as a <see cref="VirtualButton"/>, in one place: the game's own (bound by the player,
/// two keys and two pad buttons each) and the interface's fixed ones (<see cref="Confirm"/>,
/// <see cref="Back"/> and the four directions of focus). A key or button serves one game command at
/// most (a second use is refused with a message), every command keeps at least one key, and the keys
/// the menus and the window keep for themselves cannot be bound. The runtime updates every button
/// once per frame, after the input is applied and before the interface and the behaviours read them.
/// </summary>
public sealed class Controls
{
    public const int Slots = VirtualButton.Slots;

    private readonly VirtualButton[] buttons;
    private readonly VirtualButton[] interfaceButtons;

    public Controls(IReadOnlyList<BindableCommand> commands)
    {
        Commands = commands;
        buttons = new VirtualButton[commands.Count];
        for (var i = 0; i < commands.Count; i++)
        {
            buttons[i] = new VirtualButton(commands[i]);
        }
        Confirm = new VirtualButton(InterfaceCommands.Confirm);
        Back = new VirtualButton(InterfaceCommands.Back);
        Up = new VirtualButton(InterfaceCommands.Up);
        Down = new VirtualButton(InterfaceCommands.Down);
        Left = new VirtualButton(InterfaceCommands.Left);
        Right = new VirtualButton(InterfaceCommands.Right);
        interfaceButtons = [Confirm, Back, Up, Down, Left, Right];
    }

    public IReadOnlyList<BindableCommand> Commands { get; }

    /// <summary>Presses the focused button: Enter, the pad's A or Start.</summary>
    public VirtualButton Confirm { get; }

    /// <summary>A page or panel back: Esc, Backspace, the pad's B.</summary>
    public VirtualButton Back { get; }

    /// <summary>The focus's directions: the arrows, the d-pad and the stick.</summary>
    public VirtualButton Up { get; }
    public VirtualButton Down { get; }
    public VirtualButton Left { get; }
    public VirtualButton Right { get; }

    /// <summary>Goes up at every change, so that screens showing the bindings know to redraw their texts.</summary>
    public int Version { get; private set; }

    public VirtualButton this[int command] => buttons[command];

    /// <summary>The button of a command of <see cref="Commands"/>.</summary>
    public VirtualButton this[BindableCommand command]
    {
        get
        {
            for (var i = 0; i < buttons.Length; i++)
            {
                if (ReferenceEquals(buttons[i].Command, command))
                {
                    return buttons[i];
                }
            }
            throw new ArgumentException($"no command \"{command.Id}\" here", nameof(command));
        }
    }

    /// <summary>Reads the frame's keys into every button.</summary>
    public void Update(InputState input)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Update(input);
        }
        for (var i = 0; i < interfaceButtons.Length; i++)
        {
            interfaceButtons[i].Update(input);
        }
    }

    public Key Get(int command, BindingDevice device, int slot) => buttons[command].Get(device, slot);

    public int IndexOf(string id)
    {
        for (var i = 0; i < Commands.Count; i++)
        {
            if (Commands[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Why a key cannot be bound at all, or null when it can.</summary>
    public static string? Reserved(Key key) => key switch
    {
        Key.Escape => "Esc is kept for going back.",
        Key.Backspace => "Backspace is kept for clearing a key.",
        Key.F11 => "F11 is kept for fullscreen.",
        _ => null,
    };

    /// <summary>
    /// Puts <paramref name="key"/> in a slot. Refused, with the reason in <paramref name="problem"/>,
    /// when the key belongs to the other device, is reserved, or already makes another command.
    /// Binding a key the command already has in its other slot moves it.
    /// </summary>
    public bool TryBind(int command, BindingDevice device, int slot, Key key, out string problem)
    {
        problem = "";
        if (key == Key.None)
        {
            problem = "No key given.";
            return false;
        }
        if (KeyNames.IsPad(key) != (device == BindingDevice.Pad))
        {
            problem = device == BindingDevice.Pad ? "Press a button on the gamepad." : "Press a key on the keyboard.";
            return false;
        }
        if (Reserved(key) is { } reserved)
        {
            problem = reserved;
            return false;
        }
        var owner = OwnerOf(key, device);
        if (owner >= 0 && owner != command)
        {
            problem = $"{KeyNames.Label(key)} is already {Commands[owner].Label}. Change that one first.";
            return false;
        }
        var table = Table(command, device);
        if (table[1 - slot] == key)
        {
            table[1 - slot] = table[slot];
        }
        table[slot] = key;
        Version++;
        return true;
    }

    /// <summary>Empties a slot; refused when it holds the command's last key on the keyboard.</summary>
    public bool TryClear(int command, BindingDevice device, int slot, out string problem)
    {
        problem = "";
        var table = Table(command, device);
        if (device == BindingDevice.Keyboard && table[1 - slot] == Key.None)
        {
            problem = $"{Commands[command].Label} needs at least one key.";
            return false;
        }
        table[slot] = Key.None;
        Version++;
        return true;
    }

    /// <summary>Back to the game's own keys and buttons, on one device or (null) on both.</summary>
    public void ResetToDefaults(BindingDevice? device = null)
    {
        foreach (var b in buttons)
        {
            b.ResetToDefaults(device);
        }
        Version++;
    }

    /// <summary>Empties both of a command's slots on one device (a stored file then refills them).</summary>
    public void Unbind(int command, BindingDevice device)
    {
        var table = Table(command, device);
        table[0] = Key.None;
        table[1] = Key.None;
        Version++;
    }

    /// <summary>Gives an emptied command its default keys or buttons on that device, those still free.</summary>
    public void RestoreDefaultsWhereFree(int command, BindingDevice device)
    {
        var table = Table(command, device);
        var defaults = device == BindingDevice.Pad ? Commands[command].DefaultPad : Commands[command].DefaultKeys;
        var slot = 0;
        foreach (var k in defaults)
        {
            if (slot < Slots && table[slot] == Key.None && OwnerOf(k, device) < 0)
            {
                table[slot++] = k;
            }
        }
        Version++;
    }

    /// <summary>
    /// Gives every command left without a keyboard key its own default keys, where they are free.
    /// False when some command still has no key.
    /// </summary>
    public bool RefillEmptyKeys()
    {
        var allHaveKeys = true;
        for (var c = 0; c < buttons.Length; c++)
        {
            var table = Table(c, BindingDevice.Keyboard);
            if (table[0] != Key.None || table[1] != Key.None)
            {
                continue;
            }
            var slot = 0;
            foreach (var k in Commands[c].DefaultKeys)
            {
                if (slot < Slots && OwnerOf(k, BindingDevice.Keyboard) < 0)
                {
                    table[slot++] = k;
                }
            }
            allHaveKeys &= slot > 0;
            Version++;
        }
        return allHaveKeys;
    }

    /// <summary>Sets a whole command from a stored list; a list that does not fit changes nothing and says why.</summary>
    public bool TrySet(int command, BindingDevice device, ReadOnlySpan<Key> stored, out string problem)
    {
        problem = "";
        var table = Table(command, device);
        var saved0 = table[0];
        var saved1 = table[1];
        table[0] = Key.None;
        table[1] = Key.None;
        var slot = 0;
        foreach (var key in stored)
        {
            if (slot == Slots || !TryBind(command, device, slot, key, out problem))
            {
                problem = slot == Slots ? "more than two keys" : problem;
                table[0] = saved0;
                table[1] = saved1;
                return false;
            }
            slot++;
        }
        if (device == BindingDevice.Keyboard && slot == 0)
        {
            table[0] = saved0;
            table[1] = saved1;
            problem = "no key";
            return false;
        }
        Version++;
        return true;
    }

    private int OwnerOf(Key key, BindingDevice device)
    {
        for (var c = 0; c < buttons.Length; c++)
        {
            if (Array.IndexOf(Table(c, device), key) >= 0)
            {
                return c;
            }
        }
        return -1;
    }

    private Key[] Table(int command, BindingDevice device) => buttons[command].Table(device);
}
