using HeroZarof.Engine;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Game.Combat;

/// <summary>What both hero zones do with an overlap: list enemies and vehicles, nothing else.</summary>
internal static class ReachZone
{
    /// <summary>No test for an entry already there: entering twice lists twice.</summary>
    public static void Enter(List<GameObject> list, Collider other)
    {
        var obj = other.GameObject;
        if (IsTarget(obj))
        {
            list.Add(obj);
        }
    }

    /// <summary>Removes the first occurrence; an absent one is no error.</summary>
    public static void Exit(List<GameObject> list, Collider other)
    {
        var obj = other.GameObject;
        if (IsTarget(obj))
        {
            list.Remove(obj);
        }
    }

    private static bool IsTarget(GameObject obj) => obj.CompareTag("Enemy") || obj.CompareTag("Obstacle");
}
