using System.Runtime.InteropServices;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// What the player's keyboard layout prints on the keys whose glyph moves between layouts (letters,
/// digits, punctuation): the game's keys are physical places (the US layout's names), so on an
/// AZERTY keyboard the key in A's place reads "Q". Asked once of the platform when the window opens
/// (X11's keymap on Linux, the keyboard layout on Windows); where it cannot say, or says nothing
/// printable, the physical name stays.
/// </summary>
public static partial class KeyboardLayout
{
    /// <summary>The layout's names of the keys, indexed by key; null where the physical name stands.</summary>
    public static string?[] Read()
    {
        var names = new string?[Enum.GetValues<Key>().Length];
        try
        {
            if (OperatingSystem.IsWindows())
            {
                FillFromWindows(names);
            }
            else if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            {
                FillFromX11(names);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such platform library: the physical names it is.
        }
        return names;
    }

    /// <summary>The name to show for <paramref name="c"/>, the character a key types: letters in capitals, nothing unprintable.</summary>
    public static string? NameOf(char c) => char.IsControl(c) || char.IsWhiteSpace(c) || char.IsSurrogate(c) ? null : char.ToUpperInvariant(c).ToString();

    // The keys whose glyph depends on the layout, by their PC scancode (set 1, which evdev shares).
    private static readonly (Key Key, int Scancode)[] Scancodes =
    [
        (Key.Q, 0x10), (Key.W, 0x11), (Key.E, 0x12), (Key.R, 0x13), (Key.T, 0x14), (Key.Y, 0x15), (Key.U, 0x16),
        (Key.I, 0x17), (Key.O, 0x18), (Key.P, 0x19), (Key.LeftBracket, 0x1A), (Key.RightBracket, 0x1B),
        (Key.A, 0x1E), (Key.S, 0x1F), (Key.D, 0x20), (Key.F, 0x21), (Key.G, 0x22), (Key.H, 0x23), (Key.J, 0x24),
        (Key.K, 0x25), (Key.L, 0x26), (Key.Semicolon, 0x27), (Key.Apostrophe, 0x28), (Key.Grave, 0x29),
        (Key.Backslash, 0x2B), (Key.Z, 0x2C), (Key.X, 0x2D), (Key.C, 0x2E), (Key.V, 0x2F), (Key.B, 0x30),
        (Key.N, 0x31), (Key.M, 0x32), (Key.Comma, 0x33), (Key.Period, 0x34), (Key.Slash, 0x35),
        (Key.D1, 0x02), (Key.D2, 0x03), (Key.D3, 0x04), (Key.D4, 0x05), (Key.D5, 0x06), (Key.D6, 0x07),
        (Key.D7, 0x08), (Key.D8, 0x09), (Key.D9, 0x0A), (Key.D0, 0x0B), (Key.Minus, 0x0C), (Key.Equal, 0x0D),
    ];

    private static void FillFromX11(string?[] names)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return;
        }
        try
        {
            foreach (var (key, scancode) in Scancodes)
            {
                // X11's keycodes are evdev's plus 8; the first keysym is the key without Shift.
                var keysyms = XGetKeyboardMapping(display, (byte)(scancode + 8), 1, out var perKeycode);
                if (keysyms == IntPtr.Zero)
                {
                    continue;
                }
                var keysym = perKeycode > 0 ? (long)Marshal.ReadIntPtr(keysyms) : 0;
                XFree(keysyms);
                names[(int)key] = KeysymChar(keysym) is char c ? NameOf(c) : null;
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The character of a keysym: Latin-1 keysyms are their code point, Unicode ones carry it above 0x1000000.</summary>
    public static char? KeysymChar(long keysym) => keysym switch
    {
        >= 0x20 and <= 0x7E or >= 0xA0 and <= 0xFF => (char)keysym,
        >= 0x10000A0 and <= 0x100FFFF => (char)(keysym - 0x1000000),
        _ => null,
    };

    private static void FillFromWindows(string?[] names)
    {
        foreach (var (key, scancode) in Scancodes)
        {
            var vk = MapVirtualKeyW((uint)scancode, 1);
            // The character it types unshifted; the top bit marks a dead key, whose accent still names it.
            var typed = vk == 0 ? 0 : MapVirtualKeyW(vk, 2) & 0x7FFFFFFF;
            names[(int)key] = typed is > 0 and < 0x10000 ? NameOf((char)typed) : null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XGetKeyboardMapping(IntPtr display, byte firstKeycode, int count, out int keysymsPerKeycode);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("user32.dll")]
    private static partial uint MapVirtualKeyW(uint code, uint mapType);
}
