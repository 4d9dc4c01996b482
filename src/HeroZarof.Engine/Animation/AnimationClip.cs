namespace HeroZarof.Engine.Animation;

/// <summary>A named call that a clip makes into a public operation of a behaviour on the animator's object.</summary>
public sealed record AnimationEvent(float Time, string Function);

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
        Events = events;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>A one-shot is cut short only by a state whose clip has a higher priority.</summary>
    public int Priority { get; }

    /// <summary>A one-shot that starts again at its end while its state is still written (an attack).</summary>
    public bool RepeatWhileHeld { get; init; }

    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>What the drawing samples (for characters, a pose track); opaque to the animator.</summary>
    public object? Motion { get; }

    public override string ToString() => Name;
}
