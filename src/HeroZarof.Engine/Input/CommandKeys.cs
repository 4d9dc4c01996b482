namespace HeroZarof.Engine;

/// <summary>
/// The keyboard as the game's commands see it: asked for a command's own key (Space for the jump),
/// it answers for whichever keys and pad buttons the player bound to that command. Keys that no
/// command owns read as themselves. The rules keep naming the keys they always named.
/// </summary>
public sealed class CommandKeys
{
    private readonly InputState input;
    private readonly Func<KeyBindings> bindings;

    public CommandKeys(InputState input, Func<KeyBindings> bindings)
    {
        this.input = input;
        this.bindings = bindings;
    }

    public bool IsPressed(Key logical) => bindings().IsPressed(input, logical);

    public bool IsHeld(Key logical) => bindings().IsHeld(input, logical);
}
