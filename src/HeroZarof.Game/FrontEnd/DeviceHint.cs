using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>A hint label that names the keys or the pad's buttons, whichever the player used last.</summary>
public sealed class DeviceHint : Behaviour
{
    public string KeysText = "";
    public string PadText = "";
    private Label? label;

    protected override void Step()
    {
        label ??= GameObject.GetComponent<Label>();
        if (label is not null)
        {
            // The same two strings every time: nothing is built.
            label.Text = Runtime.Input.LastDevice == BindingDevice.Pad ? PadText : KeysText;
        }
    }
}
