namespace HeroZarof.Engine.Physics;

public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units (scaled by the larger of the node's scales).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkChanged();
        }
    }
}
