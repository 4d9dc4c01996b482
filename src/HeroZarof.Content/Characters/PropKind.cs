namespace HeroZarof.Content.Characters;

/// <summary>What a figure holds in its front hand.</summary>
public enum PropKind
{
    None,
    /// <summary>A long bamboo stick (lathi).</summary>
    Stick,
    Knife,
    Chain,
    Pipe,
}
