namespace HeroZarof.Engine.Physics;

/// <summary>A begin or end between two colliders, collected inside the world step and dispatched after it.</summary>
internal readonly record struct ContactEvent(Collider A, Collider B, bool IsTrigger, bool Begins);
