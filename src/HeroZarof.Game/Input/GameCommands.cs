using HeroZarof.Engine;

namespace HeroZarof.Game.Input;

/// <summary>
/// The commands the player can rebind, with the keys and pad buttons they start with: the game's
/// own keys, and the buttons of the usual pad layout. The stage's command queries read each one as a
/// virtual button of the runtime's <see cref="Controls"/> (<c>Runtime.Controls[GameCommands.Jump]</c>).
/// </summary>
public static class GameCommands
{
    public static readonly BindableCommand Left = new("left", "Move left", [Key.Left], [Key.PadLeft]);
    public static readonly BindableCommand Right = new("right", "Move right", [Key.Right], [Key.PadRight]);
    public static readonly BindableCommand Jump = new("jump", "Jump", [Key.Space], [Key.PadA]);
    public static readonly BindableCommand Punch = new("punch", "Punch", [Key.A], [Key.PadX]);
    public static readonly BindableCommand Kick = new("kick", "Kick", [Key.K], [Key.PadY]);
    public static readonly BindableCommand Super = new("super", "Super move", [Key.S], [Key.PadB, Key.PadRB]);
    public static readonly BindableCommand Pause = new("pause", "Pause", [Key.P], [Key.PadStart]);
    public static readonly BindableCommand Restart = new("restart", "Restart", [Key.R], []);
    public static readonly BindableCommand Menu = new("menu", "Menu", [Key.M], [Key.PadBack]);
    public static readonly BindableCommand Skip = new("skip", "Skip cutscene", [Key.Enter], [Key.PadLB]);

    /// <summary>The desktop's: the frame on screen saved as a picture, in any scene.</summary>
    public static readonly BindableCommand Screenshot = new("screenshot", "Screenshot", [Key.F12], []);

    /// <summary>In the order the binding pages and the options file list them.</summary>
    public static readonly IReadOnlyList<BindableCommand> All = [Left, Right, Jump, Punch, Kick, Super, Pause, Restart, Menu, Skip, Screenshot];
}
