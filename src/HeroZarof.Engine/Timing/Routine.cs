using System.Collections;

namespace HeroZarof.Engine;

/// <summary>A running timed routine: an enumerator resumed between frames until it finishes.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal Wait? Waiting;
    internal double SecondsLeft;
    internal bool StartedThisFrame;

    public bool IsFinished { get; internal set; }

    public void Stop() => IsFinished = true;
}
