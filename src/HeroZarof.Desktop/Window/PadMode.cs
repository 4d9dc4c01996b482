namespace HeroZarof.Desktop.Window;

/// <summary>What the pad's buttons are for at the moment.</summary>
public enum PadMode
{
    /// <summary>In play: every button is its own Pad key, which the bindings turn into commands.</summary>
    Play,

    /// <summary>On a menu, a panel or a cutscene: A and Start press (Enter), the d-pad and stick move the focus.</summary>
    Menu,

    /// <summary>A binding page waits for a button: every button is its own Pad key, nothing else.</summary>
    Listening,
}
