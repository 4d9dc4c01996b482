using System.Collections;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Engine;

/// <summary>
/// A script component. The engine calls it at fixed points of the frame; every call is guarded,
/// so an exception is reported and the rest of the frame goes on.
///
/// Lifecycle, in the order the engine calls it:
///   OnCreate      once, when the object first becomes active in a scene (at scene build or instantiation);
///   OnActivate    right after OnCreate, and whenever the object becomes active again;
///   (scene-loaded notifications run here, after every OnCreate/OnActivate of a new scene)
///   FirstFrame    once, at the start of the first frame in which the behaviour is active, before any Step;
///   Step          every frame while active, after input and UI events;
///   OnDeactivate  when the object becomes inactive or is destroyed;
///   OnDestroyed   once, when the object is torn down (end of frame, or when its scene unloads).
///
/// Within one frame: scene load applied, input read and UI events dispatched, FirstFrame calls,
/// Step calls, routines resumed, physics stepped and its contacts dispatched, animators advanced
/// and their events fired, end-of-frame routines resumed, due destroys carried out, then drawing.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Created;
    internal bool Started;
    internal bool Activated;
    internal bool Torn;

    public bool Enabled { get; set; } = true;

    /// <summary>True when the behaviour takes part in the frame: enabled and its object active.</summary>
    public bool IsActiveAndEnabled => Enabled && IsAttached && GameObject.ActiveInHierarchy;

    protected Scene Scene => GameObject.Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene");
    protected GameRuntime Runtime => Scene.Runtime;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void FirstFrame() { }
    protected internal virtual void Step() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>A trigger collider of this object and another collider began to overlap.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger overlap of this object with another collider ended.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider of this object began touching another solid collider.</summary>
    protected internal virtual void OnContactBegin(Collider other) { }

    /// <summary>A solid contact of this object with another collider ended.</summary>
    protected internal virtual void OnContactEnd(Collider other) { }

    /// <summary>The application gained or lost the input focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Starts a timed routine owned by this behaviour; it stops when the object is destroyed or deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    protected internal override void OnAddedToScene(Scene scene) => scene.AddBehaviour(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.RemoveBehaviour(this);
}
