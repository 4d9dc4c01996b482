using HeroZarof.Engine;

namespace HeroZarof.Game.Input;

/// <summary>
/// The commands the player can rebind, each under the key the game's rules read for it. The
/// defaults are the game's own keys; the pad's are the buttons of the usual layout.
/// </summary>
public static class GameCommands
{
    public static readonly IReadOnlyList<BindableCommand> All =
    [
        new("left", "Move left", Key.Left, [Key.Left], [Key.PadLeft]),
        new("right", "Move right", Key.Right, [Key.Right], [Key.PadRight]),
        new("jump", "Jump", Key.Space, [Key.Space], [Key.PadA]),
        new("punch", "Punch", Key.A, [Key.A], [Key.PadX]),
        new("kick", "Kick", Key.K, [Key.K], [Key.PadY]),
        new("super", "Super move", Key.S, [Key.S], [Key.PadB, Key.PadRB]),
        new("pause", "Pause", Key.P, [Key.P], [Key.PadStart]),
        new("restart", "Restart", Key.R, [Key.R], []),
        new("menu", "Menu", Key.M, [Key.M], [Key.PadBack]),
        new("skip", "Skip cutscene", Key.Enter, [Key.Enter], [Key.PadLB]),
    ];
}
