/*
 * Holds the yard's shared colours, from which the warehouse and ground art derive shades by
 * darkening, lightening or fading. An edit here therefore reaches those derived shades too.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>The colours of the gang's warehouse yard by the river: cold floodlight, rust, sodium orange.</summary>
internal static class YardPalette
{
    public static readonly Color Far = Color.Hex("#27344a");
    public static readonly Color FarDark = Color.Hex("#1e2a3c");
    public static readonly Color River = Color.Hex("#16233a");
    public static readonly Color Shed = Color.Hex("#5a6470");
    public static readonly Color ShedDark = Color.Hex("#3e4650");
    public static readonly Color Rust = Color.Hex("#9a4e2e");
    public static readonly Color Flood = Color.Hex("#e8f2ff");
    public static readonly Color Sodium = Color.Hex("#ffb04a");
    public static readonly Color Concrete = Color.Hex("#5e5a5e");
    public static readonly Color ConcreteDark = Color.Hex("#34323a");
    public static readonly Color Hazard = Color.Hex("#e8c22a");
    public static readonly Color Ink = Color.Hex("#1a1016");

    /// <summary>
    /// The first four values also appear as literals in the drums of the warehouse and ground art,
    /// so changing them here leaves those drums as they are.
    /// </summary>
    public static readonly Color[] Containers =
    {
        Color.Hex("#a83a2e"), Color.Hex("#2e6a9a"), Color.Hex("#3a8a5a"), Color.Hex("#c98a2a"), Color.Hex("#6a4a8a"),
    };
}
