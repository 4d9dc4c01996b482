namespace HeroZarof.Content.Characters;

/// <summary>
/// How a figure looks: proportions in world units for a figure of scale 1, colours, clothes, hair and
/// accessories. Looks are plain data shared by every figure that wears them.
/// </summary>
public sealed record CharacterLook
{
    public float Scale { get; init; } = 1f;

    public float Thigh { get; init; } = 0.44f;
    public float Shin { get; init; } = 0.42f;
    public float Torso { get; init; } = 0.58f;
    public float Neck { get; init; } = 0.08f;
    public float HeadRadius { get; init; } = 0.165f;
    public float UpperArm { get; init; } = 0.32f;
    public float Forearm { get; init; } = 0.3f;
    public float FootLength { get; init; } = 0.17f;

    /// <summary>Half the chest's depth as seen from the side.</summary>
    public float Chest { get; init; } = 0.17f;
    public float Waist { get; init; } = 0.13f;
    public float Belly { get; init; }
    public float ArmRadius { get; init; } = 0.055f;
    public float LegRadius { get; init; } = 0.07f;
    public float HandRadius { get; init; } = 0.06f;

    public Engine.Color Skin { get; init; } = Engine.Color.Hex("#c98a5e");
    public Engine.Color Hair { get; init; } = Engine.Color.Hex("#1d1714");
    public Engine.Color Top { get; init; } = Engine.Color.Hex("#e8e0c8");
    public Engine.Color TopTrim { get; init; } = Engine.Color.Hex("#b38b3a");
    public Engine.Color Shirt { get; init; } = Engine.Color.Hex("#d9d2bf");
    public Engine.Color Trousers { get; init; } = Engine.Color.Hex("#2c2f3a");
    public Engine.Color Shoes { get; init; } = Engine.Color.Hex("#3a2418");
    public Engine.Color Belt { get; init; } = Engine.Color.Hex("#c0392b");
    public Engine.Color HeadwearColor { get; init; } = Engine.Color.Hex("#d8262b");
    public Engine.Color PropColor { get; init; } = Engine.Color.Hex("#a8743a");
    public Engine.Color Outline { get; init; } = Engine.Color.Hex("#1a1016");
    public Engine.Color Eyes { get; init; } = Engine.Color.Hex("#1a1016");

    public TopStyle TopStyle { get; init; } = TopStyle.Kurta;
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public Headwear Headwear { get; init; }
    public FacialHair FacialHair { get; init; }
    public PropKind Prop { get; init; }

    /// <summary>A sash tied at the waist with a tail (otherwise a plain belt).</summary>
    public bool Sash { get; init; }
    public bool GoldChain { get; init; }
    public bool Wristbands { get; init; }
    public bool Sunglasses { get; init; }

    /// <summary>Thickness of the dark outline around every part.</summary>
    public float OutlineWidth { get; init; } = 0.035f;

    /// <summary>Height of the hips above the soles with straight legs.</summary>
    public float HipHeight => Thigh + Shin + LegRadius;

    /// <summary>Standing height from the soles to the top of the head.</summary>
    public float StandingHeight => (HipHeight + Torso + Neck + HeadRadius * 2.1f) * Scale;
}
