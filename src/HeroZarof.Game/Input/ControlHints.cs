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
    private readonly Dictionary<BindableCommand, string>[] texts = [new(), new()];
    private readonly string?[] walk = new string?[2];
    private int version = -1;

    public ControlHints(GameRuntime runtime) => this.runtime = runtime;

    public BindingDevice Device => runtime.Input.LastDevice;

    /// <summary>Changes whenever any text here may have changed.</summary>
    public int Stamp => runtime.Controls.Version * 4 + (Device == BindingDevice.Pad ? 1 : 0) + (KeyNames.PadStyle == PadStyle.PlayStation ? 2 : 0);

    /// <summary>The command's keys on the device in use: "Space", "Space or W", the pad's "A".</summary>
    public string Of(BindableCommand command) => Of(command, Device);

    public string Of(BindableCommand command, BindingDevice device)
    {
        var controls = Sync();
        var table = texts[(int)device];
        if (!table.TryGetValue(command, out var text))
        {
            text = Build(controls[command], device);
            table[command] = text;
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
        var left = Of(GameCommands.Left, device);
        var right = Of(GameCommands.Right, device);
        return device == BindingDevice.Pad && left == "D-pad left" && right == "D-pad right" ? "D-pad, stick" : $"{left} / {right}";
    }

    private Controls Sync()
    {
        var controls = runtime.Controls;
        var stamp = controls.Version * 2 + (KeyNames.PadStyle == PadStyle.PlayStation ? 1 : 0);
        if (stamp != version)
        {
            version = stamp;
            texts[0].Clear();
            texts[1].Clear();
            walk[0] = walk[1] = null;
        }
        return controls;
    }

    private static string Build(VirtualButton button, BindingDevice device)
    {
        var first = button.Get(device, 0);
        var second = button.Get(device, 1);
        return (first, second) switch
        {
            (Key.None, Key.None) => "-",
            (_, Key.None) => KeyNames.Label(first),
            (Key.None, _) => KeyNames.Label(second),
            _ => $"{KeyNames.Label(first)} or {KeyNames.Label(second)}",
        };
    }
}
