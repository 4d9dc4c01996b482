/*
 * Hair shapes a figure can have, with Bald as the default value.
 */
namespace HeroZarof.Content.Characters;

public enum HairStyle
{
    Bald,
    Short,
    Spiky,
    Slick,
}
