using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>The raylib key behind each of the game's keys (none for the pad's).</summary>
public static class KeyboardMap
{
    private static readonly KeyboardKey[] Table = Build();

    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)Table.Length ? Table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var table = new KeyboardKey[keys.Length];
        foreach (var key in keys)
        {
            table[(int)key] = key switch
            {
                Key.None => KeyboardKey.Null,
                _ when KeyNames.IsPad(key) => KeyboardKey.Null,
                >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
                Key.PauseKey => KeyboardKey.Pause,
                // The rest carry raylib's own names (A, Space, F5, Kp7, Semicolon, LeftAlt...).
                _ => Enum.Parse<KeyboardKey>(key.ToString()),
            };
        }
        return table;
    }
}
