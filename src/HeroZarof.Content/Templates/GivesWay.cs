using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Collision;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Templates;

/// <summary>
/// Elbow room between minions: a narrow solid block in each one's middle meets the others' (and
/// nothing else), so that two never stand on top of each other. One on the move weighs next to
/// nothing and one standing its ground its full weight: a runner that reaches one already fighting is
/// held just behind it, and the one in front is not shoved along. Weight and shape only; where each
/// goes is still its own business. The knocked-out and the boss take no part.
/// </summary>
public sealed class GivesWay : Behaviour
{
    /// <summary>A runner's weight against one standing: it is held back rather than pushing.</summary>
    public const float MovingMass = 0.01f;

    /// <summary>How close two minions' middles come, in figure units: a little more than reads as one on screen.</summary>
    public const float ElbowRoom = 0.55f;

    public GameObject Room = null!;

    private RigidBody? body;
    private Animator animator = null!;
    private EnemyController enemy = null!;
    private float standingMass;

    /// <summary>Adds the block and its weight-keeper to a minion of the given standing height.</summary>
    public static void AddTo(GameObject enemy, float height)
    {
        var room = enemy.AddChild(new GameObject("Elbow Room"), new System.Numerics.Vector2(0, height * 0.5f));
        // On the minions' layer, meeting only that layer: other minions' blocks, never a body, a reach or the ground.
        room.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(ElbowRoom, height * 0.3f), Friction = 0f, Layer = CollisionLayer.Enemy, CollidesWith = CollisionLayer.Enemy });
        enemy.AddComponent(new GivesWay { Room = room });
    }

    protected override void FirstFrame()
    {
        body = GetComponent<RigidBody>()!;
        animator = GetComponent<Animator>()!;
        enemy = GetComponent<EnemyController>()!;
        standingMass = body.Mass;
        if (enemy.IsBoss)
        {
            // The boss comes and goes as his stage directs: the gang makes way for him, not he for them.
            Room.SetActive(false);
            Enabled = false;
        }
    }

    /// <summary>A blow takes a minion off its feet's run: full weight at once, before a knock-out's throw can read the light one.</summary>
    public void StandFirm()
    {
        if (body is not null)
        {
            body.Mass = standingMass;
        }
    }

    protected override void Step()
    {
        if (enemy.isDead)
        {
            Room.SetActive(false);
            StandFirm();
            Enabled = false;
            return;
        }
        var mass = animator.GetInteger(Animator.StateParameter) == (int)EnemyAnimeState.Walk ? MovingMass : standingMass;
        if (body!.Mass != mass)
        {
            body.Mass = mass;
        }
    }
}
