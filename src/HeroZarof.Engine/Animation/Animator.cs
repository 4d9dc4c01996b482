namespace HeroZarof.Engine.Animation;

/// <summary>
/// Plays the clip that its controller gives for the integer parameter "state" and calls the clip's
/// events on the behaviours of its own object that answer them (<see cref="IAnimationEvents"/>).
///
/// Transitions, resolved when the state is written and again as clips end:
///  - a looping clip gives way at once to a different state's clip;
///  - a one-shot plays to its end, unless the new clip has a higher priority (it cuts in at once);
///  - a one-shot written meanwhile is remembered (the last one wins) and plays when the current one ends;
///  - at the end of a one-shot whose state is still written, it restarts if it repeats while held,
///    else it holds its last pose until another state is written;
///  - writing the state of the clip already playing changes nothing;
///  - a state whose clips take turns plays the next of them each time it starts anew.
/// A hold (<see cref="Hold"/>) stops the clip for a number of frames: the hit-stop of a landed blow,
/// counted in frames so that a recorded run replays exactly, and apart from the global time scale.
/// </summary>
public sealed class Animator : Component
{
    public const string StateParameter = "state";

    // A frame may finish a clip and start the next; this bounds chains of zero-length clips.
    private const int MaxClipChangesPerAdvance = 16;

    private static readonly Action[] NoTargets = Array.Empty<Action>();

    private readonly Dictionary<string, int> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action[]> eventTargets = new(StringComparer.Ordinal);
    private AnimationSystem? system;
    private AnimationClip? queued;
    private bool holding;
    private bool atStart;
    private int playSerial;
    private int boundComponentCount = -1;
    private int holdFrames;
    private int turn;

    public Animator(AnimatorController controller)
    {
        Controller = controller;
        // The state reads 0 until written either way; holding it from the start means the first write,
        // a fighter's first step after its spawn, does not grow the table.
        parameters[StateParameter] = 0;
    }

    public AnimatorController Controller { get; }

    /// <summary>The clip playing on the first layer; null until a state is written or the animator first advances.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }

    /// <summary>The length of the clip playing on the first layer, 0 when there is none.</summary>
    public float CurrentClipLength => CurrentClip?.Length ?? 0f;

    /// <summary>How far through its clip the animator is, 0 to 1 (1 for a clip of no length).</summary>
    public float NormalizedTime => CurrentClip is { Length: > 0 } c ? Math.Clamp(ClipTime / c.Length, 0f, 1f) : 1f;

    /// <summary>True while a finished one-shot holds its last pose.</summary>
    public bool IsHolding => holding;

    /// <summary>The one-shot waiting for the current one to end, if any.</summary>
    public AnimationClip? QueuedClip => queued;

    /// <summary>How fast the clips play: 1 as made, more to hurry them (a fighter in a fury).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Frames the clip still stands still for (<see cref="Hold"/>).</summary>
    public int HeldFrames => holdFrames;

    /// <summary>Stops the clip, its events and its pose for the next <paramref name="frames"/> frames that advance; a longer hold already running wins.</summary>
    public void Hold(int frames) => holdFrames = Math.Max(holdFrames, frames);

    public void SetInteger(string name, int value)
    {
        parameters[name] = value;
        if (name == StateParameter)
        {
            StateWritten(value);
        }
    }

    public int GetInteger(string name) => parameters.TryGetValue(name, out var v) ? v : 0;

    protected internal override void OnAddedToScene(Scene scene)
    {
        system = scene.Animation;
        system.Register(this);
    }

    protected internal override void OnRemovedFromScene(Scene scene)
    {
        scene.Animation.Unregister(this);
        system = null;
    }

    private void StateWritten(int state)
    {
        var current = CurrentClip;
        if (current is not null && Controller.Plays(state, current))
        {
            queued = null;
            return;
        }
        var clip = NextClipFor(state);
        if (current is null)
        {
            Play(clip);
            return;
        }
        if (current.Loop || holding || clip.Priority > current.Priority)
        {
            Play(clip);
            return;
        }
        if (!clip.Loop)
        {
            queued = clip;
        }
    }

    private void Play(AnimationClip clip)
    {
        CurrentClip = clip;
        ClipTime = 0;
        holding = false;
        atStart = true;
        queued = null;
        playSerial++;
    }

    /// <summary>The state's clip; for a state whose clips take turns, the next turn's.</summary>
    private AnimationClip NextClipFor(int state)
    {
        if (Controller.TurnsOf(state) == 1)
        {
            return Controller.ClipFor(state);
        }
        return Controller.ClipFor(state, turn++);
    }

    internal void Advance(float frameTime)
    {
        if (boundComponentCount != GameObject.Components.Count)
        {
            BindEvents();
        }
        if (CurrentClip is null)
        {
            Play(NextClipFor(GetInteger(StateParameter)));
        }
        if (holdFrames > 0)
        {
            holdFrames--;
            return;
        }
        var remaining = frameTime * Speed;
        for (var changes = 0; changes < MaxClipChangesPerAdvance; changes++)
        {
            var clip = CurrentClip!;
            if (holding)
            {
                return;
            }
            var from = ClipTime;
            var includeFrom = atStart;
            atStart = false;
            var end = from + remaining;
            var serial = playSerial;
            if (clip.Loop)
            {
                AdvanceLoop(clip, from, end, includeFrom, serial);
                return;
            }
            if (end < clip.Length)
            {
                ClipTime = end;
                Fire(clip, from, end, includeFrom, serial);
                return;
            }
            ClipTime = clip.Length;
            if (!Fire(clip, from, clip.Length, includeFrom, serial))
            {
                return;
            }
            remaining = end - clip.Length;
            var state = GetInteger(StateParameter);
            if (queued is null && Controller.Plays(state, clip))
            {
                if (!clip.RepeatWhileHeld)
                {
                    holding = true;
                    return;
                }
                Play(clip);
            }
            else
            {
                Play(queued ?? NextClipFor(state));
            }
            if (remaining <= 0)
            {
                return;
            }
        }
    }

    private void AdvanceLoop(AnimationClip clip, float from, float end, bool includeFrom, int serial)
    {
        if (clip.Length <= 0)
        {
            ClipTime = 0;
            return;
        }
        if (end - from > clip.Length * 4)
        {
            // A frame longer than several cycles: fire one cycle's events, not dozens.
            end = from + clip.Length + (end - from) % clip.Length;
        }
        while (end >= clip.Length)
        {
            ClipTime = clip.Length;
            if (!Fire(clip, from, clip.Length, includeFrom, serial))
            {
                return;
            }
            end -= clip.Length;
            from = 0;
            includeFrom = true;
        }
        ClipTime = end;
        Fire(clip, from, end, includeFrom, serial);
    }

    /// <summary>Fires the events in (from, to] (or [from, to] at a clip's start); false once an event changed the clip or the object.</summary>
    private bool Fire(AnimationClip clip, float from, float to, bool includeFrom, int serial)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var t = Math.Min(e.Time, clip.Length);
            if (t > to || t < from || (t == from && !includeFrom))
            {
                continue;
            }
            Call(e.Function, clip);
            if (playSerial != serial || !IsAttached || !GameObject.ActiveInHierarchy)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Binds every event of every clip up front, in the frame the object (or a new behaviour on it)
    /// arrives, so that a fighter's first blow later on costs no garbage. Events
    /// that find no operation are left to <see cref="Call"/>, which reports them when they fire.
    /// </summary>
    private void BindEvents()
    {
        boundComponentCount = GameObject.Components.Count;
        eventTargets.Clear();
        foreach (var clip in Controller.Clips)
        {
            foreach (var e in clip.Events)
            {
                if (!eventTargets.ContainsKey(e.Function) && Bind(e.Function) is { } targets)
                {
                    eventTargets[e.Function] = targets;
                }
            }
        }
    }

    private void Call(string function, AnimationClip clip)
    {
        if (!eventTargets.TryGetValue(function, out var targets))
        {
            targets = Resolve(function, clip);
            eventTargets[function] = targets;
        }
        foreach (var target in targets)
        {
            try
            {
                target();
            }
            catch (Exception e)
            {
                system?.Errors.Report(e, $"animation event {function} of clip \"{clip.Name}\" on \"{GameObject.Name}\"");
            }
        }
    }

    /// <summary>Binds the event's name once to the operations the object's behaviours give for it.</summary>
    private Action[] Resolve(string function, AnimationClip clip)
    {
        if (Bind(function) is { } found)
        {
            return found;
        }
        system?.Errors.Report(
            new MissingMethodException($"no behaviour on \"{GameObject.Name}\" answers the animation event \"{function}\""),
            $"animation event of clip \"{clip.Name}\"");
        return NoTargets;
    }

    /// <summary>The operations the object's behaviours give for the event, or null when none has one.</summary>
    private Action[]? Bind(string function)
    {
        List<Action>? found = null;
        foreach (var component in GameObject.Components)
        {
            if (component is IAnimationEvents answers && answers.AnimationEvent(function) is { } action)
            {
                (found ??= new List<Action>()).Add(action);
            }
        }
        return found?.ToArray();
    }
}
