namespace HeroZarof.Engine;

/// <summary>What a routine may yield. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new WaitForEndOfFrame();

    public static Wait ForSeconds(float seconds) => new WaitForSeconds(seconds);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

/// <summary>Resumes after the frame's drawing stage is reached, in the same frame.</summary>
public sealed class WaitForEndOfFrame : Wait
{
}

/// <summary>Resumes once the given game seconds (scaled time) have passed.</summary>
public sealed class WaitForSeconds : Wait
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Resumes at the first routine pass in which the condition holds; tested once per frame.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
