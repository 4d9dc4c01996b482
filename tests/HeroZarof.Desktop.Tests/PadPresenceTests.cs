/*
 * Drives a PadPresence with a made-up set of slots and a name lookup that notes which slots it was
 * asked about. Each call to the local Update stands for one look at the pads, after which Pad and
 * Changed are checked.
 */
using HeroZarof.Desktop.Window;

namespace HeroZarof.Desktop.Tests;

public sealed class PadPresenceTests
{
    [Fact]
    public void PadsPluggedInOrOutAreNoticedAndTheFirstConnectedOnePlays()
    {
        var presence = new PadPresence();
        var there = new bool[PadPresence.MaxPads];
        var asked = new List<int>();
        void Update() => presence.Update(i => there[i], i =>
        {
            asked.Add(i);
            return i == 1 ? "Arcade Stick" : "";
        });

        // A pad already there at the first update plays without a notice.
        there[2] = true;
        Update();
        Assert.Null(presence.Changed);
        Assert.Equal(2, presence.Pad);

        there[1] = true;
        Update();
        Assert.Equal("Gamepad connected: Arcade Stick", presence.Changed);
        Assert.Equal(1, presence.Pad);
        Update();
        Assert.Null(presence.Changed);

        there[1] = false;
        Update();
        Assert.Equal("Gamepad disconnected", presence.Changed);
        Assert.Equal(2, presence.Pad);
        there[2] = false;
        Update();
        Assert.Equal(-1, presence.Pad);
        // Slot 1's arrival is the one moment a name was looked up; the starting pad and both
        // departures asked for none.
        Assert.Equal([1], asked);
    }
}
