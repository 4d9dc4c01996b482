/*
 * Checks that ControlHints words each command from its current bindings on one device, and that
 * the menu's hint label follows the same device. One session runs through the default keys, the
 * pad and then an added key, so each stage of the test builds on the one before.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;
using HeroZarof.Game.Tests.FrontEnd;

namespace HeroZarof.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class ControlHintsTests
{
    [Fact]
    public void HintsNameTheBoundKeysOnTheDeviceUsedLast()
    {
        var s = FrontEndSession.Open("menu", options: new GameOptions(GameCommands.All));
        var hints = new ControlHints(s.Runtime);
        var hint = s.Menu.canvas.GetChild((int)MenuChild.Hint).GameObject.GetComponent<Label>()!;
        Assert.Equal(("Space", "Left / Right"), (hints.Of(GameCommands.Jump), hints.Walk(BindingDevice.Keyboard)));
        Assert.StartsWith("Arrows", hint.Text);

        // Of without a device argument follows LastDevice, so Jump reads "Space" before this and
        // "A" after. The label's text is only checked after a step.
        s.Runtime.Input.LastDevice = BindingDevice.Pad;
        s.Step();
        Assert.Equal(("A", "D-pad, stick", "B or RB"), (hints.Of(GameCommands.Jump), hints.Walk(BindingDevice.Pad), hints.Of(GameCommands.Super)));
        Assert.StartsWith("D-pad", hint.Text);

        var stamp = hints.Stamp;
        // Command 2 is the jump: filling its second keyboard slot, index 1, turns "Space" into
        // "Space or W" and must change the stamp.
        s.Runtime.Options.Controls.TryBind(2, BindingDevice.Keyboard, 1, Key.W, out _);
        Assert.NotEqual(stamp, hints.Stamp);
        Assert.Equal("Space or W", hints.Of(GameCommands.Jump, BindingDevice.Keyboard));
        // The same text object while nothing changes: the hints allocate nothing per frame.
        Assert.Same(hints.Of(GameCommands.Jump, BindingDevice.Keyboard), hints.Of(GameCommands.Jump, BindingDevice.Keyboard));
    }
}
