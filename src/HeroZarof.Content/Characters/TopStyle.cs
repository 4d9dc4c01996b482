namespace HeroZarof.Content.Characters;

/// <summary>What a figure wears on its upper body.</summary>
public enum TopStyle
{
    /// <summary>Sleeveless long shirt reaching below the hips.</summary>
    Kurta,
    TankTop,
    /// <summary>Open jacket with sleeves over a shirt.</summary>
    Jacket,
    StripedShirt,
    /// <summary>Long coat with sleeves, open over a shirt.</summary>
    Coat,
}
