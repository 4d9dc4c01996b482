namespace HeroZarof.Engine.Animation;

/// <summary>Advances the scene's animators and fires the clip events that came due.</summary>
public sealed class AnimationSystem
{
    private readonly ErrorReporter errors;

    internal AnimationSystem(ErrorReporter errors) => this.errors = errors;

    internal void Advance(float frameTime)
    {
    }
}
