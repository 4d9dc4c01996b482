namespace HeroZarof.Content.Characters;

public enum Headwear
{
    None,
    /// <summary>A cloth band tied at the back with two flying tails.</summary>
    Bandana,
    Cap,

    /// <summary>A wrapped cloth turban, taller than a cap and without a brim.</summary>
    Turban,
}
