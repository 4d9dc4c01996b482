namespace HeroZarof.Engine.Animation;

/// <summary>
/// Maps the animator's integer "state" to clips. A state may have several clips that take turns:
/// each time the state starts anew its animator plays the next one (two hit reactions, say).
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<int, AnimationClip[]> clips = new();

    public AnimatorController(AnimationClip defaultClip) => DefaultClip = defaultClip;

    /// <summary>Played for a state with no clip of its own, and at the start.</summary>
    public AnimationClip DefaultClip { get; }

    public AnimatorController Map(int state, AnimationClip clip)
    {
        clips[state] = new[] { clip };
        return this;
    }

    /// <summary>Gives a state clips that take turns, in this order.</summary>
    public AnimatorController MapInTurn(int state, params AnimationClip[] turns)
    {
        if (turns.Length == 0)
        {
            throw new ArgumentException("a state needs at least one clip", nameof(turns));
        }
        clips[state] = turns.ToArray();
        return this;
    }

    /// <summary>The state's first clip (or the default).</summary>
    public AnimationClip ClipFor(int state) => clips.TryGetValue(state, out var c) ? c[0] : DefaultClip;

    /// <summary>The state's clip for the given turn; a state with one clip always gives it.</summary>
    public AnimationClip ClipFor(int state, int turn) => clips.TryGetValue(state, out var c) ? c[(int)((uint)turn % (uint)c.Length)] : DefaultClip;

    /// <summary>How many clips take turns in the state (1 for most).</summary>
    public int TurnsOf(int state) => clips.TryGetValue(state, out var c) ? c.Length : 1;

    /// <summary>Whether the clip is one of the state's (or the default, for a state without clips).</summary>
    public bool Plays(int state, AnimationClip clip)
    {
        if (!clips.TryGetValue(state, out var c))
        {
            return clip == DefaultClip;
        }
        foreach (var candidate in c)
        {
            if (candidate == clip)
            {
                return true;
            }
        }
        return false;
    }

    public IEnumerable<AnimationClip> Clips => clips.Values.SelectMany(c => c).Append(DefaultClip).Distinct();
}
