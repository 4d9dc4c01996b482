/*
 * Holds the shared colours for the dusk street as fixed values set once when the class is first
 * used. Art takes a colour by name and derives lighter or fainter shades from it, so an edit here
 * also shifts those shades.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>The colours of Lomira at dusk.</summary>
internal static class StreetPalette
{
    public static readonly Color SkyTop = Color.Hex("#27244f");
    public static readonly Color SkyMid = Color.Hex("#7a4a78");
    public static readonly Color SkyLow = Color.Hex("#f0955a");
    public static readonly Color Horizon = Color.Hex("#ffc47a");
    public static readonly Color Sun = Color.Hex("#ffe2a0");
    public static readonly Color Cloud = Color.Hex("#c9708a");
    public static readonly Color CloudLit = Color.Hex("#f5a27a");
    public static readonly Color FarCity = Color.Hex("#5b3f6e");
    public static readonly Color FarCityDark = Color.Hex("#4a335d");
    public static readonly Color NearCity = Color.Hex("#3d2c4c");
    /// <summary>
    /// Also colours the street lamp: its halo is four circles of this at alpha 0.08, and its bulb
    /// is this lightened by 0.5.
    /// </summary>
    public static readonly Color WindowGlow = Color.Hex("#ffd27a");
    public static readonly Color WindowDim = Color.Hex("#8a5a6a");
    public static readonly Color Ink = Color.Hex("#1a1016");
    public static readonly Color Road = Color.Hex("#46404a");
    public static readonly Color RoadDark = Color.Hex("#2f2a33");
    public static readonly Color Sidewalk = Color.Hex("#8c7a70");
    public static readonly Color Curb = Color.Hex("#b7a595");
    public static readonly Color Wire = Color.Hex("#1f1722");
}
