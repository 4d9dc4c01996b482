namespace HeroZarof.Content.Tuning;

/// <summary>
/// The enemies' speeds every stage starts from; each stage's difficulty records and run speed are
/// in its definition (<see cref="Stages.StageDefinitions"/>).
/// </summary>
public static class DifficultyRecords
{
    /// <summary>A touch slower than the hero's walk of 5, so he can still back off.</summary>
    public const float EnemyRunSpeed = 3.4f;
    public const float EnemyWalkSpeed = 1.5f;
}
