using HeroZarof.Engine;

namespace HeroZarof.Game.Input;

/// <summary>
/// The keys or pad buttons that make a command, as the on-screen hints name them, for the device
/// the player used last. Texts are built when the bindings or the device change, never per frame;
/// <see cref="Stamp"/> changes with them so that a caller can cache what it builds from them.
/// </summary>
public sealed class ControlHints
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<Key, string>[] texts = [new(), new()];
    private readonly string?[] walk = new string?[2];
    private int version = -1;

    public ControlHints(GameRuntime runtime) => this.runtime = runtime;

    public BindingDevice Device => runtime.Input.LastDevice;

    /// <summary>Changes whenever any text here may have changed.</summary>
    public int Stamp => runtime.Options.Bindings.Version * 2 + (Device == BindingDevice.Pad ? 1 : 0);

    /// <summary>The command's keys on the device in use: "Space", "Space or W", the pad's "A".</summary>
    public string Of(Key logical) => Of(logical, Device);

    public string Of(Key logical, BindingDevice device)
    {
        var bindings = Sync();
        var table = texts[(int)device];
        if (!table.TryGetValue(logical, out var text))
        {
            text = Build(bindings, logical, device);
            table[logical] = text;
        }
        return text;
    }

    /// <summary>Walking's two commands in one: "Left / Right", the pad's "D-pad, stick".</summary>
    public string Walk(BindingDevice device)
    {
        Sync();
        return walk[(int)device] ??= BuildWalk(device);
    }

    private string BuildWalk(BindingDevice device)
    {
        var left = Of(Key.Left, device);
        var right = Of(Key.Right, device);
        return device == BindingDevice.Pad && left == "D-pad left" && right == "D-pad right" ? "D-pad, stick" : $"{left} / {right}";
    }

    private KeyBindings Sync()
    {
        var bindings = runtime.Options.Bindings;
        if (bindings.Version != version)
        {
            version = bindings.Version;
            texts[0].Clear();
            texts[1].Clear();
            walk[0] = walk[1] = null;
        }
        return bindings;
    }

    private static string Build(KeyBindings bindings, Key logical, BindingDevice device)
    {
        var command = -1;
        for (var i = 0; i < bindings.Commands.Count; i++)
        {
            if (bindings.Commands[i].Logical == logical)
            {
                command = i;
            }
        }
        if (command < 0)
        {
            return device == BindingDevice.Keyboard ? KeyNames.Label(logical) : "-";
        }
        var first = bindings.Get(command, device, 0);
        var second = bindings.Get(command, device, 1);
        return (first, second) switch
        {
            (Key.None, Key.None) => "-",
            (_, Key.None) => KeyNames.Label(first),
            (Key.None, _) => KeyNames.Label(second),
            _ => $"{KeyNames.Label(first)} or {KeyNames.Label(second)}",
        };
    }
}
