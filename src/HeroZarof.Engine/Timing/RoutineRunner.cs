using System.Collections;

namespace HeroZarof.Engine;

/// <summary>
/// Runs a scene's timed routines. A routine runs at once up to its first wait; timed and
/// conditional waits are resumed after the frame's steps, end-of-frame waits after animation.
/// A routine never resumes in the pass of the frame in which it was started or last resumed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly ErrorReporter errors;

    internal RoutineRunner(ErrorReporter errors) => this.errors = errors;

    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAllOf(Behaviour owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.IsFinished = true;
            }
        }
    }

    /// <summary>Resumes routines whose next-frame, seconds or condition waits are over.</summary>
    internal void ResumeTimed(float frameTime)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsFinished || r.Waiting is WaitForEndOfFrame)
            {
                continue;
            }
            if (r.StartedThisFrame)
            {
                r.StartedThisFrame = false;
                continue;
            }
            switch (r.Waiting)
            {
                case WaitForSeconds:
                    r.SecondsLeft -= frameTime;
                    if (r.SecondsLeft > 1e-7)
                    {
                        continue;
                    }
                    break;
                case WaitUntil until:
                    bool holds;
                    try
                    {
                        holds = until.Condition();
                    }
                    catch (Exception e)
                    {
                        errors.Report(e, $"{r.Owner.GetType().Name} routine condition");
                        r.IsFinished = true;
                        continue;
                    }
                    if (!holds)
                    {
                        continue;
                    }
                    break;
            }
            Advance(r);
        }
        routines.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsFinished && r.Waiting is WaitForEndOfFrame)
            {
                Advance(r);
            }
        }
        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].StartedThisFrame = false;
        }
        routines.RemoveAll(static r => r.IsFinished);
    }

    internal void Clear() => routines.Clear();

    // Its own method: a lambda capturing a local of the switch would make every Advance allocate the
    // closure, nested routine or not, and routines resume every frame.
    private static WaitUntil UntilFinished(Routine inner) => new(() => inner.IsFinished);

    private void Advance(Routine r)
    {
        if (r.Owner.Torn || r.Owner.GameObject.IsDestroyed)
        {
            r.IsFinished = true;
            return;
        }
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            errors.Report(e, $"{r.Owner.GetType().Name} routine");
            r.IsFinished = true;
            return;
        }
        if (!more)
        {
            r.IsFinished = true;
            return;
        }
        r.StartedThisFrame = true;
        switch (r.Body.Current)
        {
            case null:
                r.Waiting = null;
                break;
            case WaitForSeconds s:
                r.Waiting = s;
                r.SecondsLeft = s.Seconds;
                break;
            case Wait w:
                r.Waiting = w;
                break;
            case IEnumerator nested:
                // A nested routine runs on its own; the outer one waits until it has finished.
                r.Waiting = UntilFinished(Start(r.Owner, nested));
                break;
            default:
                r.Waiting = null;
                break;
        }
    }
}
