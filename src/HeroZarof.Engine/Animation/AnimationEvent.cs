namespace HeroZarof.Engine.Animation;

/// <summary>A named call that a clip makes, at a time in seconds, into a public parameterless operation of a behaviour on the animator's object.</summary>
public sealed record AnimationEvent(float Time, string Function);
