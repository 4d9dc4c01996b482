namespace HeroZarof.Game.StageFramework;

/// <summary>Kept for completeness of the saved codes; nothing reads or writes it.</summary>
public enum CharacterAction
{
    Punch = 0,
    Jump = 1,
    Run = 2,
    Attack = 3,
    Walk = 4,
    Death = 5,
}
