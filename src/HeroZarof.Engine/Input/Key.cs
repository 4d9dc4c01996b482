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
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Kp0, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9,
    KpDecimal, KpDivide, KpMultiply, KpSubtract, KpAdd, KpEnter, KpEqual,
    Apostrophe, Comma, Minus, Period, Slash, Semicolon, Equal, LeftBracket, Backslash, RightBracket, Grave,
    LeftAlt, RightAlt, LeftSuper, RightSuper, KeyboardMenu,
    Insert, PageUp, PageDown, CapsLock, ScrollLock, NumLock, PrintScreen, PauseKey,

    // The pad's from here on (see KeyNames.IsPad).
    PadA, PadB, PadX, PadY, PadLB, PadRB, PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,
    PadLT, PadRT, PadL3, PadR3,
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

    /// <summary>
    /// What the player's keyboard layout prints on a key ("Q" for the key in A's place on an AZERTY
    /// keyboard), where the platform can say; null for the physical name. Set by the window host, read
    /// only for what the screen shows. App-wide; reset by <see cref="ResetToAppStart"/>.
    /// </summary>
    public static Func<Key, string?>? LayoutName { get; set; }

    /// <summary>Which pad's names the pad's buttons go by on screen. Set by the window host from the pad's own name.</summary>
    public static PadStyle PadStyle { get; set; }

    public static void ResetToAppStart()
    {
        LayoutName = null;
        PadStyle = PadStyle.Xbox;
    }

    /// <summary>The key as the player reads it on screen ("Space", "K", "Num 5", ";"; a pad's "A" or "Cross", "Start").</summary>
    public static string Label(Key key)
    {
        if ((uint)key >= (uint)Labels.Length)
        {
            return "?";
        }
        if (IsPad(key))
        {
            return PadStyle == PadStyle.PlayStation ? PlayStationLabels[(int)key] : Labels[(int)key];
        }
        return LayoutName?.Invoke(key) ?? Labels[(int)key];
    }

    /// <summary>The key's physical name, whatever the layout: the name in the US layout.</summary>
    public static string PhysicalLabel(Key key) => (uint)key < (uint)Labels.Length ? Labels[(int)key] : "?";

    private static readonly string[] Labels = Enum.GetValues<Key>().Select(MakeLabel).ToArray();
    private static readonly string[] PlayStationLabels = Enum.GetValues<Key>().Select(MakePlayStationLabel).ToArray();

    private static string MakeLabel(Key key) => key switch
    {
        Key.None => "-",
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.Kp0 and <= Key.Kp9 => "Num " + (char)('0' + (key - Key.Kp0)),
        Key.KpDecimal => "Num .",
        Key.KpDivide => "Num /",
        Key.KpMultiply => "Num *",
        Key.KpSubtract => "Num -",
        Key.KpAdd => "Num +",
        Key.KpEnter => "Num Enter",
        Key.KpEqual => "Num =",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.LeftSuper => "Left Super",
        Key.RightSuper => "Right Super",
        Key.KeyboardMenu => "Menu key",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.CapsLock => "Caps Lock",
        Key.ScrollLock => "Scroll Lock",
        Key.NumLock => "Num Lock",
        Key.PrintScreen => "Print Screen",
        Key.PauseKey => "Pause",
        Key.PadUp => "D-pad up",
        Key.PadDown => "D-pad down",
        Key.PadLeft => "D-pad left",
        Key.PadRight => "D-pad right",
        Key.PadL3 => "LS",
        Key.PadR3 => "RS",
        >= Key.PadA => key.ToString()[3..],
        _ => key.ToString(),
    };

    private static string MakePlayStationLabel(Key key) => key switch
    {
        Key.PadA => "Cross",
        Key.PadB => "Circle",
        Key.PadX => "Square",
        Key.PadY => "Triangle",
        Key.PadLB => "L1",
        Key.PadRB => "R1",
        Key.PadLT => "L2",
        Key.PadRT => "R2",
        Key.PadL3 => "L3",
        Key.PadR3 => "R3",
        Key.PadStart => "Options",
        Key.PadBack => "Share",
        _ => MakeLabel(key),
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
