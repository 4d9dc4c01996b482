namespace HeroZarof.Engine;

/// <summary>Which half of a command's bindings: the keyboard's keys or the gamepad's buttons.</summary>
public enum BindingDevice
{
    Keyboard,
    Pad,
}
