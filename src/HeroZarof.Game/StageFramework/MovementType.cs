namespace HeroZarof.Game.StageFramework;

/// <summary>Which of an enemy's two speeds it uses.</summary>
public enum MovementType
{
    Walk = 0,
    Run = 1,
}
