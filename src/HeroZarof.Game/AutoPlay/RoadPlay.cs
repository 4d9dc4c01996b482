using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// The built-in player on the road: it reads each oncoming vehicle's size and speed and either jumps it
/// (timed so that the hero's arc clears the roof) or meets it with a punch as it comes into reach and
/// finishes it while it reels. It stays on the ground when a power-up is due, to catch it. Its timing is
/// off by some frames per vehicle, more the slower its skill reacts, as a person's would be.
/// </summary>
public sealed class RoadPlay : IStagePlay
{
    /// <summary>The share of the skill's reaction time by which a press may come early or late.</summary>
    public const float TimingSpreadOfReaction = 0.3f;

    /// <summary>Where in the fist's reach the first punch should land, in units in front of the hero's body.</summary>
    private const float PunchAt = 0.67f;

    /// <summary>How far above the roof the feet should pass.</summary>
    private const float Clearance = 0.15f;

    // Leads are counted in frames, as a player's presses are.
    private static readonly float FramesPerSecond = 1f / Time.RealStep;

    private readonly List<GameObject> found = new();
    private GameObject? planned;
    private bool plannedJump;
    private int plannedError;

    public bool Fill(AutoPlayer player, BaseStageController stage, HeroController hero)
    {
        if (stage is not Stage1Controller road)
        {
            return false;
        }
        var command = Choose(player, road, hero);
        if (command is not null)
        {
            player.Press(command);
        }
        return true;
    }

    /// <summary>The command to press this frame, or null.</summary>
    private BindableCommand? Choose(AutoPlayer player, Stage1Controller road, HeroController hero)
    {
        var scene = player.Scene;
        // The hero still counts as grounded for a frame or two after taking off: a second press then
        // would add a second jump's worth of speed.
        if (!hero.IsGrounded || hero.GameObject.GetComponent<RigidBody>()!.Velocity.Y > 0.5f)
        {
            return null;
        }
        // A vehicle already in reach, reeling or pushing: punch again as soon as the last punch is over
        // (a held key would only hold the fist out), until it is wrecked.
        for (var i = 0; i < hero.EnemiesInRange.Count; i++)
        {
            if (hero.EnemiesInRange[i].GetComponent<EnemyController>() is { isDead: false })
            {
                return IsPunching(hero) ? null : GameCommands.Punch;
            }
        }
        var heroBody = hero.GameObject.GetComponent<BoxCollider>()!;
        var heroHalf = heroBody.Size.X * MathF.Abs(hero.Node.LossyScale.X) / 2f;
        var heroFront = hero.Node.Position.X + heroHalf;
        var next = NextVehicle(scene, heroFront, out var gap);
        if (next is null)
        {
            return null;
        }
        var enemy = next.GetComponent<EnemyController>()!;
        var speed = enemy.takingHit ? 0f : enemy.Attributes.RunSpeed;
        if (speed <= 0)
        {
            return null;
        }
        var box = next.GetComponent<BoxCollider>()!;
        if (next != planned)
        {
            planned = next;
            var spread = (int)MathF.Round(player.Skill.ReactionSeconds * TimingSpreadOfReaction / Time.RealStep);
            plannedError = player.Random.Range(-spread, spread + 1);
            plannedJump = PrefersJump(player.Skill, scene, road, hero, box, speed, gap, heroHalf);
        }
        var lead = gap / speed * FramesPerSecond + plannedError;
        if (plannedJump)
        {
            var (rise, fall) = AirWindow(hero, box.Size.Y + Clearance);
            var pass = (box.Size.X + 2 * heroHalf) / speed;
            var contact = rise + (fall - rise - pass) / 2f;
            return lead <= contact * FramesPerSecond + 1f ? GameCommands.Jump : null;
        }
        var impact = HeroPunchImpact(hero);
        var pressAt = (PunchAt / speed + impact) * FramesPerSecond;
        return lead <= pressAt ? GameCommands.Punch : null;
    }

    /// <summary>The nearest living vehicle still ahead of the hero's body, and the gap to its front.</summary>
    private GameObject? NextVehicle(Scene scene, float heroFront, out float gap)
    {
        found.Clear();
        scene.FindAllWithTag("Obstacle", found);
        GameObject? best = null;
        gap = float.MaxValue;
        foreach (var v in found)
        {
            if (v.GetComponent<EnemyController>() is not { isDead: false } || v.GetComponent<BoxCollider>() is not { } box)
            {
                continue;
            }
            var front = v.Node.Position.X + box.Offset.X - box.Size.X / 2f;
            var d = front - heroFront;
            if (d > -0.2f && d < gap)
            {
                gap = d;
                best = v;
            }
        }
        found.Clear();
        gap = MathF.Max(0f, gap);
        return best;
    }

    /// <summary>
    /// Jump what can be cleared. A player who knows more than walk and punch stays down for a power-up
    /// that would float past while the hero is up; the one who also jumps out of trouble in a fight is
    /// sure enough of the punch to wreck the odd vehicle for fun.
    /// </summary>
    private bool PrefersJump(PlayerSkill skill, Scene scene, Stage1Controller road, HeroController hero, BoxCollider box, float speed, float gap, float heroHalf)
    {
        var (rise, fall) = AirWindow(hero, box.Size.Y + Clearance);
        var pass = (box.Size.X + 2 * heroHalf) / speed;
        if (fall - rise < pass)
        {
            return false;
        }
        if (skill.KickShare <= 0)
        {
            return true;
        }
        var contact = gap / speed;
        foreach (var p in road.powerUpsOnScreen)
        {
            if (p.IsDestroyed || p.GetComponent<PowerUp>() is not { Speed: > 0 } power)
            {
                continue;
            }
            var arrives = (p.Node.Position.X - hero.Node.Position.X) / power.Speed;
            if (arrives > 0 && MathF.Abs(arrives - contact) < 1f)
            {
                return false;
            }
        }
        return !skill.Jumps || box.Size.Y < 1.6f || (int)(gap * 7f) % 3 != 0;
    }

    /// <summary>From when to when after a jump the hero's feet are above <paramref name="height"/>, in seconds.</summary>
    private static (float Rise, float Fall) AirWindow(HeroController hero, float height)
    {
        var mass = hero.GameObject.GetComponent<RigidBody>()!.Mass;
        var v0 = hero.JumpForce / mass;
        var g = MathF.Abs(hero.GameObject.Scene!.Physics.Gravity.Y);
        var disc = v0 * v0 - 2 * g * height;
        if (disc <= 0)
        {
            return (0f, 0f);
        }
        var root = MathF.Sqrt(disc);
        return ((v0 - root) / g, (v0 + root) / g);
    }

    private static bool IsPunching(HeroController hero) =>
        hero.heroAnimator is { } animator
        && animator.CurrentClip == animator.Controller.ClipFor((int)HeroAnimeState.Punch)
        && !animator.IsHolding;

    /// <summary>When the punch clip lands its blow, read from the hero's animator.</summary>
    private static float HeroPunchImpact(HeroController hero)
    {
        var clip = hero.heroAnimator?.Controller.ClipFor((int)HeroAnimeState.Punch);
        if (clip is not null)
        {
            foreach (var e in clip.Events)
            {
                if (e.Function == nameof(HeroController.HitEnemy))
                {
                    return e.Time;
                }
            }
        }
        return 0.15f;
    }
}
