/*
 * Bundles the six clips of one opponent kind, all required at construction, and wires them to the
 * EnemyAnimeState numbers that select them.
 */
using HeroZarof.Engine.Animation;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Characters;

/// <summary>One opponent kind's clips, shared by every animator of that kind.</summary>
public sealed class EnemyClipSet
{
    public required AnimationClip Idle { get; init; }
    public required AnimationClip Walk { get; init; }
    public required AnimationClip Attack { get; init; }
    public required AnimationClip Hit1 { get; init; }
    public required AnimationClip Hit2 { get; init; }
    public required AnimationClip Death { get; init; }

    /// <summary>
    /// Makes a new controller on each call over the same clips. State Hit1 takes turns between the
    /// two reactions, while state Hit2 has its own clip only.
    /// </summary>
    public AnimatorController CreateController() =>
        new AnimatorController(Idle)
            .Map((int)EnemyAnimeState.Idle, Idle)
            .Map((int)EnemyAnimeState.Walk, Walk)
            .Map((int)EnemyAnimeState.Attack, Attack)
            .MapInTurn((int)EnemyAnimeState.Hit1, Hit1, Hit2)
            .Map((int)EnemyAnimeState.Hit2, Hit2)
            .Map((int)EnemyAnimeState.Death, Death);
}
