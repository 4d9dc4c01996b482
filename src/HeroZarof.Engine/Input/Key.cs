namespace HeroZarof.Engine;

/// <summary>
/// The keys the game knows, and the gamepad's buttons as keys of their own (the Pad names, Xbox
/// layout: A is the bottom face button). Nothing rewrites them on the way in: the virtual buttons of
/// <see cref="Controls"/> say what each one makes (the pad's A jumps in play and confirms on a panel).
/// </summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F11, F12,
    PadA, PadB, PadX, PadY, PadLB, PadRB, PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,
}

/// <summary>Key names as scripts and the README write them ("space", "a", "left").</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName = BuildTable();

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name.ToLowerInvariant(), out key);

    public static string Name(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('a' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        _ => key.ToString().ToLowerInvariant(),
    };

    public static bool IsPad(Key key) => key >= Key.PadA;

    /// <summary>The key as the player reads it on screen ("Space", "K", "Left"; a pad's "A", "Start").</summary>
    public static string Label(Key key) => (uint)key < (uint)Labels.Length ? Labels[(int)key] : "?";

    private static readonly string[] Labels = Enum.GetValues<Key>().Select(MakeLabel).ToArray();

    private static string MakeLabel(Key key) => key switch
    {
        Key.None => "-",
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.PadUp => "D-pad up",
        Key.PadDown => "D-pad down",
        Key.PadLeft => "D-pad left",
        Key.PadRight => "D-pad right",
        >= Key.PadA => key.ToString()[3..],
        _ => key.ToString(),
    };

    public static IEnumerable<string> AllNames => ByName.Keys.Order(StringComparer.Ordinal);

    private static Dictionary<string, Key> BuildTable()
    {
        var table = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
            {
                table[Name(key)] = key;
            }
        }
        table["return"] = Key.Enter;
        table["esc"] = Key.Escape;
        return table;
    }
}
