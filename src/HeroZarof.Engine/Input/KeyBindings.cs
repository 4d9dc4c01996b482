namespace HeroZarof.Engine;

/// <summary>
/// Which physical keys and pad buttons make each bindable command: two of each per command. A key
/// or button serves one command at most (a second use is refused with a message), every command
/// keeps at least one key, and Esc, Backspace and F11 stay the menu's and the window's. Reading a command's
/// logical key through <see cref="IsPressed"/>/<see cref="IsHeld"/> allocates nothing.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;

    private readonly Key[] keys;
    private readonly Key[] pads;
    private readonly int[] commandByLogical = new int[Enum.GetValues<Key>().Length];

    public KeyBindings(IReadOnlyList<BindableCommand> commands)
    {
        Commands = commands;
        keys = new Key[commands.Count * Slots];
        pads = new Key[commands.Count * Slots];
        Array.Fill(commandByLogical, -1);
        for (var i = 0; i < commands.Count; i++)
        {
            commandByLogical[(int)commands[i].Logical] = i;
        }
        ResetToDefaults();
    }

    public IReadOnlyList<BindableCommand> Commands { get; }

    /// <summary>Goes up at every change, so that screens showing the bindings know to redraw their texts.</summary>
    public int Version { get; private set; }

    /// <summary>Set while a binding page waits for a key or button; the host then sends pad buttons as they are.</summary>
    public BindingDevice? Listening { get; set; }

    public Key Get(int command, BindingDevice device, int slot) => Table(device)[command * Slots + slot];

    /// <summary>The command's first key or button on that device (none if it has none).</summary>
    public Key Primary(Key logical, BindingDevice device)
    {
        var c = commandByLogical[(int)logical];
        if (c < 0)
        {
            return device == BindingDevice.Keyboard ? logical : Key.None;
        }
        var table = Table(device);
        return table[c * Slots] != Key.None ? table[c * Slots] : table[c * Slots + 1];
    }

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
        if (key is Key.Escape or Key.Backspace or Key.F11)
        {
            problem = key switch
            {
                Key.Escape => "Esc is kept for going back.",
                Key.Backspace => "Backspace is kept for clearing a key.",
                _ => "F11 is kept for fullscreen.",
            };
            return false;
        }
        var table = Table(device);
        var at = Array.IndexOf(table, key);
        var owner = at >= 0 ? at / Slots : -1;
        if (owner >= 0 && owner != command)
        {
            problem = $"{KeyNames.Label(key)} is already {Commands[owner].Label}. Change that one first.";
            return false;
        }
        var other = command * Slots + (1 - slot);
        if (table[other] == key)
        {
            table[other] = table[command * Slots + slot];
        }
        table[command * Slots + slot] = key;
        Version++;
        return true;
    }

    /// <summary>Empties a slot; refused when it holds the command's last key on the keyboard.</summary>
    public bool TryClear(int command, BindingDevice device, int slot, out string problem)
    {
        problem = "";
        var table = Table(device);
        var other = table[command * Slots + (1 - slot)];
        if (device == BindingDevice.Keyboard && other == Key.None)
        {
            problem = $"{Commands[command].Label} needs at least one key.";
            return false;
        }
        table[command * Slots + slot] = Key.None;
        Version++;
        return true;
    }

    /// <summary>Back to the game's own keys and buttons, on one device or (null) on both.</summary>
    public void ResetToDefaults(BindingDevice? device = null)
    {
        for (var c = 0; c < Commands.Count; c++)
        {
            if (device is null or BindingDevice.Keyboard)
            {
                Fill(keys, c, Commands[c].DefaultKeys);
            }
            if (device is null or BindingDevice.Pad)
            {
                Fill(pads, c, Commands[c].DefaultPad);
            }
        }
        Version++;
    }

    /// <summary>Empties both of a command's slots on one device (a stored file then refills them).</summary>
    public void Unbind(int command, BindingDevice device)
    {
        var table = Table(device);
        table[command * Slots] = Key.None;
        table[command * Slots + 1] = Key.None;
        Version++;
    }

    /// <summary>Gives an emptied command its default keys or buttons on that device, those still free.</summary>
    public void RestoreDefaultsWhereFree(int command, BindingDevice device)
    {
        var table = Table(device);
        var defaults = device == BindingDevice.Pad ? Commands[command].DefaultPad : Commands[command].DefaultKeys;
        var slot = 0;
        foreach (var k in defaults)
        {
            if (slot < Slots && table[command * Slots + slot] == Key.None && Array.IndexOf(table, k) < 0)
            {
                table[command * Slots + slot++] = k;
            }
        }
        Version++;
    }

    /// <summary>
    /// Gives every command left without a keyboard key (or only <paramref name="only"/>) its own
    /// default keys, where they are free. False when some command still has no key.
    /// </summary>
    public bool RefillEmptyKeys(int only = -1)
    {
        var allHaveKeys = true;
        for (var c = 0; c < Commands.Count; c++)
        {
            if ((only >= 0 && c != only) || keys[c * Slots] != Key.None || keys[c * Slots + 1] != Key.None)
            {
                continue;
            }
            var slot = 0;
            foreach (var k in Commands[c].DefaultKeys)
            {
                if (slot < Slots && Array.IndexOf(keys, k) < 0)
                {
                    keys[c * Slots + slot++] = k;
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
        var table = Table(device);
        var saved0 = table[command * Slots];
        var saved1 = table[command * Slots + 1];
        table[command * Slots] = Key.None;
        table[command * Slots + 1] = Key.None;
        var slot = 0;
        foreach (var key in stored)
        {
            if (slot == Slots || !TryBind(command, device, slot, key, out problem))
            {
                problem = slot == Slots ? "more than two keys" : problem;
                table[command * Slots] = saved0;
                table[command * Slots + 1] = saved1;
                return false;
            }
            slot++;
        }
        if (device == BindingDevice.Keyboard && slot == 0)
        {
            table[command * Slots] = saved0;
            table[command * Slots + 1] = saved1;
            problem = "no key";
            return false;
        }
        Version++;
        return true;
    }

    /// <summary>The logical key went down in this frame through any of its keys or buttons.</summary>
    public bool IsPressed(InputState input, Key logical)
    {
        var c = commandByLogical[(int)logical];
        if (c < 0)
        {
            return input.IsPressed(logical);
        }
        return Any(input, c, held: false);
    }

    /// <summary>The logical key is down in this frame through any of its keys or buttons.</summary>
    public bool IsHeld(InputState input, Key logical)
    {
        var c = commandByLogical[(int)logical];
        if (c < 0)
        {
            return input.IsHeld(logical);
        }
        return Any(input, c, held: true);
    }

    private bool Any(InputState input, int c, bool held)
    {
        for (var s = 0; s < Slots; s++)
        {
            var k = keys[c * Slots + s];
            var p = pads[c * Slots + s];
            if (k != Key.None && (held ? input.IsHeld(k) : input.IsPressed(k)))
            {
                return true;
            }
            if (p != Key.None && (held ? input.IsHeld(p) : input.IsPressed(p)))
            {
                return true;
            }
        }
        return false;
    }

    private Key[] Table(BindingDevice device) => device == BindingDevice.Pad ? pads : keys;

    private static void Fill(Key[] table, int c, Key[] defaults)
    {
        table[c * Slots] = defaults.Length > 0 ? defaults[0] : Key.None;
        table[c * Slots + 1] = defaults.Length > 1 ? defaults[1] : Key.None;
    }
}
