/*
 * Draws a struck hero and a struck thug into a painter that records fill colours, then compares
 * the mean colours. The fight supplies real figures and shows that a blow sets off the flash; the
 * colours are measured separately at full flash.
 */
using System.Numerics;
using HeroZarof.Content.Characters;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>Who was hit reads at a glance: the hero flashes his own hot red, the gang white.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HitFlashColourTests
{
    /// <summary>The figure's mean colour, opaque shapes only, drawn at its flash's height.</summary>
    private static (float R, float G, float B) MeanColour(CharacterFigure figure, float flash)
    {
        var painter = new ColourPainter();
        FigurePainter.Draw(painter, figure.Look, figure.CurrentPose(), new Vector2(640, 600), 200, 1, flash, shadow: false, figure.FlashColour);
        // Translucent fills would pull the mean away from the figure's own colour. At least one
        // opaque fill is needed, as Average throws on an empty list.
        var opaque = painter.Fills.Where(c => c.A > 0.9f).ToList();
        return (opaque.Average(c => c.R), opaque.Average(c => c.G), opaque.Average(c => c.B));
    }

    [Fact]
    public void TheHeroStruckFlashesRedWhereAThugStruckFlashesWhite()
    {
        var arena = Arena.Start();
        var thug = arena.Minion(1.0f, 1);
        var heroFigure = arena.Hero.GameObject.GetComponent<CharacterFigure>()!;
        var thugFigure = thug.GameObject.GetComponent<CharacterFigure>()!;
        // Waits for the thug's first blow, at most 600 frames, and stops in the frame it lands,
        // while the flash is still strong.
        for (var i = 0; i < 600 && arena.Hero.CurrentHp == 100; i++)
        {
            arena.Step();
        }
        Assert.True(heroFigure.FlashAmount > 0.5f, "the hero should flash as he is struck");
        thug.TakeDamage(10);
        Assert.True(thugFigure.FlashAmount > 0.9f);

        // Both are drawn at flash 1, whatever is left of their live flashes, so the two means can
        // be compared.
        var hero = MeanColour(heroFigure, 1f);
        var gang = MeanColour(thugFigure, 1f);
        Assert.True(hero.R > 0.8f && hero.G < 0.45f && hero.B < 0.4f, $"the hero's flash is not his red: {hero}");
        Assert.True(gang.R > 0.8f && gang.G > 0.8f && gang.B > 0.8f, $"the gang's flash is not white: {gang}");
    }
}
