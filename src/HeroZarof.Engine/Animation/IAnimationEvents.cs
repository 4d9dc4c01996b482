namespace HeroZarof.Engine.Animation;

/// <summary>
/// A behaviour that answers the clip events of its object's animator. It names its own events, so
/// binding them needs no reflection and a trimmed build keeps every one.
/// </summary>
public interface IAnimationEvents
{
    /// <summary>The operation the event of that name calls on this behaviour, or null when it has none; asked once per name.</summary>
    Action? AnimationEvent(string function);
}
