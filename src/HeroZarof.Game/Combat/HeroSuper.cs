/*
 * Feeds EnemiesInSuperRange through ReachZone, using the hero found on the first frame; as entries
 * are not checked for duplicates, an object that enters twice stays listed until it has exited
 * twice.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Combat;

/// <summary>The hero's wide super-move zone: keeps <see cref="HeroController.EnemiesInSuperRange"/>.</summary>
public sealed class HeroSuper : Behaviour
{
    public HeroController heroController = null!;

    protected override void FirstFrame() => heroController = GameObject.GetComponentInParent<HeroController>()!;

    protected override void OnTriggerEnter(Collider other) => ReachZone.Enter(heroController.EnemiesInSuperRange, other);

    protected override void OnTriggerExit(Collider other) => ReachZone.Exit(heroController.EnemiesInSuperRange, other);
}
