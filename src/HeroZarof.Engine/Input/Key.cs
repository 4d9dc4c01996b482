namespace HeroZarof.Engine;

/// <summary>The keys the game knows. Gamepad buttons reach the game mapped onto these by the host.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F11,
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
