namespace HeroZarof.Content.Characters;

/// <summary>How a pose track moves from one key to the next.</summary>
public enum Ease
{
    /// <summary>Catmull-Rom through the neighbouring keys: cycles without stops at the keys.</summary>
    Smooth,
    Linear,
    /// <summary>Slow start, fast arrival: a wind-up released into a hit.</summary>
    In,
    /// <summary>Fast start, soft arrival: a snap that settles.</summary>
    Out,
    InOut,
    /// <summary>Jumps to the next key: a held frame.</summary>
    Hold,
}
