namespace HeroZarof.Engine;

/// <summary>
/// The fight's optional effects, one switch each, for players who are bothered by them: the white
/// flash of a hit figure, and every movement of the view (the shake when the hero is hurt, the
/// kick of a landed blow). Off, they are simply not drawn; the game plays the same.
/// </summary>
public sealed class EffectSwitches
{
    public bool HitFlash { get; set; } = true;

    public bool ScreenShake { get; set; } = true;
}
