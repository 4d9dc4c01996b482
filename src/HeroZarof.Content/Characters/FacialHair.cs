/*
 * Chooses the hair drawn on the lower face; None is the default.
 */
namespace HeroZarof.Content.Characters;

public enum FacialHair
{
    None,
    Mustache,
    Stubble,
    Beard,
}
