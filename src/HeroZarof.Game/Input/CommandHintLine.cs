using System.Text;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.Input;

/// <summary>
/// A hint line of commands ("ARROWS walk   A punch   SPACE jump") on its object's label, naming
/// the keys as the player bound them, or the pad's buttons after pad play. Rebuilt only when the
/// bindings or the device change. <see cref="Key.None"/> stands for walking (left and right).
/// </summary>
public sealed class CommandHintLine : Behaviour
{
    public (BindableCommand? Command, string Verb)[] parts = [];
    private ControlHints? hints;
    private Label? label;
    private int stamp = -1;

    protected override void Step()
    {
        hints ??= new ControlHints(Runtime);
        label ??= GameObject.GetComponent<Label>();
        if (label is null || hints.Stamp == stamp)
        {
            return;
        }
        stamp = hints.Stamp;
        var text = new StringBuilder();
        foreach (var (command, verb) in parts)
        {
            var keys = command is null ? Walk(hints) : hints.Of(command);
            text.Append(text.Length == 0 ? "" : "   ").Append(keys.ToUpperInvariant()).Append(' ').Append(verb);
        }
        label.Text = text.ToString();
    }

    private static string Walk(ControlHints hints)
    {
        var walk = hints.Walk(hints.Device);
        return walk is "Left / Right" ? "arrows" : walk is "D-pad, stick" ? "D-pad" : walk;
    }
}
