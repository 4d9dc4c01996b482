using HeroZarof.Engine;
using HeroZarof.Engine.Animation;

namespace HeroZarof.Content.Characters;

/// <summary>Builds the hero's animation and drawing: an animator controller and a figure.</summary>
public static class HeroRig
{
    public static CharacterLook Look => CharacterLooks.Hero;

    /// <summary>Maps every <c>HeroAnimeState</c> code to its clip (loops 0, actions 1, take-hit 2, death 3).</summary>
    public static AnimatorController CreateController() => HeroClips.CreateController();

    /// <summary>Adds an animator and a figure that draws from it to the hero's object.</summary>
    /// <summary>
    /// The hero's hit flash: a hot red of his own, so that in a crowd the one who was hit reads at
    /// once as him (the gang flashes white).
    /// </summary>
    public static readonly Color HitFlash = Color.Hex("#ff3a2a");

    public static CharacterFigure Attach(GameObject hero)
    {
        hero.AddComponent(new Animator(CreateController()));
        return hero.AddComponent(new CharacterFigure(Look) { FlashColour = HitFlash });
    }
}
