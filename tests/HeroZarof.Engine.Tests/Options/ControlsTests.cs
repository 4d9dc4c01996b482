/*
 * Checks how commands are bound to keys: which changes are refused and with what message, how a
 * key moves between slots, and what a reset restores. A binding is addressed by command, device
 * and slot index, and Key.None marks an empty slot. Tests that need live buttons send frames
 * through Apply, which updates the input state before the controls read it.
 */
namespace HeroZarof.Engine.Tests.Options;

public sealed class ControlsTests
{
    private readonly Controls bindings = new(TestCommands.All);

    [Theory]
    [InlineData(BindingDevice.Keyboard, Key.A, "A is already Punch. Change that one first.")]
    [InlineData(BindingDevice.Pad, Key.PadX, "X is already Punch. Change that one first.")]
    [InlineData(BindingDevice.Keyboard, Key.Escape, "Esc is kept for going back.")]
    [InlineData(BindingDevice.Keyboard, Key.F11, "F11 is kept for fullscreen.")]
    [InlineData(BindingDevice.Keyboard, Key.Backspace, "Backspace is kept for clearing a key.")]
    [InlineData(BindingDevice.Keyboard, Key.PadY, "Press a key on the keyboard.")]
    [InlineData(BindingDevice.Pad, Key.J, "Press a button on the gamepad.")]
    public void AConflictOrAWrongKeyIsRefusedWithAReasonAndChangesNothing(BindingDevice device, Key key, string reason)
    {
        // Kept to show that a refused bind does not count as a change: the version must be the
        // same afterwards.
        var version = bindings.Version;
        Assert.False(bindings.TryBind(TestCommands.Jump, device, 1, key, out var problem));
        Assert.Equal(reason, problem);
        Assert.Equal(version, bindings.Version);
        Assert.Equal(Key.Space, bindings.Get(TestCommands.Jump, BindingDevice.Keyboard, 0));
        // Slot 1 was the target of the bind and is empty by default, so Key.None shows that the
        // refused key was not stored.
        Assert.Equal(Key.None, bindings.Get(TestCommands.Jump, device, 1));
        Assert.Equal(TestCommands.All[TestCommands.Punch].DefaultKeys[0], bindings.Get(TestCommands.Punch, BindingDevice.Keyboard, 0));
    }

    [Fact]
    public void BoundKeysMakeTheCommandAndTheOldKeyNoLonger()
    {
        // Slot 0 changes from the default A to J and slot 1 gets D, so below D must punch and A
        // must not.
        Assert.True(bindings.TryBind(TestCommands.Punch, BindingDevice.Keyboard, 0, Key.J, out _));
        Assert.True(bindings.TryBind(TestCommands.Punch, BindingDevice.Keyboard, 1, Key.D, out _));
        var input = new InputState();
        var punch = bindings[TestCommands.Punch];
        Apply(input, Frame(pressed: Key.D));
        Assert.True(punch.Pressed);
        Apply(input, Frame(pressed: Key.A));
        Assert.False(punch.Pressed);
        // The pad's button makes the same command, held or pressed.
        Apply(input, Frame(down: Key.PadLeft));
        Assert.True(bindings[TestCommands.Left].Held);
        // Primary gives the key of slot 0, although D is bound in slot 1 as well.
        Assert.Equal(Key.J, punch.Primary(BindingDevice.Keyboard));
    }

    [Fact]
    public void AKeyMovesBetweenItsOwnSlotsAndTheLastKeyCannotBeCleared()
    {
        Assert.True(bindings.TryBind(TestCommands.Jump, BindingDevice.Keyboard, 1, Key.Up, out _));
        // Space already sits in slot 0 of the same command, so this swaps the two slots instead of
        // being refused as a conflict: Up moves to slot 0 and neither key is lost.
        Assert.True(bindings.TryBind(TestCommands.Jump, BindingDevice.Keyboard, 1, Key.Space, out _));
        Assert.Equal(Key.Up, bindings.Get(TestCommands.Jump, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.Space, bindings.Get(TestCommands.Jump, BindingDevice.Keyboard, 1));
        Assert.True(bindings.TryClear(TestCommands.Jump, BindingDevice.Keyboard, 0, out _));
        // Slot 0 was just emptied, so Space in slot 1 is the last keyboard key and has to stay.
        Assert.False(bindings.TryClear(TestCommands.Jump, BindingDevice.Keyboard, 1, out var problem));
        Assert.Equal("Jump needs at least one key.", problem);
        // A pad button may go altogether: the keyboard still plays.
        Assert.True(bindings.TryClear(TestCommands.Jump, BindingDevice.Pad, 0, out _));
        Assert.Equal(Key.None, bindings[TestCommands.Jump].Primary(BindingDevice.Pad));
    }

    [Fact]
    public void ResetPutsBackTheDefaultsOfOneDeviceOrBoth()
    {
        bindings.TryBind(TestCommands.Kick, BindingDevice.Keyboard, 0, Key.L, out _);
        bindings.TryBind(TestCommands.Kick, BindingDevice.Pad, 0, Key.PadY, out _);
        // Kick goes back from L to K, while the pad keeps PadY because its device was not named.
        bindings.ResetToDefaults(BindingDevice.Keyboard);
        Assert.Equal(Key.K, bindings.Get(TestCommands.Kick, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.PadY, bindings.Get(TestCommands.Kick, BindingDevice.Pad, 0));
        // Without a device both are reset. Kick has no pad button by default, so its slot becomes
        // empty rather than getting another button.
        bindings.ResetToDefaults();
        Assert.Equal(Key.None, bindings.Get(TestCommands.Kick, BindingDevice.Pad, 0));
        // After a reset the default keys are free for their own commands again.
        Assert.True(bindings.TryBind(TestCommands.Kick, BindingDevice.Pad, 0, Key.PadY, out _));
    }

    private void Apply(InputState input, InputFrame frame)
    {
        input.Apply(frame);
        bindings.Update(input);
    }

    /// <summary>
    /// Key.None means that no key was given and must not get into the frame. The two parameters
    /// fill different lists: pressed for a press, down for a key that goes down and stays down.
    /// </summary>
    private static InputFrame Frame(Key pressed = Key.None, Key down = Key.None)
    {
        var frame = new InputFrame();
        if (pressed != Key.None)
        {
            frame.KeysPressed.Add(pressed);
        }
        if (down != Key.None)
        {
            frame.KeysDown.Add(down);
        }
        return frame;
    }
}
