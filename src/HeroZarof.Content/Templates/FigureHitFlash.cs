using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Templates;

/// <summary>Lets the combat code flash a character's figure white without knowing how it is drawn.</summary>
public sealed class FigureHitFlash : Component, IHitFlash
{
    public const float FlashSeconds = 0.16f;

    private readonly CharacterFigure figure;

    public FigureHitFlash(CharacterFigure figure) => this.figure = figure;

    public void Flash() => figure.Flash(FlashSeconds);
}
