/*
 * Holds the bazaar's shared colours in one place, so a change here recolours each piece of art
 * that reads them. BazaarLaneArt lays Ink under shapes as their outline, and uses Lantern at low
 * alpha for glows and LanternHot for the lamp itself.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>The colours of the night bazaar: indigo shadows, lantern gold, dyed cloth.</summary>
internal static class BazaarPalette
{
    public static readonly Color FarCity = Color.Hex("#2a2a5a");
    public static readonly Color FarCityDark = Color.Hex("#222149");
    public static readonly Color Arcade = Color.Hex("#5a3f5e");
    public static readonly Color ArcadeDark = Color.Hex("#43304a");
    public static readonly Color Lantern = Color.Hex("#ffc766");
    public static readonly Color LanternHot = Color.Hex("#fff0c0");
    public static readonly Color Wood = Color.Hex("#7a4a2a");
    public static readonly Color WoodDark = Color.Hex("#4e2e1c");
    public static readonly Color Brick = Color.Hex("#7a5a5a");
    public static readonly Color BrickDark = Color.Hex("#5a4048");
    public static readonly Color Ink = Color.Hex("#1a1016");

    /// <summary>
    /// The readonly keyword fixes the array, not its elements: writing to one would change that
    /// colour for every reader, so treat both arrays as constant.
    /// </summary>
    public static readonly Color[] Cloth =
    {
        Color.Hex("#d9483b"), Color.Hex("#e0a030"), Color.Hex("#2f7fa0"), Color.Hex("#c2445e"), Color.Hex("#3c9a5a"), Color.Hex("#8a4fb0"),
    };

    public static readonly Color[] Spice =
    {
        Color.Hex("#e0a030"), Color.Hex("#c23b32"), Color.Hex("#d9b04a"), Color.Hex("#7a3a22"), Color.Hex("#3c8a3a"),
    };
}
