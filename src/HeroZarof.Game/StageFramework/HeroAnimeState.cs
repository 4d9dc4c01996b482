namespace HeroZarof.Game.StageFramework;

/// <summary>The codes written into the hero animator's "state". Not contiguous: 6, 8 and 9 are unused.</summary>
public enum HeroAnimeState
{
    Death = -1,
    Idle = 0,
    Walk = 1,
    Run = 2,
    Jump = 3,
    Punch = 4,
    Kick = 7,
    SuperMove = 5,
    TakeHit = 10,
}
