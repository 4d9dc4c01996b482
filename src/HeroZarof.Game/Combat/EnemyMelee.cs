using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Combat;

/// <summary>An enemy's striking zone: is the hero within reach?</summary>
public sealed class EnemyMelee : Behaviour
{
    /// <summary>One flag, not a count: the first of the hero's "Player" colliders to leave clears it.</summary>
    public bool HeroIsInMeleeRange;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
        {
            HeroIsInMeleeRange = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
        {
            HeroIsInMeleeRange = false;
        }
    }
}
