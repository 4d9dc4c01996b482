using HeroZarof.Engine;

namespace HeroZarof.Game.Combat;

/// <summary>The hero's hit points, power and reach lists.</summary>
public sealed class HeroController : Behaviour
{
    public int CurrentPowerBar;
    public int RequiredPowerBar;
    public int CurrentHp = 100;
    public bool IsAlive = true;
    public List<GameObject> EnemiesInRange = new();
    public List<GameObject> EnemiesInSuperRange = new();

    public void TakeDamage(int hpDecrease) => CurrentHp -= hpDecrease;
}
