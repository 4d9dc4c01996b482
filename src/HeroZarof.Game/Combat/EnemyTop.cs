using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Combat;

/// <summary>The sensor on an enemy's head: a hero landing on it pushes the enemy 2 units the way it advances.</summary>
public sealed class EnemyTop : Behaviour
{
    public const float Shift = 2f;

    public GameObject parent = null!;
    public EnemyController controller = null!;

    protected override void FirstFrame()
    {
        parent = Node.Parent!.GameObject;
        controller = parent.GetComponent<EnemyController>()!;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("HeroLeg"))
        {
            parent.Node.Translate(new Vector2(-Shift * controller.CurrentDirection, 0));
        }
    }
}
