/*
 * Builds one ready-made CharacterLook for the hero and one for each of four opponents. Each is
 * created once by the static initialisers, and the same instance is handed out on every read. A
 * look names only what it sets for itself, so changing a default in CharacterLook also changes the
 * looks here that leave that value out. FigurePainter reads the styles to choose shapes and
 * multiplies the sizes by Scale.
 */
using HeroZarof.Engine;

namespace HeroZarof.Content.Characters;

/// <summary>The cast's looks: the hero of Lomira and the gangs he fights.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Scale stays at 1, so he stands 0.942 + 0.58 + 0.08 + 0.165 * 2.1, about 1.95 units tall.
    /// HeadwearColor paints his wristbands as well as the bandana.
    /// </summary>
    public static CharacterLook Hero { get; } = new()
    {
        Chest = 0.2f,
        Waist = 0.14f,
        ArmRadius = 0.066f,
        LegRadius = 0.082f,
        HandRadius = 0.068f,
        Skin = Color.Hex("#c98552"),
        Hair = Color.Hex("#17110e"),
        Top = Color.Hex("#f1e7cc"),
        TopTrim = Color.Hex("#c9962e"),
        Trousers = Color.Hex("#262b40"),
        Shoes = Color.Hex("#5a3220"),
        Belt = Color.Hex("#d0312d"),
        HeadwearColor = Color.Hex("#dd2a2a"),
        TopStyle = TopStyle.Kurta,
        HairStyle = HairStyle.Short,
        Headwear = Headwear.Bandana,
        FacialHair = FacialHair.Mustache,
        Sash = true,
        Wristbands = true,
    };

    /// <summary>
    /// Stands about 2.06 units tall: 1.8765 before the scale of 1.1. Belly pushes out only the
    /// front of the body, and the tank top leaves both arms in the skin colour.
    /// </summary>
    public static CharacterLook Thug { get; } = new()
    {
        Scale = 1.1f,
        Chest = 0.24f,
        Waist = 0.16f,
        Belly = 0.05f,
        ArmRadius = 0.078f,
        LegRadius = 0.082f,
        HandRadius = 0.075f,
        HeadRadius = 0.145f,
        Neck = 0.05f,
        Skin = Color.Hex("#9c6440"),
        Hair = Color.Hex("#1b1512"),
        Top = Color.Hex("#6d7b3c"),
        Trousers = Color.Hex("#4a3b2e"),
        Shoes = Color.Hex("#1f1b18"),
        Belt = Color.Hex("#2a2420"),
        TopStyle = TopStyle.TankTop,
        HairStyle = HairStyle.Bald,
        FacialHair = FacialHair.Stubble,
    };

    /// <summary>
    /// Longer legs bring him to about 1.97 units at scale 1. Shirt shows because the jacket is
    /// drawn open at the front, and the sunglasses are not drawn while his face is Pain or Out.
    /// </summary>
    public static CharacterLook Punk { get; } = new()
    {
        Chest = 0.15f,
        Waist = 0.11f,
        ArmRadius = 0.048f,
        LegRadius = 0.06f,
        HandRadius = 0.055f,
        Thigh = 0.46f,
        Shin = 0.44f,
        Skin = Color.Hex("#d39a6e"),
        Hair = Color.Hex("#e0692a"),
        Top = Color.Hex("#3a2d4f"),
        Shirt = Color.Hex("#e4c52e"),
        Trousers = Color.Hex("#34507e"),
        Shoes = Color.Hex("#e8e4dc"),
        Belt = Color.Hex("#1c1c22"),
        PropColor = Color.Hex("#c9d1d8"),
        TopStyle = TopStyle.Jacket,
        HairStyle = HairStyle.Spiky,
        Sunglasses = true,
        Prop = PropKind.Knife,
    };

    /// <summary>
    /// The shortest of the five, about 1.87 units. The cap reduces his hair to a patch at the nape,
    /// and PropColor paints the stick.
    /// </summary>
    public static CharacterLook Goon { get; } = new()
    {
        Scale = 0.97f,
        Chest = 0.2f,
        Waist = 0.17f,
        Belly = 0.06f,
        ArmRadius = 0.064f,
        LegRadius = 0.078f,
        Torso = 0.56f,
        Skin = Color.Hex("#b47a4c"),
        Hair = Color.Hex("#231a14"),
        Top = Color.Hex("#e9dcae"),
        TopTrim = Color.Hex("#2f5a96"),
        Trousers = Color.Hex("#6e5d40"),
        Shoes = Color.Hex("#2b211a"),
        Belt = Color.Hex("#3b2a1c"),
        HeadwearColor = Color.Hex("#2a8a8c"),
        PropColor = Color.Hex("#b78a4e"),
        TopStyle = TopStyle.StripedShirt,
        HairStyle = HairStyle.Short,
        Headwear = Headwear.Cap,
        FacialHair = FacialHair.Mustache,
        Prop = PropKind.Stick,
    };

    /// <summary>
    /// The tallest of the five, about 2.34 units. The coat brings full sleeves and a skirt 0.62 *
    /// 1.2, about 0.74 units long.
    /// </summary>
    public static CharacterLook Boss { get; } = new()
    {
        Scale = 1.2f,
        Chest = 0.25f,
        Waist = 0.18f,
        Belly = 0.08f,
        ArmRadius = 0.075f,
        LegRadius = 0.08f,
        HandRadius = 0.074f,
        Skin = Color.Hex("#b27650"),
        Hair = Color.Hex("#121012"),
        Top = Color.Hex("#6b1f2e"),
        TopTrim = Color.Hex("#e0b54a"),
        Shirt = Color.Hex("#1d1a20"),
        Trousers = Color.Hex("#1e1c24"),
        Shoes = Color.Hex("#0f0d10"),
        Belt = Color.Hex("#111111"),
        TopStyle = TopStyle.Coat,
        HairStyle = HairStyle.Slick,
        FacialHair = FacialHair.Beard,
        GoldChain = true,
        Sunglasses = true,
    };
}
