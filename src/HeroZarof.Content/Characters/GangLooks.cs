using HeroZarof.Engine;

namespace HeroZarof.Content.Characters;

/// <summary>
/// The later stages' crews: the same three kinds of minion in their own colours, so a player can
/// tell at a glance which crew, and which reach, is coming.
/// </summary>
public static class GangLooks
{
    /// <summary>How much further the yard goon's lathi reaches than a plain goon's, in figure units.</summary>
    public const float LongerLathi = 0.12f;

    /// <summary>A collector of the night bazaar: black jacket over a red shirt, shaved sides dyed violet.</summary>
    public static CharacterLook BazaarPunk { get; } = CharacterLooks.Punk with
    {
        Skin = Color.Hex("#b98258"),
        Hair = Color.Hex("#8e4fd0"),
        Top = Color.Hex("#1d1b22"),
        Shirt = Color.Hex("#c2312e"),
        Trousers = Color.Hex("#2b2b33"),
        Shoes = Color.Hex("#c94a3a"),
    };

    /// <summary>A guard of the warehouse yard: blue overalls, an orange cap, a longer lathi.</summary>
    public static CharacterLook YardGoon { get; } = CharacterLooks.Goon with
    {
        Skin = Color.Hex("#9a6540"),
        Top = Color.Hex("#3f5f8f"),
        TopTrim = Color.Hex("#263b5c"),
        Trousers = Color.Hex("#34507e"),
        HeadwearColor = Color.Hex("#e07a22"),
        PropColor = Color.Hex("#8a6034"),
    };

    /// <summary>A heavy of the yard: a hi-vis vest over a grey tank top.</summary>
    public static CharacterLook YardThug { get; } = CharacterLooks.Thug with
    {
        Skin = Color.Hex("#7e5234"),
        Top = Color.Hex("#d9c22a"),
        Trousers = Color.Hex("#3b3f48"),
        Belt = Color.Hex("#1c1c20"),
    };
}
