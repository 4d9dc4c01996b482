namespace HeroZarof.Content.Characters;

/// <summary>The kinds of opponents that fight on foot.</summary>
public enum MinionKind
{
    /// <summary>Big and bald in a tank top: slow haymakers.</summary>
    Thug,
    /// <summary>Lean, spiky-haired, in a jacket, with a knife.</summary>
    Punk,
    /// <summary>Stocky, in a cap and a striped shirt, with a lathi.</summary>
    Goon,
    /// <summary>The gang's boss: bigger, in a long coat with a gold chain.</summary>
    Boss,
}
