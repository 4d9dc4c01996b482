namespace HeroZarof.Game.StageFramework;

/// <summary>The codes written into an enemy animator's "state".</summary>
public enum EnemyAnimeState
{
    Death = -1,
    Idle = 0,
    Walk = 1,
    Attack = 2,
    Hit1 = 3,
    Hit2 = 4,
}
