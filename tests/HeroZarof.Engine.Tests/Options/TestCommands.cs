/*
 * Supplies a fixed table of four bindable commands, with index constants that must follow the
 * order of the table's rows.
 */
namespace HeroZarof.Engine.Tests.Options;

/// <summary>A small command table shaped like the game's.</summary>
internal static class TestCommands
{
    public static readonly IReadOnlyList<BindableCommand> All =
    [
        new("left", "Move left", [Key.Left], [Key.PadLeft]),
        new("jump", "Jump", [Key.Space], [Key.PadA]),
        new("punch", "Punch", [Key.A], [Key.PadX]),
        new("kick", "Kick", [Key.K], []),
    ];

    public const int Left = 0, Jump = 1, Punch = 2, Kick = 3;
}
