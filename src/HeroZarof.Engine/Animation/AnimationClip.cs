namespace HeroZarof.Engine.Animation;

/// <summary>
/// A clip: a length, events, and the motion the drawing reads (a character's pose track).
/// Looping clips (idle, walk) give way at once to a new state; one-shot clips (actions) play to
/// their end unless a clip of higher priority is written, so that their events fire.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false, int priority = 1, object? motion = null, params AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Priority = priority;
        Motion = motion;
        // Kept in time order so that a frame that passes several fires them in order.
        Events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>A one-shot is cut short only by a state whose clip has a higher priority.</summary>
    public int Priority { get; }

    /// <summary>
    /// A one-shot that starts again at its end while its state is still written (an attack).
    /// Without it a finished one-shot holds its last pose (a jump, lying dead) until another state is written.
    /// </summary>
    public bool RepeatWhileHeld { get; init; }

    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>What the drawing samples (for characters, a pose track); opaque to the animator.</summary>
    public object? Motion { get; }

    public override string ToString() => Name;
}
