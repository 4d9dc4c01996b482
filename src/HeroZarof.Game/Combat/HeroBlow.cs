namespace HeroZarof.Game.Combat;

/// <summary>Which of the hero's blows lands: it changes how the blow sounds, never what it does.</summary>
public enum HeroBlow
{
    Punch,
    Kick,
    Super,
}
