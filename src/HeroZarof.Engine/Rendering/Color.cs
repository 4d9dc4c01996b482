namespace HeroZarof.Engine;

/// <summary>A colour as red, green, blue and alpha reals from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        // Painters call this every frame: parse the span in place rather than through substrings.
        var s = hex.AsSpan().TrimStart('#');
        var r = HexByte(s[..2]);
        var g = HexByte(s[2..4]);
        var b = HexByte(s[4..6]);
        var a = s.Length >= 8 ? HexByte(s[6..8]) : 255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    private static int HexByte(ReadOnlySpan<char> digits) =>
        int.Parse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Towards black by <paramref name="amount"/> (0 unchanged, 1 black).</summary>
    public Color Darken(float amount) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount), A);

    /// <summary>Towards white by <paramref name="amount"/>.</summary>
    public Color Lighten(float amount) => new(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
