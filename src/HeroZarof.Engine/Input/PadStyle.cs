namespace HeroZarof.Engine;

/// <summary>The family of pad in hand, for the names its buttons carry on screen.</summary>
public enum PadStyle
{
    /// <summary>A, B, X, Y, LB, RB (and every pad that does not say what it is).</summary>
    Xbox,

    /// <summary>Cross, Circle, Square, Triangle, L1, R1.</summary>
    PlayStation,
}
