namespace HeroZarof.Engine.Animation;

/// <summary>Maps the animator's integer "state" to clips.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<int, AnimationClip> clips = new();

    public AnimatorController(AnimationClip defaultClip) => DefaultClip = defaultClip;

    /// <summary>Played for a state with no clip of its own, and at the start.</summary>
    public AnimationClip DefaultClip { get; }

    public AnimatorController Map(int state, AnimationClip clip)
    {
        clips[state] = clip;
        return this;
    }

    public AnimationClip ClipFor(int state) => clips.TryGetValue(state, out var c) ? c : DefaultClip;

    public IEnumerable<AnimationClip> Clips => clips.Values.Append(DefaultClip).Distinct();
}
