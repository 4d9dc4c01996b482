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

    /// <summary>An old man's walking stick: from the front hand straight down to the ground, a crook over the fist.</summary>
    Cane,
}
