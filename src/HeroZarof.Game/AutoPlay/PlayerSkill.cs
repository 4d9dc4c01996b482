namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// How well the built-in player plays: how late it notices what changed, how fast it presses,
/// and which of the hero's moves it knows. The named models are what the difficulty is tuned
/// against: a beginner and a masher must win Easy, an average player Medium, a masher pays on
/// Medium and loses Hard, and Hard asks for the expert.
/// </summary>
public sealed record PlayerSkill
{
    /// <summary>A new player: slow to notice an enemy behind, punches at a steady mash, knows only walk and punch.</summary>
    public static PlayerSkill Beginner { get; } = new()
    {
        Name = "beginner",
        ReactionSeconds = 0.45f,
        PressesPerSecond = 5f,
        WalkUpChance = 0.5f,
        KickShare = 0f,
    };

    /// <summary>Has played a while: turns in time, mashes faster, kicks the long lathis, uses the super move.</summary>
    public static PlayerSkill Average { get; } = new()
    {
        Name = "average",
        ReactionSeconds = 0.3f,
        PressesPerSecond = 6.5f,
        WalkUpChance = 0.9f,
        KicksStandOff = true,
        UsesSuper = true,
        TimesPresses = true,
        PressDelaySeconds = 0.08f,
    };

    /// <summary>Reads the fight: quick to turn, times the presses, kicks the long lathis, jumps out of being surrounded, saves the super move for a crowd.</summary>
    public static PlayerSkill Expert { get; } = new()
    {
        Name = "expert",
        ReactionSeconds = 0.15f,
        PressesPerSecond = 8f,
        WalkUpChance = 1f,
        KicksStandOff = true,
        Jumps = true,
        UsesSuper = true,
        TimesPresses = true,
        PressDelaySeconds = 0.03f,
        SuperWatchesBehind = true,
    };

    /// <summary>
    /// Knows one key: punches about seven times a second whatever is in front, turns to the nearest
    /// enemy after a third of a second and walks up to one that is far. The difficulty must make him pay.
    /// </summary>
    public static PlayerSkill Masher { get; } = new()
    {
        Name = "masher",
        ReactionSeconds = 0.33f,
        PressesPerSecond = 7f,
        WalkUpChance = 1f,
        KickShare = 0f,
        Mashes = true,
    };

    public static IReadOnlyList<PlayerSkill> All { get; } = new[] { Beginner, Average, Expert, Masher };

    public required string Name { get; init; }

    /// <summary>Seconds of game time between seeing a change (an enemy behind, one out of reach) and acting on it.</summary>
    public float ReactionSeconds { get; init; }

    /// <summary>How often it presses an attack key while an enemy is in reach.</summary>
    public float PressesPerSecond { get; init; }

    /// <summary>The chance, each time it looks again, that it walks up to an enemy out of reach rather than waiting for it.</summary>
    public float WalkUpChance { get; init; }

    /// <summary>The share of attack presses that are kicks (K) rather than punches (A).</summary>
    public float KickShare { get; init; }

    /// <summary>Jumps clear when enemies close in from both sides.</summary>
    public bool Jumps { get; init; }

    /// <summary>
    /// Fires the super move when there is power for it and a crowd in its reach, and no enemy in
    /// front of the hero is about to land a blow that would cut its wind-up short.
    /// </summary>
    public bool UsesSuper { get; init; }

    /// <summary>Presses the next blow as the last one ends instead of at a steady rate.</summary>
    public bool TimesPresses { get; init; }

    /// <summary>For a player who times the presses: how long after the last blow ends the next press comes, about.</summary>
    public float PressDelaySeconds { get; init; }

    /// <summary>Kicks one standing off out of a punch's reach (a goon with his lathi) instead of walking into his swing.</summary>
    public bool KicksStandOff { get; init; }

    /// <summary>Before the super move, watches the enemies behind the hero for a blow about to land, too.</summary>
    public bool SuperWatchesBehind { get; init; }

    /// <summary>Presses on while anything lives, in reach or not, and plays the boss like any brawl.</summary>
    public bool Mashes { get; init; }

    /// <summary>A model by its name (beginner, average, expert, masher; any case), or null.</summary>
    public static PlayerSkill? Named(string name)
    {
        foreach (var skill in All)
        {
            if (string.Equals(skill.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return skill;
            }
        }
        return null;
    }
}
