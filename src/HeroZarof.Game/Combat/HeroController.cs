using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Combat;

/// <summary>The hero's hit points, power and reach lists.</summary>
public sealed class HeroController : Behaviour
{
    public int CurrentPowerBar;
    public int RequiredPowerBar;
    public int CurrentHp = 100;
    public bool isTakingHit;
    public bool IsGrounded;
    public bool IsAlive = true;
    public bool IsSuper;
    public float JumpForce;
    public int CurrentDirection = 1;
    public List<GameObject> EnemiesInRange = new();
    public List<GameObject> EnemiesInSuperRange = new();

    public void TakeDamage(int hpDecrease) => CurrentHp -= hpDecrease;

    /// <summary>Clamps the power to 0-100 and persists it, so that it carries into the next stage.</summary>
    public void SetPowerBar(int power)
    {
        CurrentPowerBar = Math.Clamp(power, 0, 100);
        Runtime.Preferences.SetInt(Constants.PLAYERPOWERBAR, CurrentPowerBar);
    }

    /// <summary>Faces the current direction and walks 5 units per second of game time.</summary>
    public void Move()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = new Vector2(MathF.Abs(scale.X) * CurrentDirection, scale.Y);
        Node.Translate(new Vector2(5f * Time.FrameTime * CurrentDirection, 0));
    }

    public void DoJump() => GameObject.GetComponent<RigidBody>()!.AddImpulse(new Vector2(0, JumpForce));
}
