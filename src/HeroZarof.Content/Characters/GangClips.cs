using HeroZarof.Engine.Animation;

namespace HeroZarof.Content.Characters;

/// <summary>
/// The later crews' rhythms: a kind's clips with its attack re-timed. The blow's length, and so the
/// time the hero has to answer between two blows, stays the kind's; only the tell before the impact
/// changes, which is what makes a crew harder to read.
/// </summary>
internal static class GangClips
{
    /// <summary>The bazaar's collectors stab with less wind-up than the street's punks.</summary>
    public static EnemyClipSet BazaarPunk { get; } = WithImpactAt(EnemyClips.For(MinionKind.Punk), "BazaarPunkAttack", 0.75f);

    /// <summary>
    /// The kind's clips with its attack's impact moved to <paramref name="share"/> of where it was:
    /// the keys before the impact close up, those after it spread out to the clip's same end.
    /// </summary>
    public static EnemyClipSet WithImpactAt(EnemyClipSet kind, string name, float share)
    {
        var attack = kind.Attack;
        var track = (PoseTrack)attack.Motion!;
        var impact = attack.Events[0].Time;
        var length = attack.Length;
        var moved = impact * share;
        var keys = new PoseKey[track.Keys.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = track.Keys[i];
            keys[i] = key with { Time = Warp(key.Time, impact, moved, length) };
        }
        var events = new AnimationEvent[attack.Events.Count];
        for (var i = 0; i < events.Length; i++)
        {
            events[i] = attack.Events[i] with { Time = Warp(attack.Events[i].Time, impact, moved, length) };
        }
        return new EnemyClipSet
        {
            Idle = kind.Idle,
            Walk = kind.Walk,
            Attack = new AnimationClip(name, length, attack.Loop, attack.Priority, new PoseTrack(length, track.Loop, keys), events)
            {
                RepeatWhileHeld = attack.RepeatWhileHeld,
            },
            Hit1 = kind.Hit1,
            Hit2 = kind.Hit2,
            Death = kind.Death,
        };
    }

    /// <summary>A time of the clip mapped so that <paramref name="from"/> lands on <paramref name="to"/>, 0 and the end staying put.</summary>
    private static float Warp(float time, float from, float to, float length) =>
        time <= from ? time * to / from : to + (time - from) * (length - to) / (length - from);
}
