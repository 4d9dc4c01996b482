namespace HeroZarof.Game.Combat;

/// <summary>Something on a character that can show it was hit, such as a white flash of its figure.</summary>
public interface IHitFlash
{
    void Flash();
}
