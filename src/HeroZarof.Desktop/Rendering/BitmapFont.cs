namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// A 5x7 pixel font for printable ASCII, in a 6x8 cell, scaled to the asked size. Each glyph is five
/// columns, bit 0 at the top.
/// </summary>
public static class BitmapFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;
    public const int CellWidth = 6;
    public const int CellHeight = 8;
    public const char First = ' ';
    public const char Last = '~';

    private static readonly byte[] Columns = Convert.FromHexString(
        "0000000000" + "00005F0000" + "0007000700" + "147F147F14" + "242A7F2A12" + "2313086462" + "3649562050" + "0000070000" +
        "001C224100" + "0041221C00" + "14083E0814" + "08083E0808" + "0050300000" + "0808080808" + "0060600000" + "2010080402" +
        "3E5149453E" + "00427F4000" + "4261514946" + "2141454B31" + "1814127F10" + "2745454539" + "3C4A494930" + "0171090503" +
        "3649494936" + "064949291E" + "0036360000" + "0056360000" + "0814224100" + "1414141414" + "0041221408" + "0201510906" +
        "324979413E" + "7E1111117E" + "7F49494936" + "3E41414122" + "7F4141221C" + "7F49494941" + "7F09090901" + "3E4149497A" +
        "7F0808087F" + "00417F4100" + "2040413F01" + "7F08142241" + "7F40404040" + "7F020C027F" + "7F0408107F" + "3E4141413E" +
        "7F09090906" + "3E4151215E" + "7F09192946" + "4649494931" + "01017F0101" + "3F4040403F" + "1F2040201F" + "3F4038403F" +
        "6314081463" + "0708700807" + "6151494543" + "007F414100" + "0204081020" + "0041417F00" + "0402010204" + "4040404040" +
        "0001020400" + "2054545478" + "7F48444438" + "3844444420" + "384444487F" + "3854545418" + "087E090102" + "0C5252523E" +
        "7F08040478" + "00447D4000" + "2040443D00" + "7F10284400" + "00417F4000" + "7C04180478" + "7C08040478" + "3844444438" +
        "7C14141408" + "081414187C" + "7C08040408" + "4854545420" + "043F444020" + "3C4040207C" + "1C2040201C" + "3C4030403C" +
        "4428102844" + "0C5050503C" + "4464544C44" + "0008364100" + "00007F0000" + "0041360800" + "0201020402");

    public static bool CanDraw(char c) => c >= First && c <= Last;

    /// <summary>Whether the glyph's pixel (column, row) is set; characters outside the font draw as '?'.</summary>
    public static bool IsSet(char c, int column, int row)
    {
        if (!CanDraw(c))
        {
            c = '?';
        }
        return (Columns[(c - First) * GlyphWidth + column] >> row & 1) != 0;
    }

    /// <summary>Size is the line height in pixels; one font pixel is size / 8.</summary>
    public static float PixelSize(float size) => size / CellHeight;

    public static float Measure(ReadOnlySpan<char> text, float size) =>
        text.Length == 0 ? 0 : (text.Length * CellWidth - 1) * PixelSize(size);
}
