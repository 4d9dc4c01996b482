using HeroZarof.Engine;

namespace HeroZarof.Game.StageFramework;

/// <summary>
/// The values each saved key may hold. A hand-edited or damaged file with another value reads as the
/// key's default (0: stage 0, an empty bar, Easy, sound on) instead of steering the game somewhere odd.
/// </summary>
public static class SavedValues
{
    public static readonly IReadOnlyDictionary<string, PreferenceRange> Ranges = new Dictionary<string, PreferenceRange>(StringComparer.Ordinal)
    {
        [Constants.CURRENTSTAGE] = new(0, 4),
        [Constants.PLAYERPOWERBAR] = new(0, 100),
        [Constants.STAGEDIFFICULTY] = new((int)StageDifficulty.Easy, (int)StageDifficulty.Hard),
        [Constants.SOUNDOPTION] = new((int)SoundOption.On, (int)SoundOption.Off),
    };
}
