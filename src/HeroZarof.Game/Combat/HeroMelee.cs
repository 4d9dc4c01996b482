/*
 * Passes this object's trigger overlaps to ReachZone, which lists or unlists tagged enemies and
 * obstacles in the hero's EnemiesInRange; the hero is found on the first frame among this object's
 * parents.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Combat;

/// <summary>The hero's punch-and-kick zone: keeps <see cref="HeroController.EnemiesInRange"/>.</summary>
public sealed class HeroMelee : Behaviour
{
    public HeroController heroController = null!;

    protected override void FirstFrame() => heroController = GameObject.GetComponentInParent<HeroController>()!;

    protected override void OnTriggerEnter(Collider other) => ReachZone.Enter(heroController.EnemiesInRange, other);

    protected override void OnTriggerExit(Collider other) => ReachZone.Exit(heroController.EnemiesInRange, other);
}
