namespace HeroZarof.Engine.Audio;

/// <summary>One start of a sound: which clip, at what volume and pitch (1 as made), in which frame, and whether as a one-shot.</summary>
public readonly record struct AudioPlay(string Clip, float Volume, long Frame, bool OneShot, float Pitch = 1f);
