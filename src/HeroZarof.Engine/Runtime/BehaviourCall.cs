namespace HeroZarof.Engine;

/// <summary>The lifecycle calls the runtime makes into behaviours, each guarded against exceptions.</summary>
internal enum BehaviourCall
{
    Create,
    Activate,
    Deactivate,
    FirstFrame,
    Step,
    Destroyed,
}
