/*
 * Drives a set of controls through simulated frames and checks what its buttons report. Each call
 * of Frame is one game frame: it fills an InputFrame, applies it to the input state and then
 * updates the controls from that state. Both objects are fields and xUnit builds a new instance
 * for each test case, so key state carries over between the frames of a test but not between
 * tests.
 */
using HeroZarof.Engine.Tests.Options;

namespace HeroZarof.Engine.Tests.Input;

/// <summary>Commands as virtual buttons: press, hold, release, the buffer, and a press taken once.</summary>
public sealed class VirtualButtonTests
{
    private readonly InputState input = new();
    private readonly Controls controls = new(TestCommands.All);

    private VirtualButton Jump => controls[TestCommands.Jump];

    /// <summary>
    /// Apply must come before Update, because the buttons are worked out from the input state.
    /// Without a fill the frame is empty, and keys that went down earlier stay down.
    /// </summary>
    private void Frame(Action<InputFrame>? fill = null)
    {
        var frame = new InputFrame();
        fill?.Invoke(frame);
        input.Apply(frame);
        controls.Update(input);
    }

    [Fact]
    public void AButtonIsPressedInItsFirstFrameHeldWhileAnyNodeIsDownAndReleasedWhenTheLastGoesUp()
    {
        Frame(f => f.KeysDown.Add(Key.Space));
        Assert.True(Jump.Pressed && Jump.Held);
        Frame(f => f.KeysDown.Add(Key.PadA));
        Assert.True(Jump.Held);
        Frame(f => f.KeysUp.Add(Key.Space));
        Assert.True(Jump.Held);
        Assert.False(Jump.Released);
        // Three frames had a node down: Space, then Space with PadA, then PadA alone. The press
        // frame itself counts as 1.
        Assert.Equal(3, Jump.HeldFrames);
        Frame(f => f.KeysUp.Add(Key.PadA));
        Assert.True(Jump.Released);
        Assert.False(Jump.Held);
        Assert.Equal(0, Jump.HeldFrames);
    }

    [Fact]
    public void APressTakenByOneButtonIsGoneForEveryButtonThatSharesTheKey()
    {
        // The pad's A is both the jump and the interface's confirm: whoever takes it first has it.
        Frame(f => f.KeysPressed.Add(Key.PadA));
        Assert.True(controls.Confirm.Pressed && Jump.Pressed);
        Assert.True(controls.Confirm.ConsumePress());
        Assert.False(Jump.Pressed);
        Assert.False(controls.Confirm.ConsumePress());
        // The raw key is still down for whoever reads the keyboard itself (a binding page).
        Assert.True(input.IsPressed(Key.PadA));

        // Not taken: every button that shares it reads it, as often as it asks.
        Frame(f => f.KeysPressed.Add(Key.Enter));
        Frame(f => f.KeysPressed.Add(Key.PadA));
        Assert.True(Jump.Pressed);
        Assert.True(Jump.Pressed);
        Assert.True(controls.Confirm.Pressed);
    }

    /// <summary>
    /// framesLater counts the empty frames after the press. With a buffer of 3 the press can still
    /// be taken 3 frames later and is gone on the 4th; with 0 it lasts for its own frame only.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void ABufferedPressWaitsItsFramesUntilTaken(int buffer, int framesLater, bool stillPressed)
    {
        Jump.BufferFrames = buffer;
        Frame(f => f.KeysPressed.Add(Key.Space));
        for (var i = 0; i < framesLater; i++)
        {
            Frame();
        }
        Assert.Equal(stillPressed, Jump.Pressed);
        Assert.Equal(stillPressed, Jump.ConsumePress());
        // Taken once, it is gone.
        Assert.False(Jump.Pressed);
    }

    [Fact]
    public void ABufferDoesNotKeepAPressThatAnotherButtonTook()
    {
        // A buffer of 5 would easily cover the one frame that follows, so only the taking by
        // Confirm can make the press disappear.
        Jump.BufferFrames = 5;
        Frame(f => f.KeysPressed.Add(Key.PadA));
        controls.Confirm.ConsumePress();
        Frame();
        Assert.False(Jump.Pressed);
    }

    [Fact]
    public void TheDeviceUsedLastIsTheKeyboardWhenAFrameHasBoth()
    {
        Frame(f => f.KeysPressed.Add(Key.PadX));
        Assert.Equal(BindingDevice.Pad, input.LastDevice);
        Frame(f =>
        {
            f.KeysDown.Add(Key.PadB);
            f.KeysDown.Add(Key.K);
        });
        Assert.Equal(BindingDevice.Keyboard, input.LastDevice);
        // A frame with neither changes nothing.
        Frame();
        Assert.Equal(BindingDevice.Keyboard, input.LastDevice);
    }

    [Fact]
    public void AHeldButtonRepeatsEveryNFramesAfterItsPressAndNotBefore()
    {
        var repeats = new List<int>();
        Frame(f => f.KeysDown.Add(Key.Space));
        Assert.False(Jump.Repeats(4));
        // The press was frame 1, so an interval of 4 repeats at 1 + 4 = 5, then at 9 and 13. The
        // loop runs to 13 to include the third repeat.
        for (var frame = 2; frame <= 13; frame++)
        {
            Frame();
            if (Jump.Repeats(4))
            {
                repeats.Add(frame);
            }
        }
        Assert.Equal([5, 9, 13], repeats);
        Frame(f => f.KeysUp.Add(Key.Space));
        Assert.False(Jump.Repeats(4));
        Assert.False(Jump.Repeats(0));
    }
}
