namespace HeroZarof.Engine.Animation;

/// <summary>Advances the scene's animators once per frame, after physics, and fires the clip events that came due.</summary>
public sealed class AnimationSystem
{
    private readonly ErrorReporter errors;
    private readonly List<Animator> animators = new();

    internal AnimationSystem(ErrorReporter errors) => this.errors = errors;

    internal ErrorReporter Errors => errors;

    public int Count => animators.Count;

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Unregister(Animator animator) => animators.Remove(animator);

    /// <summary>Animators on inactive objects stand still; at time scale 0 all do.</summary>
    internal void Advance(float frameTime)
    {
        if (frameTime <= 0)
        {
            return;
        }
        // Animators added by an event start with the next frame.
        var count = animators.Count;
        for (var i = 0; i < count && i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.IsAttached && a.GameObject.ActiveInHierarchy)
            {
                a.Advance(frameTime);
            }
        }
    }
}
